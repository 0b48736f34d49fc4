/*
 * Replays recorded laps as ghost cars and checks how recordings are read, drawn and defended
 * against bad frames. RecordRun drives a car round Course, writes its frames to bytes and reads
 * them back, and also returns the car's place after each step. AddGhost then puts a VehicleGhost
 * with a recording on a car in a fresh TestTrack, which stays on the track until its node goes
 * inactive. Other tests build recordings by hand, where the expected place can be worked out from
 * a few frames.
 */
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Racing.Driving;

public sealed class GhostTests
{
    /// <summary>
    /// Recording and replay must share this course, because the trail is compared with the ghost's
    /// position in world space.
    /// </summary>
    private const string Course = "Boost Bend -Bend Finish";

    [Fact]
    public void A_ghost_repeats_a_recorded_run_through_cars_and_pads_without_touching_them()
    {
        var (recording, trail) = RecordRun();
        var frames = Enumerable.Range(0, recording.Length).Select(recording.GetFrame).ToArray();
        // RecordFrame is called on each step, yet frames come a sixth of a second apart. At 60
        // steps a second that is 10 steps, or 11 (0.183 s) after rounding; 12 would be 0.2 s and
        // fail.
        Assert.All(
            frames.Zip(frames.Skip(1)),
            pair => Assert.InRange(pair.Second.RaceTime - pair.First.RaceTime, 1f / 6f, 0.19f)
        );
        Assert.Contains(frames, frame => MathF.Abs(frame.Steering) > 0.5f);
        // RecordRun drives on for 8 s after the finish, so a length of finish plus 7 s shows that
        // the recording stops by itself.
        Assert.Equal(recording.RaceFinishTime + 7f, recording.RecordingLength, 0.2f);

        using var track = new TestTrack(Course);
        var ghost = AddGhost(track, recording);
        var parked = track.AddPlayer();
        var boosts = 0;
        track.Race.Go();
        track.Step(3);
        // Subscribed after three steps, so a boost raised during those is not counted.
        ghost.OnBoost += () => boosts++;
        parked.Body.Teleport(trail[70], parked.Node.Rotation);
        parked.Body.Velocity = Vector3.Zero;

        // Entry 0 of the trail is the place after the first step. Three steps are already taken,
        // so the next one must match entry 3; the parked car at entry 70 lies within the 300
        // compared.
        foreach (var position in trail.Skip(3).Take(300))
        {
            track.Step();
            Assert.InRange(Vector3.Distance(position, ghost.Position), 0f, 1.2f);
        }

        Assert.InRange(ghost.Speed, 15f, 30f);
        Assert.Equal((0, 0f), (boosts, MathF.Round(parked.Speed)));
        track.RunUntil(() => !ghost.Node.IsActive);
        Assert.True(ghost.RaceState.HasFinished);
        Assert.Equal(recording.RaceFinishTime, ghost.RaceState.RaceTime, 0.05f);
    }

    [Fact]
    public void A_strangers_damaged_frames_leave_the_ghost_where_it_was()
    {
        var recording = new VehicleRecording("any", 0, 0);
        // This frame alone is well formed. The later ones hold NaN, infinity, a finite but absurd
        // distance that a check for finite numbers would let through, and a zero quaternion, which
        // is no rotation.
        recording.AddFrame(new(0f, Vector3.Zero, Quaternion.Identity, 0f));
        recording.AddFrame(new(0.5f, new Vector3(0f, float.NaN, 0f), Quaternion.Identity, 0f));
        recording.AddFrame(new(1f, Vector3.One * float.PositiveInfinity, Quaternion.Identity, 0f));
        recording.AddFrame(new(1.5f, Vector3.One * 1e15f, Quaternion.Identity, 0f));
        recording.AddFrame(new(2f, Vector3.One * 1e15f, default, 0f));
        using var track = new TestTrack(Course);
        var ghost = AddGhost(track, recording);
        var start = ghost.Position;

        track.Race.Go();
        track.RunUntil(() => !ghost.Node.IsActive);

        Assert.Equal(0f, Vector3.Distance(start, ghost.Position), 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_car_casts_its_shadow_ghost_or_not_and_the_shadow_shrinks_while_the_car_is_see_through(bool isGhost)
    {
        using var track = new TestTrack(Course);
        var car = track.Await(track.Race.AddCar(track.Slowest, level: 0, isGhost: isGhost));
        var shadow = car.Node.GetInTree<VehicleShadow>().Single();
        track.Step();
        Assert.Same(shadow.Node, car.VehicleColourer.Shadow);

        var scales = new List<float>();
        // Going from 0.5 to 0.2 must leave the scale at 0.9, not multiply it again to 0.81, and an
        // alpha of 1 must bring back full size.
        foreach (var alpha in new[] { 0.5f, 0.2f, 1f, 0.5f })
        {
            car.VehicleColourer.MakeGhostly(alpha);
            scales.Add(shadow.Node.LocalScale.X);
        }
        Assert.Equal([0.9f, 0.9f, 1f, 0.9f], scales, (a, b) => MathF.Abs(a - b) < 0.001f);
    }

    /// <summary>
    /// Times outside the frames take the nearest end. Inside, the place is linear between
    /// neighbours: 1.25 lies a quarter of the way from 10 to 20, giving 12.5, and 2.5 lies halfway
    /// from 20 to 40, giving 30. With no frames the lookup throws.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(1.25f, 12.5f)]
    [InlineData(2.5f, 30f)]
    [InlineData(9f, 40f)]
    public void A_time_finds_its_place_between_the_frames_or_at_an_end(float time, float x)
    {
        var recording = new VehicleRecording("any", 0, 0);
        Assert.Throws<InvalidOperationException>(() => recording.GetFrameForTime(time));
        foreach (var (raceTime, place) in new[] { (1f, 10f), (2f, 20f), (3f, 40f) })
            recording.AddFrame(new(raceTime, Vector3.Right * place, Quaternion.Identity, 0f));

        Assert.Equal(x, recording.GetFrameForTime(time).Position.X);
    }

    private static Vehicle AddGhost(TestTrack track, VehicleRecording recording)
    {
        var ghost = track.Await(track.Race.AddCar(track.Slowest, level: 0, isGhost: true));
        ghost.Node.Add<VehicleGhost>().Setup(recording);
        return ghost;
    }

    private static (VehicleRecording Recording, List<Vector3> Trail) RecordRun()
    {
        using var track = new TestTrack(Course);
        var car = track.AddPlayer();
        car.Node.Add(new ArrowKeyDriver(car));
        var (recording, trail) = (new VehicleRecording(car, 0, 0), new List<Vector3>());

        track.Race.Go();
        // RaceFinishTime is read only once the car has finished, and by then the loop body has
        // marked the finish in that same step.
        while (!car.RaceState.HasFinished || Time.Game - car.TimeOfRaceStart < recording.RaceFinishTime + 8f)
        {
            track.Step();
            trail.Add(car.Position);
            if (car.RaceState.HasFinished)
            {
                // Marking comes before RecordFrame, so the frame of the finishing step is already
                // recorded into a finished race. The AI then takes over the driving.
                recording.MarkRaceAsFinished(car);
                car.VehicleAI.Enabled = true;
            }
            recording.RecordFrame(track.Track.StartTrackPiece.Node, car, Time.Game - car.TimeOfRaceStart);
        }
        // The bytes are read back into a new recording, so the replay depends on what survives
        // serialisation.
        return (new VehicleRecording(recording.ToByteArray()), trail);
    }
}
