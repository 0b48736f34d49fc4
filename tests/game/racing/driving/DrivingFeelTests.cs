/*
 * Drives cars on small test tracks and holds the results to ranges of speed, position and time, so
 * that a change in handling shows up as a failed number. A test builds a track from a seeded race
 * or a string of piece names, adds a car, then either starts the race or calls GoFromRest and
 * places the car where the event begins. Held keys or a driver component steer it while the track
 * is stepped, and the measurements are read afterwards or on each frame.
 */
using Vantor.Engine.Input;
using Vantor.Game.Racing.Vehicles;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Racing.Driving;

public sealed class DrivingFeelTests
{
    [Theory]
    [InlineData("first-lap", 0, 60f)]
    [InlineData("dune-hopper", 40, 30f)]
    [InlineData("neon-knot", 10, 60f)]
    [InlineData("harbour-ring", 10, 144f)]
    public void A_beginner_on_the_arrow_keys_gets_round_at_a_fair_pace_without_a_respawn(
        string id,
        int level,
        float fps
    )
    {
        using var track = TestTrack.Seeded(id);
        // The frame length follows from the row: 30 frames a second gives steps of 1/30 s, so the
        // driving is tried at slow and fast rates.
        track.FrameSeconds = 1f / fps;
        var car = track.AddPlayer(level);
        car.Node.Add(new ArrowKeyDriver(car));

        track.Race.Go();
        track.RunUntil(() => track.Race.IsOver, seconds: 200f);

        Assert.Empty(track.Race.Respawns);
        // Distance over time is the average pace. It must reach 80% of the car's own top speed,
        // while the upper limit is a fixed 35 metres a second.
        Assert.InRange(car.RaceState.ProgressionDistance / car.RaceState.RaceTime, 0.8f * car.MaxSpeed, 35f);
    }

    [Theory]
    [InlineData(false, 86)]
    [InlineData(true, 106)]
    public void The_weakest_and_strongest_cars_top_out_where_they_should(bool isStrongest, int kilometresAnHour)
    {
        using var track = new TestTrack(TestTrack.Straight);
        var (config, level) = isStrongest ? (track.Fastest, 40) : (track.Slowest, 0);
        var car = track.Await(track.Race.AddCar(config, level, isHuman: true));
        track.GoFromRest();

        track.Hold(Key.Up);
        // Seven seconds from rest is the time the car is given to reach its top speed.
        track.RunFor(7f);

        // Speed is in metres a second; times 3.6 gives kilometres an hour, so 86 is about 23.9 and
        // 106 about 29.4.
        Assert.Equal(kilometresAnHour, MathX.RoundToInt(car.Speed * 3.6f));
    }

    [Theory]
    [InlineData(15f, 34f)]
    [InlineData(45f, 34f)]
    [InlineData(-70f, 24f)]
    [InlineData(90f, 34f)]
    [InlineData(90f, 4f)]
    public void A_wall_costs_speed_but_neither_lets_a_car_through_nor_traps_it(float yaw, float speed)
    {
        using var track = new TestTrack(TestTrack.Straight);
        var car = track.AddPlayer(level: 40);
        track.GoFromRest();
        // The offset takes the sign of the yaw, so a yaw of -70 starts at -2 and the car begins on
        // the side it is turned towards.
        track.Place(car, metres: 70f, speed, offset: 2f * MathX.Sign(yaw), yaw);
        track.Hold(Key.Up);

        var slowest = float.MaxValue;
        for (var frame = 0; frame < 300; frame++)
        {
            track.Step();
            slowest = MathF.Min(slowest, car.Speed);
            // Checked on each of the 300 frames, because a car that went through the wall and came
            // back would pass a check at the end.
            Assert.InRange(car.OffsetFromTrackCentre, -6.2f, 6.2f);
            // Up.Y is 1 for an upright car; 0.98 allows a lean of about 11 degrees.
            Assert.InRange(car.Node.Up.Y, 0.98f, 1.01f);
        }

        // At some moment the car must have been at 76% of its top speed or less. The row that
        // starts at 4 meets this from the start.
        Assert.InRange(slowest, 0f, 0.76f * car.MaxSpeed);
        // The dot product counts speed along the road alone, so a car driving into the wall or
        // facing backwards fails even if its wheels are quick.
        Assert.InRange(Vector3.Dot(car.Velocity, track.Spline.TangentAt(car.CurrentSplineT)), 12f, 30f);
        // Head-on rows, at 90 degrees, may need one respawn; the slanted ones must get away by
        // themselves.
        Assert.InRange(track.Race.Respawns.Count, 0, yaw == 90f ? 1 : 0);
    }

