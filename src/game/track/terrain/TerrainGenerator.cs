using Vantor.Art.Scenery;
using Vantor.Game.Core;

namespace Vantor.Game.Track.Terrain;

/// <summary>
/// Builds the ground, sector by sector, wherever terrain objects stand. Changes are gathered and carried out once a
/// frame; while it is disabled they only pile up. Its 2D points are world x and z.
/// </summary>
public sealed partial class TerrainGenerator : Component
{
    private readonly Dictionary<GridPosition2D, TerrainSector> _terrainSectors = [];
    private readonly HashSet<GridPosition2D> _sectorsToUpdateNextFrame = [];
    private TerrainMeshGenerationUtility[]? _terrainMeshGenerationUtilities;

    public float TerrainWidth { get; init; } = 1024f;
    public float TerrainHeight { get; init; } = 1024f;
    public int NumSectorsWide { get; init; } = 32;
    public int NumSectorsHigh { get; init; } = 32;

    /// <summary>Quads along a sector's side at the finest level of detail.</summary>
    public int SectorQuadWidth { get; init; } = 64;

    public int NumberOfLodLevels { get; init; } = 2;

    /// <summary>Added to every vertex, so that what stands exactly on the ground is not lost in it.</summary>
    public float YOffset { get; init; } = -0.02f;

    /// <summary>The world height to which the bottom of every height map is stretched.</summary>
    public float MinimumYValue { get; set; } = -10f;

    public GroundMaterial Material { get; private set; } = new(new GroundPalette());

    public bool CollidersEnabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            foreach (var sector in _terrainSectors.Values)
                sector.SetCollidersEnabled(value);
        }
    } = true;

    // After everything that may still move a piece in its own late update.
    public override int UpdateOrder => 100;

    private Vector2 Size => new(TerrainWidth, TerrainHeight);
    private Vector2 SectorSize => Size / new Vector2(NumSectorsWide, NumSectorsHigh);
    private Vector2 BottomLeft => Node.Position.ToVector2XZ() - Size / 2f;

    public void SetMaterial(GroundMaterial material)
    {
        // Both are built into the meshes.
        if (material.Palette != Material.Palette || material.HasSea != Material.HasSea)
            _sectorsToUpdateNextFrame.UnionWith(_terrainSectors.Keys);

        Material = material;
        foreach (var sector in _terrainSectors.Values)
            sector.SetMaterial(material);
    }

    /// <summary>The ground's height by its objects alone; 0 where no sector was ever built.</summary>
    /// <param name="layerMask">The layers of the objects that count; none stands for all.</param>
    /// <exception cref="InvalidOperationException">The position is off the terrain.</exception>
    public float GetTerrainHeightAt(Vector3 position, out bool heightIsForced, LayerMask layerMask = default)
    {
        heightIsForced = false;
        var point = position.ToVector2XZ();
        return GetSector(GetSectorPositionForPosition(point))?.GetHeightAt(point, out heightIsForced, layerMask) ?? 0f;
    }

    public TerrainSector? GetSector(GridPosition2D gridPosition2D) => _terrainSectors.GetValueOrDefault(gridPosition2D);

    public TerrainSector? GetSectorForPosition(Vector2 position) =>
        IsPointWithinTerrain(position) ? GetSector(GetSectorPositionForPosition(position)) : null;

    public TerrainMeshGenerationUtility GetTerrainMeshGenerationUtility(int lodLevel)
    {
        _terrainMeshGenerationUtilities ??=
        [
            .. Enumerable
                .Range(1, NumberOfLodLevels)
                .Select(divisor => new TerrainMeshGenerationUtility(
                    this,
                    SectorSize,
                    SectorQuadWidth / divisor,
                    SectorQuadWidth / NumberOfLodLevels
                )),
        ];
        return _terrainMeshGenerationUtilities[lodLevel];
    }

    protected override void OnEnabled() => RebuildQueuedSectors();

    protected override void LateUpdate() => RebuildQueuedSectors();

    private void RebuildQueuedSectors()
    {
        if (_sectorsToUpdateNextFrame.Count == 0)
            return;

        TerrainSector[] sectors = [.. _sectorsToUpdateNextFrame.Select(UpdateSector)];
        _sectorsToUpdateNextFrame.Clear();

        // The main thread waits here, so the objects that the workers read stand still.
        Parallel.ForEach(sectors, static sector => sector.GenerateMeshes());
        foreach (var sector in sectors)
            sector.UpdateMeshes();
    }

    private TerrainSector UpdateSector(GridPosition2D position)
    {
        if (!_terrainSectors.TryGetValue(position, out var sector))
        {
            var bounds = new Rect(BottomLeft + SectorSize * new Vector2(position.X, position.Y), SectorSize);
            sector = _terrainSectors[position] = new TerrainSector(this, position, bounds);
            Node.AddChild(new Node($"Sector {position}") { Layer = Node.Layer }.With(sector));
            sector.Node.Position = bounds.Min.ToVector3XZ();
        }

        sector.UpdateObjectsInSector(_objects.Query(sector.Bounds), _holes.Query(sector.Bounds));
        return sector;
    }

    private bool IsPointWithinTerrain(Vector2 point) => Vector2.LessThanAll(Vector2.Abs(point), Size / 2f);

    private GridPosition2D GetSectorPositionForPosition(Vector2 point)
    {
        var offset = point - BottomLeft;
        return Vector2.Clamp(offset, Vector2.Zero, Size) == offset
            ? NearestSectorPosition(point)
            : throw new InvalidOperationException($"Terrain position out of range: {point}");
    }

    private GridPosition2D NearestSectorPosition(Vector2 point)
    {
        var cell = (point - BottomLeft) / SectorSize;
        return new GridPosition2D(
            Math.Clamp(MathX.FloorToInt(cell.X), 0, NumSectorsWide - 1),
            Math.Clamp(MathX.FloorToInt(cell.Y), 0, NumSectorsHigh - 1)
        );
    }

    /// <summary>A footprint that hangs over the terrain's edge is clipped to it.</summary>
    private void QueueSectorsFor(Rect bounds)
    {
        var (min, max) = (NearestSectorPosition(bounds.Min), NearestSectorPosition(bounds.Max));
        for (var y = min.Y; y <= max.Y; y++)
        {
            for (var x = min.X; x <= max.X; x++)
                _sectorsToUpdateNextFrame.Add(new GridPosition2D(x, y));
        }
    }
}
