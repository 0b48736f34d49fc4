namespace Vantor.Game.Track.Terrain;

/// <summary>The three kinds of ground that pieces bring with them. Each goes directly under its piece's root.</summary>
public static class PieceGround
{
    // Horizontal sizes are in the piece's own units, of 1.5 m for a track piece. Heights in a map are metres.
    private const float PieceScale = 1.5f;
    private const float Resolution = 1f;
    private const float Reach = 50f;
    private const float IslandRoughness = 4.2f;
    private const int IslandNoiseScale = 26;

    // Wider than a quad of the coarsest mesh, so that no triangle of other ground can lean over the road.
    private const float Verge = 5f;
    private const float RoadClearance = 0.2f;

    /// <summary>A rolling island that stays at sea level, well under the lowest road, however high its piece is.</summary>
    public static TerrainObject Island(Vector2 footprint) =>
        new Node("Island")
            .With(new TerrainVerticalPositionFixer())
            .Add(
                new TerrainObject
                {
                    TerrainWidth = footprint.X + 2f * Reach,
                    TerrainHeight = footprint.Y + 2f * Reach,
                    HeightTextureResolution = Resolution,
                    TerrainHeightMultiplier = IslandRoughness,
                    DynamicTerrainNoiseScale = IslandNoiseScale,
                }
            );

    /// <summary>Ground that carries a road, keeps all other ground off it, and falls away to the sea.</summary>
    public static TerrainObject RoadBed(IReadOnlyList<Vector3> centreLine, float halfWidth)
    {
        var extent = Bounds.Of([.. centreLine]);
        var bed = new TerrainObject
        {
            TerrainWidth = extent.Size.X + 2f * Reach,
            TerrainHeight = extent.Size.Z + 2f * Reach,
            HeightTextureResolution = Resolution,
            MaskLimitsHeight = true,
        };
        var origin = extent.Center.WithY(extent.Min.Y);
        Vector3[] line = [.. centreLine.Select(point => point - origin)];
        (bed.HeightMap, bed.MaskMap) = App
            .Current.Get<RoadBedMaps>()
            .Of(line, halfWidth + Verge, bed.Grid, Reach, PieceScale);
        return bed.Named("Road bed").At(origin + Vector3.Down * RoadClearance);
    }

    /// <summary>A level place for a decoration: a knoll on land and an islet in the sea.</summary>
    /// <param name="footprint">What must be level, in metres.</param>
    /// <param name="unit">Metres to one of the decoration's own units.</param>
    public static TerrainObject Plot(Vector2 footprint, float unit)
    {
        const float apron = 24f;
        const float texel = 1.5f;

        var size = (footprint + new Vector2(2f * apron)) / unit;
        var plot = new TerrainObject
        {
            TerrainWidth = size.X,
            TerrainHeight = size.Y,
            HeightTextureResolution = texel / unit,
        };
        plot.HeightMap = plot.Grid.Map(
            (column, row) =>
            {
                var point = plot.Grid.CentreOf(column, row) * unit;
                var outside = Vector2.Max(Vector2.Abs(point) - footprint / 2f, Vector2.Zero).Length();
                var outward = outside / apron * (1f + 0.7f * Noise.Perlin(point.X / 11f + footprint.X, point.Y / 11f));
                return TerrainObject.MapFloor * MathF.Pow(MathX.InverseLerp(0.06f, 1f, outward), 2f);
            }
        );
        return plot.Named("Plot");
    }
}
