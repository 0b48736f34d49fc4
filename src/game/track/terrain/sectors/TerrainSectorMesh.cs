using Vantor.Art.Scenery;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Track.Terrain;

/// <summary>One level of detail of a sector: its ground, and the surf that lies on the sea along its shore.</summary>
public sealed class TerrainSectorMesh : Component
{
    private readonly TerrainSector _terrainSector;
    private readonly TerrainMeshGenerationUtility _meshGenerationUtility;
    private readonly MeshRenderer _ground;
    private readonly MeshRenderer _surf;
    private (Mesh? Ground, Mesh? Surf) _generated;

    internal TerrainSectorMesh(TerrainSector terrainSector, int lodLevel)
    {
        var generator = terrainSector.TerrainGenerator;
        (_terrainSector, Level) = (terrainSector, lodLevel);
        _meshGenerationUtility = generator.GetTerrainMeshGenerationUtility(lodLevel);
        _ground = new MeshRenderer(null, generator.Material.Surface) { CastsShadow = false };
        _surf = new MeshRenderer(null, generator.Material.Surf) { CastsShadow = false };
    }

    public int Level { get; }

    /// <summary>None while all of the sector lies on the sea floor.</summary>
    public Mesh? Mesh => _ground.Mesh;

    internal MeshRenderer[] Renderers => [_ground, _surf];

    protected override IHasNode? Build()
    {
        Node.With(_ground, _surf);
        return null;
    }

    internal void GenerateMesh() => _generated = _meshGenerationUtility.GenerateMesh(_terrainSector);

    internal void UpdateMesh() => (_ground.Mesh, _surf.Mesh) = _generated;

    internal void SetMaterial(GroundMaterial material) =>
        (_ground.Material, _surf.Material) = (material.Surface, material.Surf);
}
