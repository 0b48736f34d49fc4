using Vantor.Art.Scenery;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;

namespace Vantor.Game.Track.Terrain;

/// <summary>Builds the meshes of one level of detail. It keeps nothing between builds, so several can run at once.</summary>
public sealed class TerrainMeshGenerationUtility
{
    private const float SeaFloorMargin = 0.1f;

    // Nothing can see or touch ground below this: the sea has a floor of its own just above it.
    private const float HiddenBySea = -1.6f;

    // Border vertices lower than this are deep under the sea, where no one sees how they are lit.
    private const float LowestLitBorder = -7f;

    private readonly float _underSeaLevel = TerrainConfig.Instance.UnderSeaLevel;
    private readonly TerrainGenerator _terrainGenerator;
    private readonly int _quadsWideAndHigh;
    private readonly int _quadsToACoarseQuad;
    private readonly Vector2 _quadSize;

    // Vertices run along z first: that of column j and row i is j * Side + i.
    private readonly Vector2[] _points;

    /// <param name="coarsestQuads">Quads along a side at the coarsest level, whose borders every level must share.</param>
    public TerrainMeshGenerationUtility(
        TerrainGenerator terrainGenerator,
        Vector2 sectorSize,
        int quadsWideAndHigh,
        int coarsestQuads
    )
    {
        _terrainGenerator = terrainGenerator;
        _quadsWideAndHigh = quadsWideAndHigh;
        _quadsToACoarseQuad = quadsWideAndHigh % coarsestQuads == 0 ? quadsWideAndHigh / coarsestQuads : 1;
        _quadSize = sectorSize / quadsWideAndHigh;
        _points = [.. Enumerable.Range(0, Side * Side).Select(k => new Vector2(k / Side, k % Side) * _quadSize)];
    }

    private int Side => _quadsWideAndHigh + 1;

    /// <summary>The highest object wins, but the ground is capped at the lowest height that any of them forces.</summary>
    /// <param name="layerMask">The layers of the objects that count; none stands for all.</param>
    /// <param name="height">The lowest float when no object counts.</param>
    public static void SampleObjectsAtWorldPosition(
        float worldXPos,
        float worldYPos,
        IReadOnlyList<TerrainObject> objectsToSample,
        LayerMask layerMask,
        out float height,
        out bool heightIsForced
    )
    {
        var (highest, lowestForced) = (float.MinValue, float.MaxValue);
        for (var i = 0; i < objectsToSample.Count; i++)
        {
            var terrainObject = objectsToSample[i];
            if (layerMask != LayerMask.None && !layerMask.Contains(terrainObject.Node.Layer))
                continue;

            terrainObject.SampleTerrainAt(worldXPos, worldYPos, out var sample, out var isForced);
            highest = MathF.Max(highest, sample);
            if (isForced)
                lowestForced = MathF.Min(lowestForced, sample);
        }
        (height, heightIsForced) = (MathF.Min(highest, lowestForced), lowestForced < float.MaxValue);
    }

    /// <summary>In the sector's own space. Either mesh is null when it would have no triangles.</summary>
    public (Mesh? Ground, Mesh? Surf) GenerateMesh(TerrainSector sector)
    {
        if (sector.ObjectsInSector.Count == 0)
            return default;

        var vertices = Array.ConvertAll(_points, point => point.ToVector3XZ().WithY(HeightAt(sector, point)));
        var normals = CalculateNormals(sector, vertices);
        PinBordersToCoarsestLevel(vertices);

        var corner = sector.Bounds.Min.ToVector3XZ();
        var isInHole = Array.ConvertAll(vertices, vertex => IsInAHole(sector, corner + vertex));
        var material = sector.TerrainGenerator.Material;
        var floor = material.HasSea ? HiddenBySea : _underSeaLevel + SeaFloorMargin;
        var ground = Triangulate(vertices, isInHole, (_, highest) => highest >= floor);
        var surf = material.HasSea ? Triangulate(vertices, isInHole, GroundMaterial.IsInSurf) : [];
        return (
            ground.Length == 0 ? null : material.Paint(vertices, normals, ground, corner),
            surf.Length == 0 ? null : GroundMaterial.SurfOver(vertices, surf, corner)
        );
    }

    // At a point in the sector's own space.
    private static float HeightAt(TerrainSector sector, Vector2 point)
    {
        var objects = sector.ObjectsInSector;
        if (objects.Count == 0)
            return 0f;

        point += sector.Bounds.Min;
        SampleObjectsAtWorldPosition(point.X, point.Y, objects, LayerMask.None, out var height, out _);
        return height + sector.TerrainGenerator.YOffset;
    }

