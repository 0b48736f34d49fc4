using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>Building along a road. A profile is a line of (right, up) points that faces up where it runs to the right.</summary>
internal static class RoadMeshing
{
    // Paint lies this far above the road; its material does the rest against flicker.
    private const float PaintLift = 0.015f;

    // Each piece reaches this far into the next, or rounding would leave hairline cracks.
    private const float JointOverlap = 0.005f;

    extension(MeshBuilder builder)
    {
        /// <summary>Draws a smooth profile along the frames.</summary>
        /// <param name="tiling">Repeats of a texture to a unit across, and along the whole piece.</param>
        public void Sweep(RoadFrame[] frames, Color color, Vector2[] profile, Vector2 tiling = default)
        {
            var first = builder.VertexCount;
            foreach (var frame in frames)
            {
                var ahead = frame.Along switch
                {
                    0f => -JointOverlap,
                    1f => JointOverlap,
                    _ => 0f,
                };
                for (var i = 0; i < profile.Length; i++)
                {
                    var uv = new Vector2(0.5f + profile[i].X * tiling.X, frame.Along * tiling.Y);
                    var normal = frame.Rotation * NormalAt(profile, i);
                    builder.AddVertex(frame.Offset(profile[i].X, profile[i].Y, ahead), color, uv, normal);
                }
            }
            builder.AddGrid(first, frames.Length, profile.Length);
        }

        /// <summary>Draws a profile on the right of the road and its mirror image on the left.</summary>
        public void SweepBothSides(RoadFrame[] frames, Color color, Vector2[] profile, Vector2 tiling = default)
        {
            builder.Sweep(frames, color, profile, tiling);
            builder.Sweep(frames, color, Mirrored(profile), tiling);
        }

        /// <summary>Closes both ends of a sweep with a flat face, sunk a little so that its edge cannot show through the road.</summary>
        public void CapEnds(RoadFrame[] frames, Color color, Vector2[] outline)
        {
            var cap = Shapes.Extrude(outline, 0.02f);
            var face = new Mesh(cap.Positions, cap.Indices[^(6 * (outline.Length - 2))..]) { Normals = cap.Normals };
            builder.Add(face, frames[0].Place(0f, -0.02f, 0.03f), color);
            builder.Add(face, frames[^1].Place(0f, -0.02f, -0.03f), color);
        }

        /// <summary>Paints a rectangle on the road, from a frame onward.</summary>
        public void Paint(RoadPath path, RoadFrame from, float length, float left, float right, Color color) =>
            builder.Sweep([from, path.Beyond(from, length)], color, [new(left, PaintLift), new(right, PaintLift)]);

        /// <summary>A square bar from one point to another, open at its ends.</summary>
        public void Bar(Vector3 from, Vector3 to, float thickness, Color color)
        {
            var along = Quaternion.LookAlong(to - from);
            var r = thickness * 0.7f;
            builder.Sweep(
                [new RoadFrame(0f, from, along), new RoadFrame(1f, to, along)],
                color,
                [new(-r, 0f), new(0f, r), new(r, 0f), new(0f, -r), new(-r, 0f)]
            );
        }
    }

    public static Vector2[] Mirrored(Vector2[] profile) => [.. profile.Reverse().Select(p => new Vector2(-p.X, p.Y))];

    private static Vector3 NormalAt(Vector2[] profile, int index)
    {
        var arriving = (profile[index] - profile[Math.Max(index - 1, 0)]).Normalized;
        var leaving = (profile[Math.Min(index + 1, profile.Length - 1)] - profile[index]).Normalized;
        var tangent = (arriving + leaving).Normalized;
        return new Vector3(-tangent.Y, tangent.X, 0f);
    }
}
