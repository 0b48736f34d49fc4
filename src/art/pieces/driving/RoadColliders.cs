using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>The plain surfaces that cars drive on and bump into, whatever the piece looks like.</summary>
internal static class RoadColliders
{
    // Far above the visible rail, yet short of a road that crosses one level up.
    private const float WallHeight = 3f;
    private const float WallFooting = -0.5f;

    /// <summary>The vertices on the joints are black, which marks them for welding to the next piece's.</summary>
    public static Mesh Surface(RoadPath path)
    {
        // A road that twists needs narrow triangles, or their diagonals are felt as ridges.
        var twists = path.Design.Bank != 0f || (path.Turns && !path.IsLevel);
        var columns = twists ? 7 : 2;
        var builder = new MeshBuilder();
        foreach (var (from, to) in path.Spans)
        {
            var frames = path.SmoothFrames(path.IsLevel ? 3f : 1.5f, from, to);
            var first = builder.VertexCount;
            foreach (var frame in frames)
            {
                for (var column = 0f; column < columns; column++)
                {
                    var right = path.OuterOffset * (2f * column / (columns - 1) - 1f);
                    var isJoint = frame.Along is 0f or 1f;
                    builder.AddVertex(frame.Offset(right, 0f), isJoint ? Color.Black : Color.White, normal: frame.Up);
                }
            }
            builder.AddGrid(first, frames.Length, columns);
        }
        return builder.Build();
    }

    /// <summary>They face the road, and run on across a jump's gap.</summary>
    public static Mesh Walls(RoadPath path)
    {
        var height = WallHeight + (path.Design.Feature == RoadFeature.Jump ? Stunts.FlightHeight : 0f);
        var offset = path.WallOffset;
        var builder = new MeshBuilder();
        builder.SweepBothSides(path.SmoothFrames(2f), Color.White, [new(offset, WallFooting), new(offset, height)]);
        if (path.Design.Feature == RoadFeature.Finish)
        {
            var end = path.Beyond(path.At(1f), -Gantries.BufferDepth);
            builder.Add(Shapes.Quad(2f * offset, height), end.Place(0f, height / 2f));
        }
        return builder.Build();
    }
}
