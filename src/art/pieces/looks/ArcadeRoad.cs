/*
 * Builds the road's meshes by sweeping flat profiles along frames of the path, adding to the part
 * list under one material after another. Each stretch with a road gets a deck, rails and collars,
 * all from the same path, so that they stay aligned; the centre line is then painted over the
 * whole piece. Profiles give the right side, and sweeping both sides supplies the left.
 */
namespace Vantor.Art.Pieces;

/// <summary>A moulded plastic road: a deck with white edge lines, between rounded rails that glow at night.</summary>
internal static class ArcadeRoad
{
    public const float DeckEdge = 4f;
    private const float CollarLength = 0.4f;
    private const float DashLength = 2.2f;

    // The right rail, from the deck over its top and round to the underside.
    private static readonly Vector2[] Rail =
    [
        new(4.28f, 0f),
        new(4.6f, 0.1f),
        new(4.8f, 0.56f),
        new(4.93f, 0.7f),
        new(5.25f, 0.7f),
        new(5.44f, 0.35f),
        new(5.4f, -0.3f),
        new(4.8f, -0.65f),
    ];

    /// <summary>
    /// Follows the rail's profile a few hundredths outside it, so that the rail does not show
    /// through. A change to one needs the same in the other.
    /// </summary>
    private static readonly Vector2[] Collar =
    [
        new(4.55f, 0.08f),
        new(4.75f, 0.6f),
        new(4.9f, 0.77f),
        new(5.29f, 0.77f),
        new(5.5f, 0.37f),
        new(5.46f, -0.32f),
    ];

    public static void Add(PartList parts, RoadPath path, float spacing, bool isNight)
    {
        foreach (var (from, to) in path.Spans)
        {
            var frames = path.SmoothFrames(spacing, from, to);
            AddDeck(parts, path, frames, isNight);
            AddRails(parts, path.Design.Rails, frames, isNight);
            AddCollars(parts, path, from, to);
        }
        // The centre line takes no notice of spans, so on a jump its dashes would cross the gap.
        if (path.Design.Feature is not (RoadFeature.Start or RoadFeature.Boost or RoadFeature.Jump))
            AddCentreLine(parts, path);
    }

    private static void AddDeck(PartList parts, RoadPath path, RoadFrame[] frames, bool isNight)
    {
        var tiling = new Vector2(1f / path.Grid.Cell, path.Cells);
        Vector2[] deck = [new(-DeckEdge, 0f), new(0f, 0f), new(DeckEdge, 0f)];
        parts[isNight ? PieceMaterials.NightDeck : PieceMaterials.Deck].Sweep(frames, path.Design.Deck, deck, tiling);

        var plastic = parts[PieceMaterials.Plastic];
        var underside = path.Design.Rails.Darker(0.15f);
        // Closes the strip between the deck's edge at 4 and the rail's foot at 4.28.
        plastic.SweepBothSides(frames, PieceColors.White, [deck[^1], Rail[0]]);
        // Runs from right to left, against the deck's direction, so that it faces down.
        plastic.Sweep(frames, underside, [Rail[^1], Rail[^1] with { X = -Rail[^1].X }]);
        plastic.CapEnds(frames, underside, [.. Rail, .. RoadMeshing.Mirrored(Rail)]);
    }

    private static void AddRails(PartList parts, Color color, RoadFrame[] frames, bool isNight)
    {
        var rails = parts[PieceMaterials.Rail];
        // The three strips share points 2 and 4 of the profile, which leaves no gap where the
        // colour changes.
        rails.SweepBothSides(frames, color, Rail[..3]);
        (isNight ? parts[PieceMaterials.Lamp] : rails).SweepBothSides(frames, color.Lighter(0.45f), Rail[2..5]);
        rails.SweepBothSides(frames, color, Rail[4..]);
    }

    // Clips over the rails, one to a cell. That on a joint is made of two pieces' halves.
    private static void AddCollars(PartList parts, RoadPath path, float from, float to)
    {
        var half = CollarLength / path.Length;
        // Shares the cells out by length: on a jump of 4 cells, the run-up gets 1 stretch and the
        // landing 2, with a collar at both ends of each.
        foreach (var frame in path.Frames(Math.Max(1, MathX.RoundToInt(path.Cells * (to - from))), from, to))
        {
            // Reaches 0.4 units either way, but is cut off at the stretch's ends so as not to
            // stick out into a gap or the next piece.
            var collar = path.Frames(1, MathF.Max(from, frame.Along - half), MathF.Min(to, frame.Along + half));
            parts[PieceMaterials.Rail].SweepBothSides(collar, PieceColors.White, Collar);
        }
    }

    private static void AddCentreLine(PartList parts, RoadPath path)
    {
        var color = path.Design.Deck.Lighter(0.75f);
        // Two dashes to a cell, each moved back by half its length to centre it. The half
        // intervals left at the ends keep the rhythm across a joint.
        foreach (var frame in path.Spaced(2 * path.Cells))
            parts[PieceMaterials.Marking]
                .Paint(path, path.Beyond(frame, -DashLength / 2f), DashLength, -0.11f, 0.11f, color);
    }
}
