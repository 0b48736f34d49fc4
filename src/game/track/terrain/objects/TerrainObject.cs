namespace Vantor.Game.Track.Terrain;

/// <summary>Raises, lowers or levels the ground under its node by a height map.</summary>
public sealed class TerrainObject : TerrainShaper
{
    /// <summary>The bottom of every height map, which lands on the terrain's minimum height.</summary>
    public const float MapFloor = -10f;

    private const float BoundsPadding = 2f;
    private const float SmallestSquaredMove = 0.000001f;

    private (Vector3 Position, Quaternion Rotation, Vector3 Scale)? _oldPose;
    private float _underSeaLevel = MapFloor;
    private float _terrainMinimumY;
    private bool _terrainUpdatingDisabled;
    private int _seed;
    private TexelGrid? _grid;

    /// <summary>The footprint along local x.</summary>
    public float TerrainWidth { get; init; } = 70f;

    /// <summary>The footprint along local z.</summary>
    public float TerrainHeight { get; init; } = 70f;

    /// <summary>Local units to a texel.</summary>
    public float HeightTextureResolution { get; init; } = 1.81f;

    /// <summary>The strength of a generated map's noise.</summary>
    public float TerrainHeightMultiplier { get; init; } = 1f;

    /// <summary>The width of a generated map's bumps, in texels.</summary>
    public int DynamicTerrainNoiseScale { get; init; } = 5;

    /// <summary>
    /// Row after row. From 0 up a value is metres above the node; below 0 it is stretched, so that
    /// <see cref="MapFloor"/> is the terrain's minimum height. A map that does not fit the grid is replaced by a mound.
    /// </summary>
    public float[] HeightMap { get; set; } = [];

    /// <summary>The texels where no other object may raise the ground above this one's.</summary>
    public bool[] MaskMap { get; set; } = [];

    public bool MaskLimitsHeight { get; set; }

    public TexelGrid Grid => _grid ??= new TexelGrid(new Vector2(TerrainWidth, TerrainHeight), HeightTextureResolution);
    public int HeightTextureWidth => Grid.Width;
    public int HeightTextureHeight => Grid.Height;

    public static float[,] PerlinArea(int width, int height, float scale, int seed) =>
        Noise.GenerateNoiseMapWithMinValue(width, height, seed, scale, 3, 0.3f, 3f, Vector2.One, 0.2f);

    public void Setup(int seed, TerrainGenerator terrainGenerator)
    {
        _seed = seed;
        if (HeightMap.Length != Grid.Count)
            GenerateHeightMap();

        TerrainGenerator = terrainGenerator;
        UpdateBounds(force: true);
        if (IsRunning)
            OnEnabled();
    }

    public void GenerateHeightMap()
    {
        GenerateHeightMap(out var heights);
        HeightMap = heights;
    }

    /// <summary>A noisy mound, the same for the same seed.</summary>
    public void GenerateHeightMap(out float[] heights)
    {
        var config = TerrainConfig.Instance;
        var (width, height) = (Grid.Width, Grid.Height);
        var noise = PerlinArea(width, height, DynamicTerrainNoiseScale, _seed);
        heights = Grid.Map(
            (x, y) =>
            {
                var fromCentre = new Vector2((width / 2 - x) / (width * 0.5f), (height / 2 - y) / (height * 0.5f));
                var inward = 1f - fromCentre.Length();
                var bump = (noise[x, y] - 0.5f) * config.BumpynessCurve.Evaluate(inward) * TerrainHeightMultiplier;
                return bump + MathX.Lerp(config.UnderSeaLevel, config.GroundLevel, config.ShapeCurve.Evaluate(inward));
            }
        );
    }

    public void UpdateBounds(bool force)
    {
        if (!force && !HasMoved())
            return;

        _oldPose = (Node.Position, Node.Rotation, Node.Scale);
        _terrainMinimumY = TerrainGenerator?.MinimumYValue ?? _terrainMinimumY;
        _underSeaLevel = TerrainConfig.Instance.UnderSeaLevel;
        TakePlace(FootprintOf(new Vector3(TerrainWidth, 0f, TerrainHeight)).Grown(BoundsPadding));
    }

    /// <summary>Keeps the ground where it is while a piece is dragged, and brings it along afterwards.</summary>
    public void DisableTerrainTransformUpdating(bool disable)
    {
        if (_terrainUpdatingDisabled == disable)
            return;

        _terrainUpdatingDisabled = disable;
        if (disable)
            return;

        TakeTransformChange();
        TerrainGenerator?.ObjectMoved(this);
    }

    /// <summary>The map's own value at world (x, z).</summary>
    /// <returns>True when the point is off the map, and <paramref name="height"/> is the under-sea level.</returns>
    public bool SampleTerrainAtUnstretched(float x, float y, out float height, out bool forceHeight)
    {
        var local = Vector3.Transform(new Vector3(x, 0f, y), WorldToLocal);
        if (!Enabled || HeightMap.Length != Grid.Count || !Grid.TryGetIndex(local.X, local.Z, out var index))
        {
            (height, forceHeight) = (_underSeaLevel, false);
            return true;
        }

        height = HeightMap[index];
        forceHeight = MaskLimitsHeight && MaskMap.Length == HeightMap.Length && MaskMap[index];
        return false;
    }

    /// <summary>The world height that this object gives the ground at world (x, z).</summary>
    public void SampleTerrainAt(float x, float y, out float height, out bool forceHeight)
    {
        if (SampleTerrainAtUnstretched(x, y, out height, out forceHeight))
            return;

        height = height < 0f ? Lerp(_terrainMinimumY, CenterY, InverseLerp(MapFloor, 0f, height)) : height + CenterY;
    }

    /// <summary>Where the value lies from a to b, clamped to 0..1; 0 when the two are the same.</summary>
    public static float InverseLerp(float a, float b, float value) =>
        a == b ? 0f : (float)Math.Clamp(((double)value - a) / ((double)b - a), 0d, 1d);

    /// <summary>From a to b, with t clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    protected override void OnCreated() => UpdateBounds(force: false);

    protected override void OnEnabled()
    {
        TakeTransformChange();
        TerrainGenerator?.AddObject(this);
    }

    protected override void Update()
    {
        if (!_terrainUpdatingDisabled && TakeTransformChange())
            TerrainGenerator?.ObjectMoved(this);
    }

    protected override void OnDisabled() => TerrainGenerator?.RemoveObject(this);

    private bool HasMoved() =>
        _oldPose is not { } old
        || Vector3.DistanceSquared(old.Position, Node.Position) >= SmallestSquaredMove
        || Vector3.DistanceSquared(old.Scale, Node.Scale) >= SmallestSquaredMove
        || MathF.Abs(Quaternion.Dot(old.Rotation, Node.Rotation)) < 1f - SmallestSquaredMove;
}
