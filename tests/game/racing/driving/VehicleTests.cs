/*
 * Drives single cars on TestTrack and checks the rules of the race: start boosts, pads, drifting,
 * assists, respawns and lap counting. Tests usually call GoFromRest first, so that the start boost
 * is spent, then set the scene with Place, or with Carry where progress must be counted. Holding
 * keys or carrying the car further leads to the result, which is read from the car, its RaceState
 * or the race's list of respawns.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;

namespace Vantor.Tests.Game.Racing.Driving;

public sealed class VehicleTests
{
    /// <summary>
    /// Revs from 0.7 to 0.8, both included, earn a second boost on an arcade track, and the speed
    /// grows with them: 16 + (0.75 - 0.7) × 40 = 18. Just outside that range one boost gives 10,
    /// and a motorsport track gives none.
    /// </summary>
    [Theory]
    [InlineData(TrackType.Arcade, 0.7f, 2, 16f)]
    [InlineData(TrackType.Arcade, 0.75f, 2, 18f)]
    [InlineData(TrackType.Arcade, 0.8f, 2, 20f)]
    [InlineData(TrackType.Arcade, 0.81f, 1, 10f)]
    [InlineData(TrackType.Arcade, 0.69f, 1, 10f)]
    [InlineData(TrackType.Motorsport, 0.75f, 0, 0f)]
    public void A_car_is_held_until_the_start_and_then_boosted_by_its_revs(
        TrackType type,
        float rpm,
        int boosts,
        float speed
    )
    {
        using var track = new TestTrack(TestTrack.Straight, type);
        var car = track.AddPlayer();
        (car.Audio as Component)?.Remove();
        // The car's own audio is removed first, so the revs come from this engine and stay fixed
        // while the throttle is held.
        car.Node.Add(new SteadyEngine(rpm));
        var (slot, count) = (car.Position, 0);
        car.OnBoost += () => count++;

        track.Hold(Key.Up);
        track.RunFor(0.5f);
        Assert.Equal(0f, Vector3.Distance(slot, car.Position), 0.001f);

        track.Race.Go();
        track.Step(4);
        Assert.Equal(boosts, count);
        Assert.Equal(speed, car.Speed, 0.75f);
    }

    [Fact]
    public void A_boost_pad_lifts_the_top_speed_for_a_second()
    {
        using var track = new TestTrack("Straight Boost LongStraight LongStraight Finish");
        var car = track.AddPlayer();
        track.GoFromRest();
        // Read after the start boost has ended, so this is the ordinary top speed.
        var topSpeed = car.MaxSpeed;
        track.Place(car, metres: 70f, topSpeed);
        track.Hold(Key.Up);

        track.RunUntil(() => car.IsBoosting, seconds: 2f);
        track.RunFor(0.9f);
        Assert.Equal(topSpeed + 5f, car.Speed, 0.1f);

        // That makes 1.7 s since the pad, by which time the extra 5 has gone again.
        track.RunFor(0.8f);
        Assert.Equal(topSpeed, car.Speed, 0.1f);
    }

    [Theory]
    [InlineData(TrackType.Arcade, Key.Left, true)]
    [InlineData(TrackType.Arcade, Key.Down, false)]
    [InlineData(TrackType.Motorsport, Key.Left, false)]
    public void A_drift_needs_an_arcade_track_and_the_steering_before_the_brake(TrackType type, Key first, bool drifts)
    {
        using var track = new TestTrack(TestTrack.Straight, type);
        var car = track.AddPlayer();
        track.GoFromRest();
        track.Place(car, metres: 70f, speed: 20f, offset: 4f);

        track.Hold(first);
        track.Step(5);
        // Hold posts events only for keys that change, so the first key stays down without a break
        // and the order of pressing is kept.
        track.Hold(Key.Left, Key.Down);
        track.Step(5);
        Assert.Equal(drifts, car.IsDrifting);

        track.Hold(Key.Left);
        track.Step(2);
        Assert.False(car.IsDrifting);
    }

    [Fact]
    public void The_assists_slow_and_steer_a_careless_player_but_never_accelerate_for_one()
    {
        using var track = new TestTrack("LongStraight Hairpin Finish", TrackType.Motorsport);
        var car = track.AddPlayer();
        track.GoFromRest();
        // With no key held for a second, the car must not creep forward, even with the assists on.
        track.RunFor(1f);
        Assert.Equal(0f, car.Speed, 0.01f);

        // The first run uses the assist strengths as they stand, the second has them at zero, so
        // the two differ only in the help given.
        var assisted = EnterHairpin();
        GameSettings.SteeringAssistStrength = GameSettings.BrakingAssistStrength = 0f;
        var advised = car.VehicleAI.DesiredSpeed;
        var alone = EnterHairpin();

        // With both assists off the AI is not even asked.
        Assert.Equal(advised, car.VehicleAI.DesiredSpeed);
        Assert.Equal((true, 0f), (alone.Speed > 23.9f, alone.Steering));
        Assert.InRange(assisted.Speed, 15f, 23.5f);
        Assert.InRange(assisted.Steering, 0.01f, 0.075f);

        (float Speed, float Steering) EnterHairpin()
        {
            // Place moves the car without driving it there, so OnRespawn tells the race state of
            // the new position. Both runs then start alike.
            track.Place(car, metres: 95f, car.MaxSpeed);
            car.RaceState.OnRespawn(track.Spline.DistanceToTf(95f));
            track.Hold(Key.Up);
            track.RunFor(1.7f);
            return (car.Speed, car.Controller.SteerInput);
        }
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(180f, 0f, true)]
    [InlineData(0f, 16f, true)]
    public void A_car_on_its_roof_or_off_the_track_is_put_back_and_a_parked_one_is_not(
        float pitch,
        float offset,
        bool respawns
    )
    {
        using var track = new TestTrack(TestTrack.Straight);
        var car = track.AddPlayer();
        track.Race.Follow(car);
        track.GoFromRest();
        // Carrying the car counts its progress, so a respawn brings it back to about 100 m, where
        // the parked car also stays.
        track.Carry(car, track.MetresOf(car), 100f);
        // A car turned on its roof is lifted 1.3 m so that it does not start inside the road.
        var place = car.Position + car.Node.Right * offset + Vector3.Up * (pitch > 0f ? 1.3f : 0f);
        car.Body.Teleport(place, car.Node.Rotation * Quaternion.Euler(pitch, 0f, 0f));

        track.RunFor(4f);

        Assert.Equal(respawns ? 1 : 0, track.Race.Respawns.Count);
        Assert.True(car.AreAtLeastThreeWheelsGrounded);
        Assert.Equal(100f, track.MetresOf(car), 2f);
        // In the car's own space a negative Z is behind it, so the camera must have come back with
        // the car, to between 5 and 8 m behind.
        Assert.InRange(car.Node.ToLocalPoint(VirtualCameraHandle.Required.Node.Position).Z, -8f, -5f);
    }

    [Fact]
    public void A_car_that_falls_short_of_a_jump_is_put_back_with_enough_run_up()
    {
        using var track = new TestTrack("Straight Jump Finish");
        var car = track.AddPlayer();
        track.GoFromRest();
        track.Carry(car, track.MetresOf(car), 90f);
        track.RunUntil(Crawl);

        track.Hold(Key.Up);
        track.RunUntil(() => track.Race.IsOver, seconds: 20f);

        // The crawl has already caused one respawn. No second one means that the car cleared the
        // jump from where it was put back.
        Assert.Single(track.Race.Respawns);

        // Drives as well as tests: each call holds the speed near 6, too slow for the jump, and
        // the wait ends with the first respawn.
        bool Crawl()
        {
            car.Throttle(car.Speed < 6f ? 1f : 0f);
            return track.Race.Respawns.Count > 0;
        }
    }

    [Fact]
    public void Going_the_wrong_way_ends_in_a_respawn_at_the_best_progress()
    {
        using var track = new TestTrack(TestTrack.Oval, laps: 2);
        var car = track.AddPlayer();
        track.GoFromRest();
        track.Carry(car, track.MetresOf(car), 200f);
        var best = car.RaceState.ProgressionDistance;

        track.Carry(car, 200f, 165f);
        Assert.Empty(track.Race.Respawns);
        // Going back 35 m is still allowed, and the respawn must come before 50 m. One metre at a
        // time, the loop stops as soon as it does, so the car is not carried on afterwards.
        for (var metres = 165f; track.Race.Respawns.Count == 0 && metres > 150f; metres--)
            track.Carry(car, metres, metres - 1f);
        track.RunFor(1f);

        Assert.Single(track.Race.Respawns);
        Assert.InRange(car.RaceState.ProgressionDistance, best - 6f, best);
    }

    [Fact]
    public void A_respawn_before_the_start_line_adds_no_progress()
    {
        using var track = new TestTrack(TestTrack.Oval);
        var car = track.AddPlayer();
        track.Race.Go();
        track.Step();

        // The second call comes while the first respawn is still under way, and only one is
        // listed.
        car.Respawn(-1f);
        car.Respawn(-1f);
        track.RunFor(0.5f);
        // Put down at 30 m in one move instead of carried there, the car gains neither the start
        // line nor any progress.
        track.Place(car, metres: 30f);
        track.RunFor(1f);

        Assert.Single(track.Race.Respawns);
        Assert.Equal((false, 0f), (car.RaceState.HasCrossedStartLine, car.RaceState.Progression));
    }

    [Fact]
    public void Laps_count_once_each_and_the_last_stops_the_clock()
    {
        using var track = new TestTrack(TestTrack.Oval, laps: 2);
        var (car, lap) = (track.AddPlayer(), track.Spline.Length);
        var (state, line) = (car.RaceState, track.Spline.TfToDistance(track.Track.StartLineTf));
        track.GoFromRest();

        track.Carry(car, track.MetresOf(car), line + lap + 5f);
        var firstLap = state.BestLapTime;
        // Carry moves 4 m a step at 60 steps a second, so a lap of 320 m takes 80 steps, or 1.33
        // s.
        Assert.Equal(lap / 4f / 60f, firstLap, 0.1f);
        Assert.Equal(lap + 5f, state.ProgressionDistance, 0.5f);

        // Rolling back over the line and forward again must not count as a lap; otherwise these
        // few metres would become the best time.
        track.Carry(car, line + 5f, line - 5f);
        track.Carry(car, line - 5f, line + 5f);
        Assert.Equal((2, firstLap, false), (state.CurrentLap, state.BestLapTime, state.HasFinished));

        track.Carry(car, line + 5f, line + lap + 5f);
        var raceTime = state.RaceTime;
        track.RunFor(1f);
        Assert.Equal((true, raceTime, raceTime), (state.HasFinished, state.RaceTime, state.ProjectedRaceTime));

        // After the finish a respawn takes the car off the track instead of putting it back.
        car.Respawn(-1f);
        Assert.False(car.Node.IsActive);
    }

    /// <summary>
    /// Reports the same revs whatever the throttle does, which makes the start boost predictable.
    /// </summary>
    private sealed class SteadyEngine(float rpm) : Component, IVehicleAudio
    {
        public float NormalizedRPM => rpm;

        public void Setup(bool isHuman) { }

        public void Stop() { }
    }
}
