using Vantor.Art.Scenery;
using Vantor.Engine.Graphics;
using Vantor.Engine.Physics;
using Vantor.Game.Core;

namespace Vantor.Game.Track.Terrain;

/// <summary>One square of the terrain, with its levels of detail and its collider. It is shown while objects touch it.</summary>
public sealed class TerrainSector : Component
{
    private readonly GridPosition2D _gridPosition;
    private readonly TerrainSectorMesh[] _lodMeshes;
    private readonly MeshCollider _meshCollider = new(null);

    internal TerrainSector(TerrainGenerator terrainGenerator, GridPosition2D gridPosition, Rect bounds)
    {
        (TerrainGenerator, _gridPosition, Bounds) = (terrainGenerator, gridPosition, bounds);

        var levels = terrainGenerator.NumberOfLodLevels;
        var finest = Math.Min(RenderWorld.Current.Quality.FinestLevelOfDetail, levels - 1);
        _lodMeshes = [.. Enumerable.Range(finest, levels - finest).Select(level => new TerrainSectorMesh(this, level))];
        SetCollidersEnabled(terrainGenerator.CollidersEnabled);
    }

    public TerrainGenerator TerrainGenerator { get; }

    /// <summary>In world x and z.</summary>
    public Rect Bounds { get; }

    public IReadOnlyList<TerrainObject> ObjectsInSector { get; private set; } = [];
    public IReadOnlyList<TerrainHole> HolesInSector { get; private set; } = [];

    /// <summary>The levels that the quality setting allows, finest first.</summary>
    public IReadOnlyList<TerrainSectorMesh> LodMeshes => _lodMeshes;

    public float GetHeightAt(Vector2 position, out bool heightIsForced, LayerMask layerMask = default)
    {
        TerrainMeshGenerationUtility.SampleObjectsAtWorldPosition(
            position.X,
            position.Y,
            ObjectsInSector,
            layerMask,
            out var height,
            out heightIsForced
        );
        return height;
    }

    /// <summary>None where no sector has been built.</summary>
    public IReadOnlyList<TerrainObject> GetAdjacentSectorObjects(GridPosition2D offset) =>
        TerrainGenerator.GetSector(_gridPosition + offset)?.ObjectsInSector ?? [];

    protected override IHasNode? Build()
    {
        var levels = _lodMeshes.Select((mesh, rank) => new LodGroup.Level(ReachOf(rank), mesh.Renderers));
        Node.With(_meshCollider, new LodGroup([.. levels]) { Center = (Bounds.Size / 2f).ToVector3XZ() });
        foreach (var mesh in _lodMeshes)
            Node.AddChild(new Node($"LOD {mesh.Level}") { Layer = Node.Layer }.With(mesh));
        return null;
    }

    internal void UpdateObjectsInSector(List<TerrainObject> objects, List<TerrainHole> holes) =>
        (ObjectsInSector, HolesInSector) = (objects, holes);

    /// <summary>The heavy half of a rebuild, which touches no node and may run on a worker.</summary>
    internal void GenerateMeshes()
    {
        foreach (var mesh in _lodMeshes)
            mesh.GenerateMesh();
    }

    internal void UpdateMeshes()
    {
        foreach (var mesh in _lodMeshes)
            mesh.UpdateMesh();
        _meshCollider.Mesh = _lodMeshes[0].Mesh;
        Node.SetActive(ObjectsInSector.Count > 0);
    }

    internal void SetMaterial(GroundMaterial material)
    {
        foreach (var mesh in _lodMeshes)
            mesh.SetMaterial(material);
    }

    internal void SetCollidersEnabled(bool value) => _meshCollider.Enabled = value;

    /// <summary>The finest level lasts until the sector fills half the view's height, the next until a quarter.</summary>
    private float ReachOf(int rank)
    {
        const float viewHeightPerMetre = 0.93f;
        return rank == _lodMeshes.Length - 1 ? float.MaxValue : Bounds.Width * (2 << rank) / viewHeightPerMetre;
    }
}
