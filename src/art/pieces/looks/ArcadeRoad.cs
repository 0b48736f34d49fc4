namespace Vantor.Art.Pieces;

/// <summary>A moulded plastic road: a deck with white edge lines, between rounded rails.</summary>
internal static class ArcadeRoad
{
    public const float DeckEdge = 4f;
    private const float LineEdge = 4.3f;
    private const float CollarLength = 0.35f;

    private static readonly Vector2[] Rail =
    [
        new(LineEdge, 0f),
        new(4.62f, 0.08f),
        new(4.8f, 0.55f),
        new(5.1f, 0.74f),
        new(5.42f, 0.5f),
        new(5.42f, -0.25f),
        new(4.8f, -0.65f),
    ];

    private static readonly Vector2[] Collar =
    [
        new(4.7f, 0.2f),
        new(4.75f, 0.6f),
        new(5.1f, 0.81f),
        new(5.49f, 0.54f),
        new(5.49f, -0.28f),
    ];

    public static void Add(PartList parts, RoadPath path, float spacing, bool isNight)
    {
        var design = path.Design;
        var plastic = parts[PieceMaterials.Plastic];
        var tiling = new Vector2(1f / path.Grid.Cell, path.Cells);
        foreach (var (from, to) in path.Spans)
        {
            var frames = path.SmoothFrames(spacing, from, to);
            parts[PieceMaterials.Deck]
                .Sweep(frames, design.Deck, [new(-DeckEdge, 0f), new(0f, 0f), new(DeckEdge, 0f)], tiling);
            parts[isNight ? PieceMaterials.Lamp : PieceMaterials.Plastic]
                .SweepBothSides(frames, isNight ? PieceColors.Neon : PieceColors.White, [new(DeckEdge, 0f), Rail[0]]);
            plastic.SweepBothSides(frames, design.Rails, Rail);
            plastic.Sweep(frames, design.Rails.Darker(0.15f), [Rail[^1], Rail[^1] with { X = -Rail[^1].X }]);
            plastic.CapEnds(frames, design.Rails.Darker(0.25f), [.. Rail, .. RoadMeshing.Mirrored(Rail)]);
            AddCollars(parts, path, frames[0], frames[^1]);
        }
    }

    // Two pieces' half collars make the clip that seems to hold them together.
    private static void AddCollars(PartList parts, RoadPath path, RoadFrame start, RoadFrame end)
    {
        var plastic = parts[PieceMaterials.Plastic];
        plastic.SweepBothSides([start, path.Beyond(start, CollarLength)], PieceColors.White, Collar);
        plastic.SweepBothSides([path.Beyond(end, -CollarLength), end], PieceColors.White, Collar);
    }
}
