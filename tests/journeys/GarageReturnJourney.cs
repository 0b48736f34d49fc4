using Vantor.Engine.Input;
using Vantor.Game.Frontend;
using Vantor.Game.Garage;
using Vantor.Game.Garage.Tab;
using Vantor.Tests.Game.Garage;
using Vantor.Tests.Game.Social;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Journeys;

/// <summary>
/// A player goes through the garage, upgrades the starter car and looks at the toy scanner; then closes the game, starts
/// it again on the same data folder and finds the garage as it was left.
/// </summary>
public sealed class GarageReturnJourney : FrontendTest
{
    private GarageTabUI Tab => OnThisThread(() => FrontendUI.Required.GarageTabUI);

    [Fact]
    public void The_garage_plays_the_same_after_a_restart_and_keeps_the_upgrade()
    {
        Showroom.GivePoints(Gamer, Server, Client.Starter, 10);
        VisitTheGarage(upgrade: true);
        Assert.Equal(2, OnThisThread(() => Gamer.Profile.GetVehicle(Client.Starter)!.Level));
        // The level shows before the backend has been told; the game is closed once it has been.
        Player.Settle();

        var folder = Gamer.DataDirectory;
        Gamer = Gamer.Restart(Server).SignIn();
        Assert.Equal(folder, Gamer.DataDirectory);
        OpenFrontend(Gamer);

        VisitTheGarage(upgrade: false);
        Assert.Equal(2, OnThisThread(() => Gamer.Profile.GetVehicle(Client.Starter)!.Level));
    }

    // The first screen, the scanner and back, one collection, the starter car in the studio, and back out.
    private void VisitTheGarage(bool upgrade)
    {
        Player.Click("#Garage").Wait(1f).Sees("1/8 collected");
        Assert.True(Tab.GarageVehicleList.IsShowingCategories);

        Player.Click("#GarageScanToy").Wait(0.5f).Sees("Type the code");
        Assert.True(OnThisThread(() => ToyScanUI.Required.IsShowing));
        Player.Key(Key.Escape).Wait(0.5f).Sees("#Race");

        Showroom.OpenCar(Player, Client.Starter).Sees(upgrade ? "Level 1" : "Level 2");
        if (upgrade)
            Player.Click("#Upgrade").Sees("Press again to upgrade").Click("#Upgrade").Sees("Level 2", 10f);
        Player.Key(Key.Escape).Wait(0.5f).Sees("Your cars").Key(Key.Escape).Wait(0.5f).Sees("#Race");
        Assert.True(Tab.GarageVehicleList.IsShowingCategories);
        Assert.Empty(OnThisThread(() => Vantor.Game.Core.UI.BackButtonUI.Required.Entries));
    }
}
