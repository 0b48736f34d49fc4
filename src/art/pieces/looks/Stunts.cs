/*
 * Paints boost pads and jumps onto road pieces, and gives the boxes that go with them: the zone of
 * a pad and the pit below a jump. Positions come from frames along the road's path, so the paint
 * follows its course and slope. The two public Add methods append to the caller's part list, where
 * each material or role has its own builder; the stripe and arrow helpers both draw into the
 * jump's marking builder.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>Boost pads and jumps.</summary>
internal static class Stunts
{
    /// <summary>The extra room that a flying car needs above a jump.</summary>
    public const float FlightHeight = 2.5f;
    private const float PadHalfWidth = 2.7f;
    private const float PadFrom = 0.06f;
    private const float PadTo = 1f - PadFrom;

    /// <summary>
    /// Centred 0.6 up and 1.2 high, the box stands on the road. Its length is 0.94 - 0.06 = 0.88 of
    /// the path, the stretch that AddBoostPad paints. It is not turned, so it fits a path that runs
    /// straight along z.
    /// </summary>
    public static PieceBox BoostZone(RoadPath path) =>
        new(
            path.At(0.5f).Offset(0f, 0.6f),
            Quaternion.Identity,
            new Vector3(2f * PadHalfWidth, 1.2f, (PadTo - PadFrom) * path.Length)
        );

    /// <summary>Under the gap, and above any car on a road one level down.</summary>
    public static PieceBox Pitfall(RoadPath path) =>
        new(
            path.At(RoadPath.JumpLanding).Offset(0f, -1.5f),
            Quaternion.Identity,
            new Vector3(path.Grid.Cell, 0.8f, path.Length / 3f)
        );

    public static void AddBoostPad(PartList parts, RoadPath path)
    {
        var frames = path.Frames(1, PadFrom, PadTo);
        foreach (
            var (role, direction) in (ReadOnlySpan<(PartRole, float)>)[(PartRole.Forward, 1f), (PartRole.Backward, -1f)]
        )
        {
            // Both roles get the same strip, but the sign of direction reverses the texture's run
            // along the road.
            var tiling = new Vector2(0.5f / PadHalfWidth, direction * 2.5f * path.Cells);
            parts[PieceMaterials.Chevrons, role]
                .Sweep(frames, Color.White, [new(-PadHalfWidth, 0.02f), new(PadHalfWidth, 0.02f)], tiling);
        }
        Vector2[] rim = [new(PadHalfWidth, 0f), new(PadHalfWidth + 0.12f, 0.07f), new(PadHalfWidth + 0.24f, 0f)];
        parts[PieceMaterials.Lamp].SweepBothSides(frames, Color.White, rim);
    }

    /// <summary>Arrows up the ramp, warning stripes on both brinks, and a hoop to fly through.</summary>
    public static void AddJump(PartList parts, RoadPath path)
    {
        var paint = parts[PieceMaterials.Marking];
        var lip = path.At(RoadPath.JumpLip);
        AddWarningStripes(paint, path, path.Beyond(lip, -1.3f));
        AddWarningStripes(paint, path, path.At(RoadPath.JumpLanding));
        // The tails lie 5.7, 9.9 and 14.1 before the lip. An arrow is 3.3 long, so 0.9 stays clear
        // between two of them.
        for (var i = 1; i <= 3; i++)
            AddArrow(paint, path, path.Beyond(lip, -1.5f - 4.2f * i));

        var hoop =
            Matrix4x4.CreateRotationX(MathF.PI / 2f)
            * Matrix4x4.CreateTranslation(lip.Position + new Vector3(0f, 0.2f, -0.6f));
        parts[PieceMaterials.Plastic].Add(Shapes.Torus(5.7f, 0.45f, 24, 6), hoop, PieceColors.Yellow);
    }

    private static void AddWarningStripes(MeshBuilder paint, RoadPath path, RoadFrame from)
    {
        const int stripes = 9;
        const float width = 2f * ArcadeRoad.DeckEdge / stripes;
        for (var i = 0; i < stripes; i++)
        {
            // The stripes fill the deck exactly from -DeckEdge to +DeckEdge, and their odd number
            // makes both outer ones yellow.
            var left = i * width - ArcadeRoad.DeckEdge;
            paint.Paint(path, from, 1.2f, left, left + width, i % 2 == 0 ? PieceColors.Yellow : PieceColors.Ink);
        }
    }

    private static void AddArrow(MeshBuilder paint, RoadPath path, RoadFrame tail)
    {
        const float span = 2.6f;
        // The two halves meet along the middle edge. Their corners go round in the same sense seen
        // from above, so both face the same way.
        paint.AddFace(PieceColors.White, Spot(-span, 0f), Spot(-span, 1.3f), Spot(0f, 3.3f), Spot(0f, 2f));
        paint.AddFace(PieceColors.White, Spot(0f, 2f), Spot(0f, 3.3f), Spot(span, 1.3f), Spot(span, 0f));

        Vector3 Spot(float right, float ahead) => path.Beyond(tail, ahead).Offset(right, 0.03f);
    }
}
