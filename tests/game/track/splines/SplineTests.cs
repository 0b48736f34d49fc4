/*
 * Checks the spline maths on a circle of twelve points with radius 50, where lengths, angles and
 * nearest places can be worked out by hand. Ring builds that closed spline for most tests, so a
 * lap is about 314.16 m, one tf runs once round it and each segment spans 1/12. The other tests
 * feed bare numbers to SplineUtils or a tiny mesh to MeshWelder. Moves pass tf and direction by
 * reference, so a test reads the result from its own variables.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Splines;
using Vantor.Game.Track.Splines;

namespace Vantor.Tests.Game.Track.Splines;

public sealed class SplineTests
{
    private const float Radius = 50f;

    [Fact]
    public void A_loop_measures_moves_and_finds_places_across_its_seam()
    {
        // The chords between twelve points would fall short of the circle by several metres, so a
        // tolerance of 0.5 m shows that the length follows the curve.
        var ring = Ring();
        Assert.Equal(MathF.Tau * Radius, ring.Length, 0.5f);

        var pastSeam = ring.Advance(0.98f, 20f);
        // 20 m is 20 / 314.16 = 0.0637 of a lap, and 0.98 + 0.0637 = 1.0437 wraps to 0.0437.
        Assert.Equal(0.0437f, pastSeam, 0.001f);
        Assert.Equal(20f, ring.ShortestDistanceBetween(0.98f, pastSeam, Clamping.Loop), 0.01f);
        // Without wrapping, the same two places lie almost a lap apart the other way: 0.0437 -
        // 0.98 = -0.9363 of a lap, which is 20 m less the whole length.
        Assert.Equal(20f - ring.Length, ring.ShortestDistanceBetween(0.98f, pastSeam, Clamping.Clamp), 0.01f);
        Assert.Equal(-19f, ring.BackwardsDistanceBetween(0.5f, ring.Advance(0.5f, -20f), Clamping.Loop), 0.01f);

        // The ring runs clockwise, so right points to the centre and 6 m that way leaves a radius
        // of 44. The point is off the curve but still square to pastSeam, which is why the search
        // must return that same tf.
        var beside = ring.PositionAt(pastSeam) + ring.GetRightWorldSpace(pastSeam) * 6f;
        Assert.Equal(Radius - 6f, beside.Length(), 0.1f);
        Assert.Equal(pastSeam, ring.GetNearestPointTFLooped(beside, out _, out var segment, out _, 10, 1), 0.0001f);
        Assert.Equal(0, segment);
        // The same point searched with 3 and 5 instead of 10 and 1 gives 0.25, which is 3/12,
        // where segment 3 begins. The true nearest place in segment 0 is passed over, so these
        // arguments confine the search, and a range such as 10 to 1 runs across the seam.
        Assert.Equal(0.25f, ring.GetNearestPointTFLooped(beside, out _, out _, out _, 3, 5), 0.0001f);
    }

    /// <summary>
    /// Every case starts at 0.8 and moves 0.3 of a lap, to 1.1. Clamp holds it at 1, Loop takes off
    /// a lap and gives 0.1, and PingPong reflects the extra 0.1 back to 0.9. Only the bounce turns
    /// the direction round.
    /// </summary>
    [Theory]
    [InlineData(Clamping.Clamp, 1f, 1)]
    [InlineData(Clamping.Loop, 0.1f, 1)]
    [InlineData(Clamping.PingPong, 0.9f, -1)]
    public void A_move_past_the_end_stops_wraps_or_bounces(Clamping clamping, float endTf, int endDirection)
    {
        var (ring, tf, direction) = (Ring(), 0.8f, 1);

        ring.MoveByLengthFast(ref tf, ref direction, 0.3f * ring.Length, clamping);

        Assert.Equal(endTf, tf, 0.001f);
        Assert.Equal(endDirection, direction);
    }

    [Fact]
    public void A_move_by_angle_goes_twice_that_far_round_a_circle()
    {
        // From 0.95 to 0.05 is a tenth of a lap, over which a circle turns 36 degrees, although
        // the call asks for 18. Callers that need a true turn have to allow for this factor of
        // two.
        var (tf, direction) = (0.95f, 1);

        Ring().MoveByAngle(ref tf, ref direction, 18f, Clamping.Loop, 0.003f);

        Assert.Equal(0.05f, tf, 0.002f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_car_moved_by_metres_goes_about_that_far_and_a_fast_move_stays_by_the_exact_one(bool fast)
    {
        // The bool picks the exact or the fast method for the same steps, so both have to meet the
        // same tolerances.
        var ring = Ring();
        var (tf, direction) = (0.9f, 1);
        var start = ring.PositionAt(tf);

        // A car at 30 m/s for a frame of 1/60 s, sixty frames over: a second round the seam.
        for (var frame = 0; frame < 60; frame++)
            _ = fast
                ? ring.MoveByFast(ref tf, ref direction, 0.5f, Clamping.Loop, 0.002f)
                : ring.MoveBy(ref tf, ref direction, 0.5f, Clamping.Loop, 0.002f);

        // Sixty steps of 0.5 m should add up to 30 m. The half metre of slack is for error that
        // builds up, since each step starts from the tf the last one left.
        Assert.Equal(30f, ring.ShortestDistanceBetween(0.9f, tf, Clamping.Loop), 0.5f);
        var (exactTf, exactDirection) = (0.9f, 1);
        // Here the 30 m are turned into one tf difference and made in a single move. The exact and
        // fast versions of both the conversion and the move are then compared with each other.
        ring.Move(ref exactTf, ref exactDirection, ring.ExtrapolateDistanceToTF(0.9f, 30f, 0.002f), Clamping.Loop);
        var fastTf = 0.9f;
        var moved = ring.MoveFast(
            ref fastTf,
            ref direction,
            ring.ExtrapolateDistanceToTFFast(0.9f, 30f, 0.002f),
            Clamping.Loop
        );
        Assert.Equal(exactTf, fastTf, 0.001f);
        // The fast move returns a position, not a distance: its length is the radius because the
        // ring is centred on the origin.
        Assert.Equal(Radius, moved.Length(), 0.05f);
        Assert.NotEqual(start, moved);

        var (angleTf, angleDirection) = (0.95f, 1);
        _ = fast
            ? ring.MoveByAngleFast(ref angleTf, ref angleDirection, 18f, Clamping.Loop, 0.003f)
            : ring.MoveByAngle(ref angleTf, ref angleDirection, 18f, Clamping.Loop, 0.003f);
        Assert.Equal(0.05f, angleTf, 0.002f);
    }

    [Fact]
    public void A_fast_look_up_is_a_sample_at_every_sample_and_near_the_curve_between()
    {
        var ring = Ring();
        // These tfs are all multiples of an eighth, where the fast position must match the exact
        // one to within 0.0001.
        foreach (var tf in (float[])[0f, 0.125f, 0.5f, 1f])
            Assert.Equal(0f, Vector3.Distance(ring.PositionAt(tf), ring.FastPositionAt(tf)), 1e-4f);
        // A step of 0.0137 does not divide the lap evenly, so the 73 places tried land at varying
        // distances from the samples.
        for (var tf = 0f; tf <= 1f; tf += 0.0137f)
        {
            Assert.Equal(Radius, ring.FastPositionAt(tf).Length(), 0.05f);
            Assert.True(
                Vector3.Normalize(ring.FastTangentAt(tf)).AngleTo(ring.TangentAt(tf)) < 1f,
                $"The fast tangent at {tf} is off."
            );
        }
    }

    /// <summary>
    /// A range whose minimum exceeds its maximum runs over the seam: 0.95 to 0.05 covers the last
    /// and the first twentieth of the lap. The third case, 0.06 to 0.94, fits into the gap that
    /// leaves, and the second swaps the arguments of the first to show that their order does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.05f, 0.01f, 0.03f, true)]
    [InlineData(0.01f, 0.03f, 0.95f, 0.05f, true)]
    [InlineData(0.95f, 0.05f, 0.06f, 0.94f, false)]
    [InlineData(0.1f, 0.4f, 0.2f, 0.3f, true)]
    [InlineData(0.1f, 0.2f, 0.3f, 0.4f, false)]
    public void Ranges_overlap_across_the_lap_seam_too(float min1, float max1, float min2, float max2, bool overlaps) =>
        Assert.Equal(overlaps, SplineUtils.Overlaps(min1, max1, min2, max2));

    /// <summary>
    /// Both limits are exclusive, as a tf equal to 0.5 or 0.6 is outside 0.5 to 0.6. The last two
    /// cases use limits only 0.00005 apart, so a loose comparison of floats would fail them.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.9f, 0.1f, true)]
    [InlineData(0.05f, 0.9f, 0.1f, true)]
    [InlineData(0.5f, 0.9f, 0.1f, false)]
    [InlineData(0.5f, 0.5f, 0.6f, false)]
    [InlineData(0.6f, 0.5f, 0.6f, false)]
    [InlineData(0.5f, 0.50005f, 0.5f, false)]
    [InlineData(0.50002f, 0.5f, 0.50005f, true)]
    public void A_tf_is_within_limits_strictly_and_limits_that_end_before_they_start_wrap_past_the_end(
        float tf,
        float startT,
        float endT,
        bool isWithin
    ) => Assert.Equal(isWithin, SplineUtils.IsTfWithinLimits(tf, startT, endT));

    /// <summary>
    /// The result is tf2 - tf1, shifted by a lap when it exceeds half of one: 0.1 - 0.9 = -0.8
    /// becomes 0.2. Exactly half a lap is a tie and keeps its own sign, hence both 0.5 and -0.5.
    /// NaN can't be brought into range and throws.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0.1f, 0.2f)]
    [InlineData(0.1f, 0.9f, -0.2f)]
    [InlineData(0.25f, 0.75f, 0.5f)]
    [InlineData(0.75f, 0.25f, -0.5f)]
    public void The_difference_between_two_tfs_goes_the_short_way_round(float tf1, float tf2, float difference)
    {
        Assert.Equal(difference, SplineUtils.ShortestDifferenceBetweenTf(tf1, tf2), 0.0001f);
        Assert.StartsWith(
            "Invalid distance between tfs: ",
            Assert
                .Throws<InvalidOperationException>(() => SplineUtils.ShortestDifferenceBetweenTf(tf1, float.NaN))
                .Message
        );
    }

    /// <summary>
    /// At a half width of 7 the line stays 3.6 from the edge, so 7 - 3.6 = 3.4. A half width of 3
    /// is less than that margin, yet the line still goes 0.6 towards the inside.
    /// </summary>
    [Theory]
    [InlineData(7f, 3.4f)]
    [InlineData(3f, 0.6f)]
    public void The_racing_line_hugs_the_inside_but_keeps_its_margin(float halfWidth, float offset)
    {
        var ring = Ring(halfWidth);

        var line = RacingLineGenerator.Generate(ring);

        Assert.True(line.IsClosed);
        Assert.All(
            ring.Points,
            point => Assert.Equal(offset, RacingSplinePointMetadata.Of(point).RacingLineOffset, 0.001f)
        );
        // A positive offset is to the right, which on this ring is towards the centre, so it comes
        // off the radius.
        Assert.All(line.Points, point => Assert.Equal(Radius - offset, point.Position.Length(), 0.01f));
        // 2 sin(π/12) is the length of the difference between two unit vectors 30 degrees apart,
        // the angle between neighbouring points. For a half width of 7 this gives 21.2 * 0.5176,
        // about 10.97.
        var importance = 2f * (halfWidth + 3.6f) * 2f * MathF.Sin(MathF.PI / 12f);
        Assert.Equal(importance, line.MetadataAt<RacingLineSplinePointMetadata.Data>(0.3f).Importance, 0.01f);
    }

    /// <summary>
    /// The vertices stand 0.04 apart and the weld distance is 0.05. With red at 0 the second joins
    /// the first; the third is near the second but 0.08 from the first, so it stays separate. With
    /// red at 1 nothing is welded.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { 0, 0, 1 })]
    [InlineData(1f, new[] { 0, 1, 2 })]
    public void Only_marked_vertices_are_welded_and_welds_do_not_chain(float red, int[] indices)
    {
        var mesh = new Mesh([Vector3.Zero, Vector3.Right * 0.04f, Vector3.Right * 0.08f], [0, 1, 2])
        {
            Colors = [.. Enumerable.Repeat(new Color(red, 0f, 0f), 3)],
        };

        Assert.Equal(indices, MeshWelder.Weld([(mesh, Matrix4x4.Identity)], 0.05f).Indices);
    }

    // Twelve points, clockwise from above, so that it always bends to the right.
    private static Spline Ring(float halfWidth = 7f) =>
        new(
            Enumerable
                .Range(0, 12)
                .Select(i => new ControlPoint(Quaternion.Euler(0f, i * 30f, 0f) * Vector3.Forward * Radius)
                {
                    Metadata = new RacingSplinePointMetadata(new() { LeftWidth = halfWidth, RightWidth = halfWidth }),
                }),
            isClosed: true
        );
}
