/*
 * Builds a tunnel or a bridge by sweeping profiles along frames sampled from the path, into the
 * shared builders that PartList keeps for each material. Both take their width from OuterOffset
 * and top out at Height. Arch supplies the tunnel's cross-sections, while the bridge bends its
 * frames upward with the local OnBow before sweeping a small box along them.
 */
namespace Vantor.Art.Pieces;

/// <summary>Tunnels and bridges.</summary>
internal static class Arches
{
    public const float Height = 6.4f;
    private const float RibThickness = 0.55f;
    private const float RibLength = 1.1f;

    /// <summary>A tinted canopy on ribs that are lit from within.</summary>
    public static void AddTunnel(PartList parts, RoadPath path)
    {
        var (halfWidth, height) = (path.OuterOffset - 0.2f, Height - RibThickness);
        var inner = Arch(halfWidth, height);
        var outer = Arch(halfWidth + RibThickness, Height);
        var ribs = path.Spaced(3 * path.Cells).ToArray();
        var plastic = parts[PieceMaterials.Plastic];

        // Only two frames are swept, so the glass runs straight from first rib to last and would
        // cut the corner on a curved path. Its 0.3 margin puts it inside the 0.55 thickness of the
        // ribs.
        parts[PieceMaterials.Glass]
            .Sweep([ribs[0], ribs[^1]], path.Design.Rails, Arch(halfWidth + 0.3f, height + 0.3f));
        foreach (var (index, rib) in ribs.Index())
        {
            var color = index == 0 || index == ribs.Length - 1 ? PieceColors.Yellow : path.Design.Rails;
            RoadFrame[] faces = [path.Beyond(rib, -RibLength / 2f), path.Beyond(rib, RibLength / 2f)];
            plastic.Sweep(faces, color, outer);
            // The outer arch followed by the inner one backwards traces a closed band. Reversed,
            // the inner arch also faces down into the tunnel when swept.
            plastic.CapEnds(faces, color, [.. outer, .. inner.Reverse()]);
            parts[PieceMaterials.Lamp].Sweep(faces, PieceColors.Neon, [.. inner.Reverse()]);
        }
    }

    /// <summary>A steel bow on each side, from which the road hangs, braced together at the top.</summary>
    public static void AddBridge(PartList parts, RoadPath path)
    {
        var steel = parts[PieceMaterials.Plastic];
        var frames = path.Frames(12, 0.02f, 0.98f);
        var reach = path.OuterOffset - 0.1f;
        foreach (var right in (float[])[-reach, reach])
        {
            var bow = frames.Select(frame => frame with { Position = OnBow(frame, right) }).ToArray();
            Vector2[] section = [new(-0.35f, -0.4f), new(-0.35f, 0.4f), new(0.35f, 0.4f), new(0.35f, -0.4f)];
            // One sweep for each side of the box keeps its edges sharp, because a single sweep
            // would average the normals at the corners.
            for (var i = 0; i < section.Length; i++)
                steel.Sweep(bow, PieceColors.Red, [section[i], section[(i + 1) % section.Length]]);
            foreach (var frame in frames[2..^2])
                steel.Bar(frame.Offset(right, 0.9f), OnBow(frame, right), 0.12f, PieceColors.White);
        }
        foreach (var frame in frames[4..^4])
            steel.Bar(OnBow(frame, -reach), OnBow(frame, reach), 0.35f, PieceColors.Red);

        // A parabola over Along: 24 × 0.5 × 0.5 gives 6 at the middle, and the section's 0.4
        // half-height brings the top to Height.
        static Vector3 OnBow(RoadFrame frame, float right) =>
            frame.Offset(right, (Height - 0.4f) * 4f * frame.Along * (1f - frame.Along));
    }

    /// <summary>Half an ellipse, from the left over the top.</summary>
    private static Vector2[] Arch(float halfWidth, float height)
    {
        const int facets = 14;
        return
        [
            .. from i in Enumerable.Range(0, facets + 1)
            let angle = MathF.PI * i / facets
            select new Vector2(-halfWidth * MathF.Cos(angle), height * MathF.Sin(angle)),
        ];
    }
}
