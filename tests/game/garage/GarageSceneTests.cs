/*
 * Checks the garage scene with a real car in it: taps against drags, the orbit camera's limits,
 * its looped path, and what hiding the car or the garage turns off. The constructor waits for
 * Open, which loads the configurations and scenes and shows a car, then hooks a counter to the
 * background clicks. Tests reach the scene through the static Garage and Orbit properties.
 */
using Vantor.Game.Garage;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Game.Garage;

public sealed class GarageSceneTests : IDisposable
{
    private readonly Player _player = new();
    private int _backgroundClicks;

    public GarageSceneTests()
    {
        // The scenes must be open first, because the handlers are searched for among what is
        // loaded.
        _player.Await(Open());
        foreach (var handler in _player.App.Scenes.FindAll<GarageInteractionHandler>())
            handler.OnBackgroundClicked = () => _backgroundClicks++;
    }

    private static GarageEnvironmentController Garage => GarageEnvironmentController.Required;
    private static VehicleOrbitCamera Orbit => Garage.OrbitCamera;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_short_tap_picks_and_a_drag_turns_the_camera_without_picking()
    {
        _player.Click(new Vector2(640f, 360f)).Wait(0.2f);
        Assert.Equal(1, _backgroundClicks);

        var before = Orbit.SplinePosition;
        _player.Drag(new Vector2(900f, 400f), new Vector2(400f, 400f)).Wait(1f);
        // The count still stands at the one from the tap, so the drag has picked nothing.
        Assert.Equal(1, _backgroundClicks);
        Assert.NotEqual(before, Orbit.SplinePosition, 3);
    }

    [Fact]
    public void Zoom_and_tilt_keep_to_their_limits_and_looking_again_resets_them()
    {
        _player.Wheel(new Vector2(640f, 360f), 30f).Wait(0.5f);
        Assert.Equal(0.8f, Orbit.Zoom, 3);
        _player.Wheel(new Vector2(640f, 360f), -30f).Wait(0.5f);
        Assert.Equal(1.5f, Orbit.Zoom, 3);

        // Four long drags ask for more tilt than is allowed; after the wait the angle must have
        // settled just under or at 10.
        for (var i = 0; i < 4; i++)
            _player.Drag(new Vector2(640f, 100f), new Vector2(640f, 700f));
        _player.Wait(3f);
        Assert.InRange(Orbit.VerticalRotation, 9f, 10f);

        Orbit.LookAtSpawnpoint(Garage.SpawnPoint, instant: true);
        Assert.Equal((1.109f, 0f), (Orbit.Zoom, Orbit.VerticalRotation));
    }

    [Theory]
    [InlineData(0.9f, 0.1f, 0.5f, 0f)]
    [InlineData(0.1f, 0.9f, 0.5f, 0f)]
    [InlineData(0.2f, 0.4f, 0.5f, 0.3f)]
    [InlineData(0.2f, 0.4f, 2f, 0.4f)]
    public void The_camera_goes_the_short_way_round_its_loop(float from, float to, float share, float expected)
    {
        // Positions run round a loop of length 1, so 0 and 1 are the same place. From 0.9 to 0.1
        // at half share is 0, and a result of 1 counts as equal since min(1, 1 - 1) = 0. A share
        // of 2 stops at the target.
        var apart = MathF.Abs(VehicleOrbitCamera.LerpWrapped(from, to, share) - expected);
        Assert.Equal(0f, MathF.Min(apart, 1f - apart), 4);
    }

    [Fact]
    public void Hiding_the_car_stops_input_and_hiding_the_garage_the_camera()
    {
        Garage.HideVehicle();
        Assert.False(Garage.SpawnPoint.IsVehicleLoaded);
        Assert.False(Orbit.EnableInput);

        Garage.HideGarage();
        Assert.False(Orbit.Node.IsActive);
        Assert.False(Garage.IsShowingGarage);
    }

    private static async Task Open()
    {
        // The configurations come first, since a vehicle is taken from them at the end, and the
        // garage is loaded on top of the main scene.
        await Task.WhenAll(WorldPieceConfigs.Load(), VehicleConfigs.Load(), VehicleBrandConfigs.Load());
        await App.Current.Scenes.Load(MainScene.Name);
        await App.Current.Scenes.LoadAdditive(GarageScene.Name);
        // Gives the newly loaded scene a frame before the garage is shown.
        await Wait.NextFrame;
        Garage.ShowGarage();
        await Garage.ShowVehicle(VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles[0]);
    }
}
