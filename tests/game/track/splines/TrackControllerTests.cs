/*
 * Builds whole tracks from strings of piece names through TestTrack and checks the controller's
 * lap, widths and racing line against the geometry of the pieces. Rays cast down on to the track
 * collision layer show which collider carries the road: a combined one while the track is set up,
 * the pieces' own after unloading. TestTrack loads and sets up the track when it is constructed,
 * so a layout that can't be raced fails there.
 */
using Vantor.Engine.Physics;
using Vantor.Game.Core;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Splines;
using Vantor.Tests.Game.Racing.Driving;

namespace Vantor.Tests.Game.Track.Splines;

public sealed class TrackControllerTests
{
    /// <summary>
    /// The second layout bends the other way, so the racing line must change sides, and its
    /// expected offset changes sign with it.
    /// </summary>
    [Theory]
    [InlineData(TestTrack.Oval, 1f)]
    [InlineData("-Bend -Bend LongStraight -Bend -Bend", -1f)]
    public void A_circuit_is_one_smooth_loop_over_one_road_with_the_racing_line_inside(string pieces, float inside)
    {
        using var game = new TestTrack(pieces);
        var (track, spline) = (game.Track, game.Spline);

        Assert.True(spline.IsClosed);
        Assert.Equal(track.StartLineTf, track.FinishLineTf);
        // Two straights of 63 m and two half circles of radius 31.5 m come to 126 + 197.9 = 323.9
        // m.
        Assert.Equal(2f * 63f + MathF.Tau * 31.5f, track.LapLength, 0.5f);
        for (var metres = 0f; metres < spline.Length; metres += 0.5f)
        {
            var tf = spline.DistanceToTf(metres);
            // Half a metre on a radius of 31.5 m turns 0.5 / 31.5 rad, or 0.91 degrees. A limit of
            // 1.1 therefore allows the bend itself but no kink where pieces join.
            Assert.InRange(spline.TangentAt(tf).AngleTo(spline.TangentAt(spline.Advance(tf, 0.5f))), 0f, 1.1f);
            Assert.NotNull(RoadUnder(spline.PositionAt(tf)).Node.Get<CombineMeshes>());
        }

        // The middle of the first bend: a straight of 63 m, then half of a half circle, about 49.5
        // m.
        var apex = spline.DistanceToTf(63f + MathF.PI * 31.5f / 2f);
        track.GetWidthsAt(apex, out var left, out var right, margin: 1f);
        // The road is 6.75 m wide to each side and the margin takes 1 m off both. Widths to the
        // left are negative.
        Assert.Equal((-5.75f, 5.75f), (left, right));
        Assert.Equal(inside * (6.75f - 3.6f), track.GetRacingLineAt(apex), 0.05f);
    }

    [Fact]
    public void Widths_along_a_stretch_come_ends_first_then_each_point_between_and_over_the_start_only_the_ends()
    {
        using var game = new TestTrack(TestTrack.Oval);
        var (track, spline) = (game.Track, game.Spline);
        var (left, right) = (new List<float>(), new List<float>());
        var last = spline.SegmentCount - 1;

        track.GetWidthsBetween(spline.TfOf(1) + 0.001f, spline.TfOf(4) + 0.001f, left, right, margin: 1f);
        Assert.Equal(4, left.Count);
        // Goes into the same lists without clearing them. The count grows from 4 to 6, so the call
        // appends and adds just two entries for a stretch over the start.
        track.GetWidthsBetween(spline.TfOf(last - 1) + 0.001f, spline.TfOf(0) + 0.001f, left, right, margin: 1f);

        Assert.Equal(6, left.Count);
        Assert.All(left, width => Assert.Equal(-5.75f, width, 0.01f));
        Assert.All(right, width => Assert.Equal(5.75f, width, 0.01f));
    }

    [Fact]
    public void A_point_to_point_lap_runs_between_its_lines_and_loads_again_the_same()
    {
        using var game = new TestTrack("Straight Finish");
        var track = game.Track;
        // Both values are read before unloading, because the spline and lap are gone afterwards.
        var (lap, onRoad) = (track.LapLength, game.Spline.PositionAt(0.5f));
        Assert.InRange(lap, 21f, game.Spline.Length - 80f);

        track.UnloadTrack();
        Assert.Equal((false, -1f), (track.IsSplineLoaded, track.StartLineTf));
        // The road can still be hit after unloading, but its collider now sits beneath a
        // TrackPiece.
        Assert.NotNull(RoadUnder(onRoad).Node.GetInParents<TrackPiece>());

        track.LoadTrack(TrackLayout.Required, null);
        track.Setup();
        track.GetWidthsAt(0.5f, out _, out var right, margin: 0f);
        // The lap is compared exactly, without a tolerance, so a second load has to repeat the
        // first. With no margin the full 6.75 m is returned.
        Assert.Equal((lap, 6.75f), (track.LapLength, right));
    }

    [Fact]
    public void A_track_without_an_end_cannot_be_raced()
    {
        // The construction happens inside the lambda because that is where the exception arises; a
        // lone straight marks no finish.
        var error = Assert.Throws<InvalidOperationException>(() =>
        {
            using var game = new TestTrack("Straight");
        });

        Assert.Equal("No points on the spline are marked as the finish line", error.Message);
    }

    private static Collider RoadUnder(Vector3 point)
    {
        // The ray starts 1 m above the point and is 1.05 m long, so a hit also proves that the
        // road lies no more than 5 cm below the spline.
        var down = new Ray(point + Vector3.Up, Vector3.Down);
        Assert.True(PhysicsWorld.Current.Raycast(down, 1.05f, LayerMask.Of(Layers.TrackCollision), out var hit));
        return hit.Collider;
    }
}
