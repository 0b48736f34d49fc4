using Vantor.Game.Frontend;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Game.Garage;

/// <summary>The way to a car's panel in the garage tab, from wherever the front end is.</summary>
internal static class Showroom
{
    public static Driver OpenCar(Player player, string identifier)
    {
        player.App.MakeCurrent();
        var car = VehicleConfigs.Instance.GetVehicleConfig(identifier)!;
        var tab = FrontendUI.Required.GarageTabUI;
        if (!tab.Node.IsActive)
            player.Click("#Garage").Wait(1f);
        if (tab.GarageVehicleList.IsShowingCategories)
            player.Click("#" + car.Category).Wait(1f);
        // The car's card may lie below the fold; pressing it is what a click on it does.
        tab.GarageVehicleList.VehicleListUI.FindVehicleListUIButton(car)!.ButtonPressed();
        return player.Sees("#Vehicle info", 30f).Wait(0.5f);
    }

    /// <summary>Upgrade points for an owned car, in the backend's books and in the game's copy of them.</summary>
    public static ProfileVehicleData GivePoints(Gamer gamer, TestBackend server, string identifier, int points)
    {
        gamer.App.MakeCurrent();
        var car = gamer.Profile.GetVehicle(identifier)!;
        var index = gamer.Profile.Vehicles.ToList().IndexOf(car);
        server.Sql(
            $"UPDATE players SET profileJson = json_set(profileJson, '$.vehicles[{index}].upgrade_points', @points) WHERE id = @id",
            new { points, id = gamer.Profile.PlayerUserId }
        );
        car.UpgradePoints = points;
        return car;
    }
}
