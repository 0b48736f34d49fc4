/*
 * Builds a motorsport road from the middle outward: asphalt, edge line, then a verge or kerb with
 * run-off, and a barrier standing on the slab's rim. Add picks one set of frames and passes it to
 * the helpers, so that neighbouring strips share their cross-sections and leave no gaps. Most
 * profiles describe the right side only and are mirrored by SweepBothSides. Boards and abutments
 * are placed separately, in roles of their own.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>An asphalt road on a slab: painted verges, kerbs in the turns, and barriers that carry advertising boards.</summary>
internal static class MotorsportRoad
{
    /// <summary>
    /// These three offsets must rise in this order and stay below WallOffset, because each strip
    /// starts where the previous one ends.
    /// </summary>
    public const float AsphaltEdge = 4.6f;
    private const float LineEdge = 4.78f;
    private const float KerbEdge = 5.55f;
    private const float BarrierHeight = 0.95f;
    private const float Underside = -0.65f;
    private const float BoardHeight = 0.8f;

    public static void Add(PartList parts, RoadPath path, float spacing, bool isNight)
    {
        // In a turn each interval between frames becomes one stripe, so the length of the stripes
        // sets the frames and spacing is not used. A length of 30 asks for 14.
        var frames = path.Turns ? StripeFrames(path) : path.SmoothFrames(spacing);
        var (wall, outer) = (path.WallOffset, path.OuterOffset);
        var matt = parts[PieceMaterials.Matt];
        // Across, the texture spans one grid cell with its middle on the centre line. Along, it
        // repeats once for each cell.
        var tiling = new Vector2(1f / path.Grid.Cell, path.Cells);

        parts[PieceMaterials.Asphalt].Sweep(frames, PieceColors.Asphalt, Flat(-AsphaltEdge, AsphaltEdge), tiling);
        matt.SweepBothSides(frames, PieceColors.White, Flat(AsphaltEdge, LineEdge));
        matt.SweepBothSides(frames, PieceColors.Concrete, [new(outer, BarrierHeight), new(outer, Underside)]);
        // Running from right to left makes the profile face down.
        matt.Sweep(frames, PieceColors.Concrete, [new(outer, Underside), new(-outer, Underside)]);
        Vector2[] side = [new(wall, 0f), new(wall, BarrierHeight), new(outer, BarrierHeight), new(outer, Underside)];
        // The mirrored half continues from the right underside to the left one, and closing the
        // outline runs along the road surface between the walls.
        matt.CapEnds(frames, PieceColors.Concrete, [.. side, .. RoadMeshing.Mirrored(side)]);

        if (path.Turns)
            AddKerbsAndStripedBarriers(matt, path, frames);
        else
            AddVergesAndPlainBarriers(matt, path, frames);
        if (isNight)
            AddLightStrips(parts, path, frames);
        AddBoards(parts, path);
        AddAbutments(parts, path);
    }

    private static Vector2[] Flat(float from, float to) => [new(from, 0f), new(to, 0f)];

    // An even number, so that the stripes alternate across a joint too.
    private static RoadFrame[] StripeFrames(RoadPath path) =>
        path.Frames(2 * Math.Max(4, MathX.RoundToInt(path.Length / 4.5f)));

    private static void AddKerbsAndStripedBarriers(MeshBuilder matt, RoadPath path, RoadFrame[] frames)
    {
        matt.SweepBothSides(frames, PieceColors.RunOff, Flat(KerbEdge, path.WallOffset));
        for (var i = 1; i < frames.Length; i++)
        {
            var stripe = frames[(i - 1)..(i + 1)];
            matt.SweepBothSides(stripe, i % 2 == 0 ? PieceColors.White : PieceColors.Red, Flat(LineEdge, KerbEdge));
            // Halving i makes barrier bands two kerb stripes long: white for 1, red for 2 and 3,
            // white for 4 and 5.
            AddBarrier(matt, path, stripe, i / 2 % 2 == 0 ? PieceColors.White : PieceColors.Red);
        }
    }

    private static void AddVergesAndPlainBarriers(MeshBuilder matt, RoadPath path, RoadFrame[] frames)
    {
        matt.SweepBothSides(frames, PieceColors.Verge, Flat(LineEdge, path.WallOffset));
        AddBarrier(matt, path, frames, PieceColors.White);
    }

    private static void AddBarrier(MeshBuilder matt, RoadPath path, RoadFrame[] frames, Color color)
    {
        var top = new Vector2(path.WallOffset, BarrierHeight);
        // Wall and top are swept apart, so that their normals are not blended and the edge between
        // them stays hard.
        matt.SweepBothSides(frames, color, [top with { Y = 0f }, top]);
        matt.SweepBothSides(frames, color, [top, top with { X = path.OuterOffset }]);
    }

    /// <summary>Along the tops of the barriers, to show the way beyond the reach of the lamps.</summary>
    private static void AddLightStrips(PartList parts, RoadPath path, RoadFrame[] frames)
    {
        var (inner, outer) = (
            new Vector2(path.WallOffset, BarrierHeight),
            new Vector2(path.OuterOffset, BarrierHeight)
        );
        // The middle point is raised by 0.1, so the strip is a low ridge that can also be seen
        // from the side.
        var ridge = (inner + outer) / 2f + new Vector2(0f, 0.1f);
        parts[PieceMaterials.Lamp].SweepBothSides(frames, PieceColors.Lamplight, [inner, ridge, outer]);
    }

    /// <summary>On both sides of a straight, and on the outside of a bend, where drivers look.</summary>
    private static void AddBoards(PartList parts, RoadPath path)
    {
        float[] sides = path.Design.Shape switch
        {
            RoadShape.Straight => [-1f, 1f],
            RoadShape.Bend or RoadShape.Hairpin => [-path.Hand],
            _ => [],
        };
        var board = Shapes.Quad(4f * BoardHeight, BoardHeight);
        // A flat board 3.2 long departs from a curved wall toward its ends, by about 0.09 at a
        // radius of 15. The larger gap keeps those ends from sinking into the barrier.
        var standOff = path.Turns ? 0.14f : 0.04f;
        foreach (var side in sides)
        {
            // Each side gets a new part, so the two sides of a straight can carry different
            // adverts.
            var boards = parts.Separate(PieceMaterials.Matt, PartRole.Advert);
            var facingRoad = Matrix4x4.CreateRotationY(side * MathF.PI / 2f);
            foreach (var frame in path.Spaced(3 * path.Cells))
                boards.Add(board, facingRoad * frame.Place(side * (path.WallOffset - standOff), BarrierHeight / 2f));
        }
    }

    private static void AddAbutments(PartList parts, RoadPath path)
    {
        var size = new Vector3(2f * path.OuterOffset + 1f, 2f * path.Grid.Level + 2f, 4f);
        // With the further 0.3 below, the block's top lies at about -0.46, inside the slab and
        // under the asphalt. From there it reaches down two grid levels and 2 more.
        var below = Underside / 4f - size.Y / 2f;
        foreach (
            var (role, along) in (ReadOnlySpan<(PartRole, float)>)
                [(PartRole.AbutmentBefore, 0f), (PartRole.AbutmentAfter, 1f)]
        )
            parts[PieceMaterials.Matt, role]
                .Add(Shapes.Box(size), path.At(along).Place(0f, below - 0.3f), PieceColors.Concrete);
    }
}
