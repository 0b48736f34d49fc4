using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>The garage tab: its collections, one collection's cars, an owned car with its upgrade, and a locked one.</summary>
public static class GarageTabTour
{
    public static void Walk(Driver driver)
    {
        FrontEndStart.Open(driver);
        var profile = BackendServices.Required.Profile;

        driver.Click("#Garage").Wait(1f).Shot("garage-tab");
        driver.Click("#Quenmoor").Wait(1.5f).Shot("garage-tab-list");

        // Enough points for one upgrade, so that its two presses can be seen. The legs before may have given the player
        // a car of another collection, and selected it.
        var starter = profile.Vehicles.First(vehicle =>
            vehicle.VehicleConfig?.Category == VehicleConfig.VehicleCategory.Quenmoor
        );
        starter.UpgradePoints = BackendServices.Required.Profile.GetVehicleUpgradePointsCost(starter);
        Open(driver, starter.VehicleConfig!).Wait(1f).Shot("garage-tab-car");
        driver.Click("#Upgrade").Wait(0.4f).Shot("garage-tab-car-upgrade-preview");
        driver.Click("#Upgrade").Wait(0.45f).Shot("garage-tab-car-upgraded");
        driver.Key(Key.Escape).Wait(1f).Key(Key.Escape).Wait(1f);

        var locked = VehicleConfigs.Instance.ConfigList.First(vehicle =>
            vehicle.Category == VehicleConfig.VehicleCategory.Quenmoor && profile.GetVehicle(vehicle.Identifier) is null
        );
        Open(driver, locked).Wait(1f).Shot("garage-tab-car-locked");
        driver.Key(Key.Escape).Wait(1f).Key(Key.Escape).Wait(1f);

        // The picker for a friendly race against a leaderboard row: the cars of the row's car's group.
        var row = new LeaderboardEntry(
            1,
            "rival",
            "RIVAL1",
            "",
            "Suki Dawn",
            "GB_ENG",
            3,
            41.5f,
            1,
            120,
            starter.Identifier,
            2,
            7
        );
        VehicleSelectionUI.Required.ShowForFriendlyRace(FrontendUI.Required.RaceTabUI.CurrentEvent!, row);
        driver.Sees("Choose your car", 10f).Wait(1f).Shot("garage-picker-friendly-race");
        driver.Key(Key.Escape).Wait(1f);
    }

    private static Driver Open(Driver driver, VehicleConfig vehicle)
    {
        FrontendUI
            .Required.GarageTabUI.GarageVehicleList.VehicleListUI.FindVehicleListUIButton(vehicle)!
            .ButtonPressed();
        return driver.Sees("#Vehicle info", 60f);
    }
}