    [Fact]
    public void Leaving_the_steering_to_the_walls_gets_round_but_slowly()
    {
        using var track = TestTrack.Seeded("first-lap");
        var car = track.AddPlayer();

        track.Hold(Key.Up);
        track.Race.Go();
        track.RunUntil(() => track.Race.IsOver, seconds: 200f);

        Assert.Empty(track.Race.Respawns);
        // The ceiling of 75% lies below the 80% asked of the beginner who steers, so steering has
        // to pay.
        Assert.InRange(car.RaceState.ProgressionDistance / car.RaceState.RaceTime, 0f, 0.75f * car.MaxSpeed);
    }

    [Theory]
    [InlineData(0, 5f, false)]
    [InlineData(40, -5f, true)]
    public void A_crooked_jump_lands_straight_and_on_its_wheels(int level, float yaw, bool isBoosted)
    {
        using var track = new TestTrack("Straight Jump LongStraight Finish");
        var car = track.AddPlayer(level);
        track.GoFromRest();
        // The start is shifted against the yaw: 5 degrees gives an offset of -2.5, and -5 gives
        // 2.5.
        track.Place(car, metres: 84f, car.MaxSpeed, offset: -yaw / 2f, yaw);
        track.Hold(Key.Up);
        if (isBoosted)
            car.Boost();

        // The car still has its wheels down when placed, so take-off must be awaited first;
        // otherwise the wait for landing would end at once. The last 0.3 s lets it settle.
        track.RunUntil(() => !car.IsGrounded);
        track.RunUntil(() => car.IsGrounded);
        track.RunFor(0.3f);

        Assert.True(car.AreAtLeastThreeWheelsGrounded);
        Assert.InRange(car.Node.Forward.AngleTo(track.Spline.TangentAt(car.CurrentSplineT)), 0f, 3f);
        Assert.InRange(car.Speed, 22f, 35f);
    }

    [Fact]
    public void Steering_moves_a_car_sideways_in_the_air()
    {
        using var track = new TestTrack("Straight Jump Finish");
        var car = track.AddPlayer();
        track.GoFromRest();
        track.Place(car, metres: 84f, car.MaxSpeed);
        track.Hold(Key.Up);
        track.RunUntil(() => !car.IsGrounded);

        // Right is pressed once the car is off the ground, so the sideways shift measured after
        // landing was begun in the air.
        track.Hold(Key.Right);
        track.RunUntil(() => car.IsGrounded);

        Assert.InRange(car.OffsetFromTrackCentre, 0.5f, 3f);
    }

    [Fact]
    public void The_best_drift_through_a_tight_bend_beats_the_best_line_without_one()
    {
        Assert.InRange(BestTime(Key.Down), 0f, BestTime(Key.Up) - 0.2f);

        // Tries seven turn-in points, from 110 to 122 metres in steps of 2, and keeps the
        // quickest. Each pedal is thus judged at its own best line, not at one point that might
        // favour the other.
        static float BestTime(Key pedal) =>
            Enumerable.Range(0, 7).Min(attempt => TimeThroughBend(110f + 2f * attempt, pedal));
    }

    // From the outside of the road, with the wheel hard over from the turn-in until the car faces back.
    private static float TimeThroughBend(float turnIn, Key pedal)
    {
        using var track = new TestTrack("LongStraight TightBend TightBend LongStraight Finish");
        var car = track.AddPlayer(level: 10);
        track.GoFromRest();
        track.Place(car, metres: 96f, car.MaxSpeed, offset: -5f);
        // The two tight bends turn the road back on itself, so the way out is the opposite of the
        // heading at the start.
        var (start, wayOut) = (Time.Game, -car.Node.Forward);

        track.Hold(Key.Up);
        track.RunUntil(() => track.MetresOf(car) > turnIn);
        track.Hold(Key.Up, Key.Right);
        // The car turns in under power for 0.05 s before the tested pedal takes over, the same for
        // both pedals.
        track.RunFor(0.05f);
        track.Hold(pedal, Key.Right);
        // Ends the hard turn within 15 degrees of the way out, or when speed falls below 8, so a
        // failed attempt does not wait for an angle it may never reach.
        track.RunUntil(() => car.Node.Forward.AngleTo(wayOut) < 15f || car.Speed < 8f);
        // The AI drives the rest with no keys held, so both pedals are timed to the same 210 metre
        // mark with the same driver, and speed lost in the bend counts.
        car.VehicleAI.Enabled = true;
        track.Hold();
        track.RunUntil(() => track.MetresOf(car) > 210f);
        return Time.Game - start;
    }
}
