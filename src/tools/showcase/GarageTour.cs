/*
 * Shows a car in the garage, turns the view with two drags and a wheel movement, then catches the
 * upgrade effect partway through. Configs are loaded before the scenes, and the car is awaited
 * before the first picture. The steps build on each other, as the view is not reset between them.
 */
using Vantor.Game.Garage;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>The garage's studio, a car on its turntable from round about, and the flash of an upgrade.</summary>
public static class GarageTour
{
    public static void Walk(Driver driver)
    {
        driver.Await(Open());
        var garage = GarageEnvironmentController.Required;
        driver.Wait(1f).Shot("garage");

        driver.Drag(new Vector2(900f, 400f), new Vector2(500f, 380f)).Wait(1.5f).Shot("garage-turned");
        // This drag adds 600 across to the 400 of the one before.
        driver.Drag(new Vector2(900f, 400f), new Vector2(300f, 460f)).Wheel(new Vector2(640f, 360f), 2f);
        driver.Wait(2f).Shot("garage-behind");

        garage.PlayUpgradeSequence();
        driver.Wait(0.45f).Shot("garage-upgrade");
    }

    private static async Task Open()
    {
        await Task.WhenAll(WorldPieceConfigs.Load(), VehicleConfigs.Load(), VehicleBrandConfigs.Load());
        await App.Current.Scenes.Load(MainScene.Name);
        await App.Current.Scenes.LoadAdditive(GarageScene.Name);
        await Wait.NextFrame;
        var garage = GarageEnvironmentController.Required;
        garage.ShowGarage();
        await garage.ShowVehicle(VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles[0]);
    }
}
