using Vantor.Game.Frontend;
using Vantor.Game.Racing.Vehicles;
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
}
