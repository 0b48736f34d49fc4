using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Vehicles;
using Vantor.Tests.Game.Garage;
using Vantor.Tests.Game.Social;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Journeys;

/// <summary>A player with points to spend upgrades the starter car in the garage, takes it to the race tab and races it.</summary>
public sealed class GarageUpgradeJourney : FrontendTest
{
    // The tracks that ship, so that the race can be built.
    protected override string? Content => FixtureContent.Shipped;

    [Fact]
    public void An_upgraded_car_is_quicker_in_the_next_race()
    {
        Showroom.GivePoints(Gamer, Server, Client.Starter, 10);
        Showroom.OpenCar(Player, Client.Starter).Click("#Upgrade").Wait(0.3f).Click("#Upgrade").Wait(0.5f);
        Player.Click("#Select").Wait(1f);
        Assert.Equal(FrontendUI.Tab.Race, FrontendUI.Required.CurrentTab);

        Player.Until(() => FrontendUI.Required.RaceTabUI.CurrentEvent is not null, 120f, "the race tab's event");
        Player.Click("RACE");
        Player.Until(() => RaceController.Instance?.PlayerVehicle is not null, 120f, "the player's car on the grid");

        var racer = RaceController.Required.PlayerVehicle!;
        Assert.Equal(2, racer.VehicleLevel);
        var speeds = racer.TrackTypeConfig.HandlingTypeConfig.SpeedRange;
        var atLevel1 = MathX.Lerp(
            speeds.X,
            speeds.Y,
            racer.VehicleConfig.GetNormalizedStatValue(VehicleStatNames.TopSpeed, 1)
        );
        Assert.True(racer.MaxSpeed > atLevel1 + 0.01f, $"{racer.MaxSpeed} m/s is no quicker than {atLevel1} m/s");
    }
}
