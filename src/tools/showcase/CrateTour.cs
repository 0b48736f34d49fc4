/*
 * Plays two crates through the garage's crate controller and takes a picture at each stage. The
 * configs and scenes are loaded first, because the controllers are looked up only afterwards. The
 * normal crate is followed through flags that its callbacks set, the club crate by fixed waits
 * alone, and each is disabled once its last picture is taken.
 */
using Vantor.Game.Garage;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Tools.Scripts;
using CrateType = Vantor.Game.Rewards.GachaEnvironmentController.CrateType;

namespace Vantor.Tools.Showcase;

/// <summary>A crate dropping onto the garage floor, waiting, rattling and bursting open; then the club's crate.</summary>
public static class CrateTour
{
    public static void Walk(Driver driver)
    {
        driver.Await(Open());
        var crates = GachaEnvironmentController.Required;

        var landed = false;
        crates.PlayIntro(CrateType.Normal, () => landed = true);
        driver.Wait(0.3f).Shot("crate-drop");
        driver.Until(() => landed, 5f).Wait(0.2f).Shot("crate-waiting");

        var opened = false;
        crates.PlayOpen(() => opened = true);
        driver.Wait(0.6f).Shot("crate-shaking");
        driver.Wait(0.4f).Shot("crate-burst");
        driver.Until(() => opened, 5f).Wait(0.3f).Shot("crate-open");
        crates.Disable();

        // The flag is still true from the first crate, so it can't tell when this one lands; the
        // two seconds cover the drop instead.
        crates.PlayIntro(CrateType.Club, () => landed = true);
        driver.Wait(2f).Shot("crate-club");
        crates.PlayOpen(() => { });
        driver.Wait(1.6f).Shot("crate-club-open");
        crates.Disable();
    }

    private static async Task Open()
    {
        await Task.WhenAll(WorldPieceConfigs.Load(), VehicleConfigs.Load(), VehicleBrandConfigs.Load());
        await App.Current.Scenes.Load(MainScene.Name);
        await App.Current.Scenes.LoadAdditive(GarageScene.Name);
        await Wait.NextFrame;
        GarageEnvironmentController.Required.ShowGarage();
    }
}
