/*
 * Draws a piece as thin bars in the ghost roles instead of solid meshes. Add samples each span of
 * the path, turns every frame into a four-point U of road edges and rail tops, and joins the
 * points within and between those ribs. AddArrows then puts each driving direction in its own
 * role, so that one can be shown without the other.
 */
namespace Vantor.Art.Pieces;

/// <summary>The wire model that the editor shows of a piece being placed, with arrows for the way it will be driven.</summary>
internal static class EditorOutline
{
    private const float Wire = 0.16f;
    private const float RailHeight = 0.8f;

    public static void Add(PartList parts, RoadPath path)
    {
        var edge = path.OuterOffset;
        Vector2[] section = [new(-edge, RailHeight), new(-edge, 0f), new(edge, 0f), new(edge, RailHeight)];
        var wires = parts[PieceMaterials.Lamp, PartRole.Ghost];
        foreach (var (from, to) in path.Spans)
        {
            // About one frame to 3.5 units, and at least three: a span of 40 asks for 11, a span
            // of 5 for 3.
            var frames = path.Frames(Math.Max(3, MathX.RoundToInt(path.Length * (to - from) / 3.5f)), from, to);
            var ribs = frames
                .Select(frame => Array.ConvertAll(section, point => frame.Offset(point.X, point.Y)))
                .ToArray();
            foreach (var rib in ribs)
                Join(rib, rib.Skip(1));
            for (var i = 1; i < ribs.Length; i++)
                Join(ribs[i - 1], ribs[i]);
        }

        AddArrows(parts, path, PartRole.GhostForward, 1f);
        AddArrows(parts, path, PartRole.GhostBackward, -1f);

        void Join(IEnumerable<Vector3> starts, IEnumerable<Vector3> ends)
        {
            foreach (var (start, end) in starts.Zip(ends))
                wires.Bar(start, end, Wire, Color.White);
        }
    }

    private static void AddArrows(PartList parts, RoadPath path, PartRole role, float direction)
    {
        foreach (var frame in path.Spaced(path.Cells))
        {
            // With direction -1 the tip lies 1.5 behind the frame and both tails 1 ahead, which
            // turns the arrow round.
            var tip = frame.Offset(0f, 0.3f, direction * 1.5f);
            foreach (var right in (float[])[-2.2f, 2.2f])
                parts[PieceMaterials.Lamp, role]
                    .Bar(frame.Offset(right, 0.3f, -direction), tip, 3f * Wire, Color.White);
        }
    }
}