    private static bool IsInAHole(TerrainSector sector, Vector3 point)
    {
        for (var i = 0; i < sector.HolesInSector.Count; i++)
        {
            if (sector.HolesInSector[i].InInside(point))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A vertex of this level's grid that may lie beyond the sector, in the sector's own space, with its height from
    /// whichever sector stands there: 0 beyond the terrain and where no sector was ever built.
    /// </summary>
    /// <remarks>
    /// The vertical offset is added as it is to the sector's own vertices, so that both sectors of a seam take one slope
    /// across it. Holes do not count.
    /// </remarks>
    public Vector3 GetPositionForVertexGlobal(int x, int y, float sectorMinX, float sectorMinY)
    {
        var local = new Vector2(x, y) * _quadSize;
        var world = local + new Vector2(sectorMinX, sectorMinY);
        var there = _terrainGenerator.GetSectorForPosition(world);
        return local.ToVector3XZ().WithY(there is null ? 0f : HeightAt(there, world - there.Bounds.Min));
    }

    /// <summary>
    /// Gives each border vertex the normal of the slope between its neighbours on both sides of the border, so that
    /// neighbouring sectors are lit alike along their seam. Those deep under the sea keep the one they have.
    /// </summary>
    public void CalculateEdgeNormals(Vector3[] vertices, Vector3[] normals, float minX, float minY)
    {
        for (var k = 0; k < vertices.Length; k++)
        {
            var (j, i) = (k / Side, k % Side);
            var isOnBorder = j == 0 || i == 0 || j == _quadsWideAndHigh || i == _quadsWideAndHigh;
            if (isOnBorder && vertices[k].Y >= LowestLitBorder)
                normals[k] = NormalOf(
                    (Height(j + 1, i) - Height(j - 1, i)) / 2f,
                    (Height(j, i + 1) - Height(j, i - 1)) / 2f
                );
        }

        float Height(int j, int i) =>
            (uint)j < Side && (uint)i < Side
                ? vertices[j * Side + i].Y
                : GetPositionForVertexGlobal(j, i, minX, minY).Y;
    }

    /// <summary>From the slope between each vertex's neighbours; at the border, between the vertex and the one inside.</summary>
    private Vector3[] CalculateNormals(TerrainSector sector, Vector3[] vertices)
    {
        var normals = new Vector3[vertices.Length];
        for (var k = 0; k < normals.Length; k++)
        {
            var (j, i) = (k / Side, k % Side);
            var (left, right) = (Math.Max(j - 1, 0), Math.Min(j + 1, _quadsWideAndHigh));
            var (near, far) = (Math.Max(i - 1, 0), Math.Min(i + 1, _quadsWideAndHigh));
            normals[k] = NormalOf(
                (vertices[right * Side + i].Y - vertices[left * Side + i].Y) / (right - left),
                (vertices[j * Side + far].Y - vertices[j * Side + near].Y) / (far - near)
            );
        }
        CalculateEdgeNormals(vertices, normals, sector.Bounds.Min.X, sector.Bounds.Min.Y);
        return normals;
    }

    // From the rise over one quad along x and along z.
    private Vector3 NormalOf(float dx, float dz) =>
        Vector3.Normalize(new Vector3(-dx * _quadSize.Y, _quadSize.X * _quadSize.Y, -dz * _quadSize.X));

    /// <summary>Lays the border on the coarsest level's, so that no crack opens beside a neighbour at another level.</summary>
    private void PinBordersToCoarsestLevel(Vector3[] vertices)
    {
        PinBorder(first: 0, stride: 1);
        PinBorder(first: _quadsWideAndHigh * Side, stride: 1);
        PinBorder(first: 0, stride: Side);
        PinBorder(first: _quadsWideAndHigh, stride: Side);

        void PinBorder(int first, int stride)
        {
            for (var n = 0; n < _quadsWideAndHigh; n++)
            {
                var past = n % _quadsToACoarseQuad;
                var from = vertices[first + (n - past) * stride].Y;
                var to = vertices[first + (n - past + _quadsToACoarseQuad) * stride].Y;
                vertices[first + n * stride].Y = MathX.Lerp(from, to, (float)past / _quadsToACoarseQuad);
            }
        }
    }

    /// <summary>The quads without a corner in a hole that are wanted, going by their lowest and highest corners.</summary>
    private int[] Triangulate(Vector3[] vertices, bool[] isInHole, Func<float, float, bool> isWanted)
    {
        var indices = new List<int>();
        for (var quad = 0; quad < _quadsWideAndHigh * _quadsWideAndHigh; quad++)
        {
            var a = quad + quad / _quadsWideAndHigh;
            var (b, c, d) = (a + 1, a + Side + 1, a + Side);
            if (isInHole[a] || isInHole[b] || isInHole[c] || isInHole[d])
                continue;

            var lowest = Vector3.Min(Vector3.Min(vertices[a], vertices[b]), Vector3.Min(vertices[c], vertices[d]));
            var highest = Vector3.Max(Vector3.Max(vertices[a], vertices[b]), Vector3.Max(vertices[c], vertices[d]));
            if (isWanted(lowest.Y, highest.Y))
                indices.AddRange(a, b, c, a, c, d);
        }
        return [.. indices];
    }
}
