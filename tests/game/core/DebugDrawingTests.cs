/*
 * Checks the immediate-mode debug shapes by counting and measuring the vertices they leave in the
 * current line and triangle batches. Shapes arrive there directly from a renderer, by way of a
 * canvas that records and replays them, or from timed marks that are drawn again each frame. Since
 * the batches empty with a step, vertices must be read before the next one.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;
using Vantor.Game.Core;
using static Vantor.Game.Core.StatefulDebugRenderer;

namespace Vantor.Tests.Game.Core;

public sealed class DebugDrawingTests : IDisposable
{
    private static readonly Color Ink = Color.White;
    private static readonly Vector3 Origin = Vector3.Zero;

    private readonly HeadlessGame _game = new();

    /// <summary>
    /// Read afresh from the batch at each use, so two reads around a step give different frames.
    /// </summary>
    private static Vector3[] Lines => PointsOf(Primitive.Lines);
    private static Vector3[] Triangles => PointsOf(Primitive.Triangles);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Outlines_and_fills_can_be_mixed_and_last_one_frame()
    {
        // The block ends before the assertions because disposing the renderer is what closes its
        // open batch.
        using (var renderer = new StatefulDebugRenderer(zTest: true))
        {
            renderer.DrawCuboid(Origin, Quaternion.Identity, Vector3.One, Ink, FillMode.FILLED);
            renderer.DrawCuboid(Origin, Quaternion.Identity, Vector3.One, Ink, FillMode.OUTLINE);
            renderer.DrawHeightMap(
                [0f, 0f, 0f, 3f],
                2,
                2,
                Vector3.Up,
                Quaternion.Identity,
                8f,
                4f,
                [Ink, Ink, Ink, Ink]
            );
            renderer.DrawTriangle(Origin, Vector3.Up, Vector3.Right, Ink, FillMode.FILLED);
        }

        Assert.Null(ImmediateDrawing.Current.OpenBatch);
        // A cuboid has 12 edges of 2 points, making 24, and 12 triangles, making 36 vertices. The
        // 2 by 2 height map is one cell of two triangles, 6, and the single triangle adds 3.
        Assert.Equal((24, 36 + 6 + 3), (Lines.Length, Triangles.Length));
        // Edges of length 2 from a size of one show that the size is a half extent.
        Assert.All(Lines.Chunk(2), edge => Assert.Equal(2f, Vector3.Distance(edge[0], edge[1])));
        // Vertex 38 is the third of the height map: its far corner at half of 8 and half of 4,
        // with height 3 on top of the origin's 1.
        Assert.Equal((new Vector3(4f, 4f, 2f), Vector3.Right), (Triangles[38], Triangles[^1]));

        _game.Step();
        Assert.Empty(Lines.Concat(Triangles));
    }

    [Fact]
    public void Round_shapes_keep_their_radius_and_an_arc_ends_at_its_angle()
    {
        using var renderer = new StatefulDebugRenderer(zTest: true);
        renderer.DrawCircle(Origin, Vector3.Up, 2f, Ink, FillMode.OUTLINE);
        renderer.DrawArc(
            Origin,
            Vector3.Up,
            Vector3.Forward * 9f,
            90f,
            2f,
            Ink,
            FillMode.OUTLINE,
            ArcOutlineMode.ARC_ONLY
        );

        // The circle has 20 segments and the arc 59, with two points each. The arc's start
        // direction is 9 long, yet the radius stays 2.
        Assert.Equal(2 * (20 + 59), Lines.Length);
        Assert.All(Lines, point => Assert.Equal(2f, point.WithY(0f).Length(), 0.001f));
        // A quarter turn about Up takes Forward to Right, so the arc ends at x = 2.
        Assert.Equal(2f, Lines[^1].X, 0.001f);
    }

    [Fact]
    public void A_canvas_draws_in_order_and_a_ribbon_shows_its_list_as_it_is_then()
    {
        var (outer, inner, path) = (new DebugCanvas(), new DebugCanvas(), new List<Vector3> { Origin });
        outer.Add(inner);
        outer.DrawLine(Vector3.Up, Vector3.Down, Ink);
        inner.DrawLine(Origin, Vector3.Right, Ink);
        outer.DrawThickLine(path, Vector3.Up, 2f, Ink);
        // Added after the ribbon was recorded but before it is drawn: the bounds reach z = 5
        // because the canvas holds the list itself. The width of 2 spans x from -1 to 1.
        path.Add(Vector3.Forward * 5f);

        using var renderer = new StatefulDebugRenderer(zTest: true);
        outer.Draw(renderer);

        // The inner canvas comes first because it was added first, even though its line was
        // recorded after the outer one's.
        Assert.Equal([Origin, Vector3.Right, Vector3.Up, Vector3.Down], Lines);
        Assert.Equal(new Bounds(new(-1f, 0f, 0f), new(1f, 0f, 5f)), Bounds.Of(Triangles));
    }

    [Fact]
    public void Timed_marks_stay_for_their_time_and_for_one_frame_at_least()
    {
        DebugUtils.DrawPoint(Origin, 0f);
        DebugUtils.DrawBoundsXZ(Origin, Vector3.One, Ink, 1f);

        // The point gives 6 line vertices and the rectangle 8. The waits add up to 0.01, 0.91 and
        // 1.11 seconds, so the point shows for one frame despite its time of 0, and the rectangle
        // ends after its 1 second.
        Assert.Equal([14, 8, 0], [After(0.01f), After(0.9f), After(0.2f)]);

        int After(float seconds)
        {
            _game.RunFor(seconds);
            return Lines.Length;
        }
    }

    private static Vector3[] PointsOf(Primitive primitive) =>
        [.. ImmediateDrawing.Current.BatchOf(primitive, true).Vertices.ToArray().Select(vertex => vertex.Position)];
}
