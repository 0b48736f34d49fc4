/*
 * Follows a car with the chase camera and checks its field of view, its state and its steadiness.
 * ChaseOnTheStraight gives the boost tests a car, its camera and the lens after one step, so the
 * usual view can be read before anything changes. The lap test instead lets an ArrowKeyDriver
 * drive and checks the picture after each step.
 */
using Vantor.Engine.Graphics;
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Racing.Cameras;
using Vantor.Game.Racing.Vehicles;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Racing.Driving;

public sealed class VehicleCameraTests
{
    [Fact]
    public void The_view_widens_on_a_boost_and_comes_back()
    {
        using var track = new TestTrack(TestTrack.Straight);
        var (_, chase, lens) = ChaseOnTheStraight(track);
        var (usualView, usualOffset) = (lens.FieldOfView, chase.Offset);

        track.Hold(Key.Up);
        track.Race.Go();
        track.RunFor(0.9f);
        // The boost at the start must widen the view by at least 8, but never past 80.
        Assert.InRange(lens.FieldOfView, usualView + 8f, 80f);

        track.RunFor(3f);
        Assert.Equal(usualView, lens.FieldOfView, 0.1f);
        Assert.Equal(usualOffset.Z, chase.Offset.Z, 0.01f);
    }

    [Fact]
    public void The_view_follows_a_boost_a_frame_behind_it_and_leaves_it_as_the_boost_ends()
    {
        using var track = new TestTrack(TestTrack.Straight);
        var (car, chase, lens) = ChaseOnTheStraight(track);
        var usualView = lens.FieldOfView;
        Assert.Equal(VehicleCamera.State.Normal, chase.CurrentState);

        // The state changes in the first step after the boost while the lens still shows the old
        // view; only the second step widens it. Checking both in one step would miss this delay.
        car.Boost(0f);
        track.Step();
        Assert.Equal(VehicleCamera.State.Boosting, chase.CurrentState);
        Assert.Equal(usualView, lens.FieldOfView, 0.001f);

        track.Step();
        Assert.True(lens.FieldOfView > usualView + 0.1f, $"{lens.FieldOfView} is not wider than {usualView}");

        track.RunUntil(() => !car.IsBoosting, 2f);
        track.Step();
        Assert.Equal(VehicleCamera.State.Normal, chase.CurrentState);
    }

    [Fact]
    public void The_camera_is_steady_and_keeps_the_car_in_the_middle_of_a_rough_lap()
    {
        using var track = TestTrack.Seeded("dune-hopper");
        var car = track.AddPlayer(level: 20);
        // Steps of 1/75 s have to be set before the race starts, as the turning rate below is
        // worked out from the same value.
        track.FrameSeconds = 1f / 75f;
        track.Race.Follow(car.With(new ArrowKeyDriver(car)));
        track.Race.Go();
        track.Step();
        var (camera, window) = (VirtualCameraHandle.Required.Camera, track.Host.Window.Size);

        // The rotation is saved at the end of each pass, so the next pass compares exactly one
        // step. The race has two laps, and the loop ends as the second begins.
        for (var before = camera.Node.Rotation; car.RaceState.CurrentLap < 2; before = camera.Node.Rotation)
        {
            track.Step();
            // Dividing by the window size turns pixels into shares of the screen, so 0.5 across is
            // the middle whatever the resolution.
            var onScreen = camera.WorldToScreen(car.Position).ToVector2XY() / window;
            Assert.InRange(onScreen.X, 0.35f, 0.65f);
            Assert.InRange(onScreen.Y, 0.5f, 0.9f);
            // A right axis this level allows about half a degree of roll.
            Assert.InRange(camera.Node.Right.Y, -0.01f, 0.01f);
            // Dividing by the step length gives a rate per second: a turn of 2 between steps makes
            // 2 × 75 = 150, the limit.
            Assert.InRange(before.AngleTo(camera.Node.Rotation) / track.FrameSeconds, 0f, 150f);
        }
    }

    // The player's car on the grid, the chase camera behind it, and the lens it drives, one frame in.
    private static (Vehicle Car, VehicleCamera Chase, Camera Lens) ChaseOnTheStraight(TestTrack track)
    {
        var car = track.AddPlayer();
        var chase = track.Race.Follow(car);
        track.Step();
        return (car, chase, VirtualCameraHandle.Required.Camera);
    }
}
