/*
 * Checks two displays that follow the signed-in profile: the fuel gauge of a car, and the badge
 * for vehicles that can be upgraded. Both are added to a test player and given time to refresh,
 * since they pick up changes as frames pass.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Garage;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Garage;

public sealed class FuelDisplayTests : ServerTest
{
    [Fact]
    public void A_full_tank_hides_the_countdown_and_an_empty_one_warns_except_in_a_friendly_race()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var car = gamer.Profile.SelectedVehicle!;
        var display = new VehicleFuelDisplay();
        gamer.Player.Add(Kit.Screen(CanvasOrder.Screen, display));
        display.Setup(car, isFriendlyRace: false);
        var full = $"{car.Fuel}/{gamer.Profile.Constants.MaxFuel}";

        gamer.Player.Wait(0.1f).Sees(full);
        Assert.False(gamer.Player.Shows("+1 in"));
        Assert.False(gamer.Player.Shows("Empty"));

        // One use takes the tank below its maximum, which is enough to start the countdown.
        car.VehicleUsed();
        gamer.Player.Wait(0.1f).Sees("+1 in");
        // Ends because each use lowers the fuel; a use that left it unchanged would loop for ever.
        while (car.Fuel > 0)
            car.VehicleUsed();
        gamer.Player.Wait(0.1f).Sees("Empty").Sees($"0/{gamer.Profile.Constants.MaxFuel}");

        // The same empty car is set up again as friendly, so the flag alone must remove the
        // warning.
        display.Setup(car, isFriendlyRace: true);
        gamer.Player.Wait(0.1f).NoLongerSees("Empty");
    }

    [Fact]
    public void The_badge_counts_nothing_until_the_profile_is_in_and_then_keeps_counting()
    {
        using var gamer = Gamer.Start(Server);
        var (active, inactive) = (new BadgeUI(), new BadgeUI());
        gamer.Player.Add(new Node().Containing(active, inactive).With(new UpgradeableVehiclesBadge(active, inactive)));
        // The badge runs here without a loaded profile and must get through it without failing.
        gamer.Player.Wait(1f);
        Assert.False(BackendServices.Required.Profile.IsLoaded);

        gamer.SignIn().Player.Wait(6f);
        var expected = gamer.Profile.GetNumberOfVehiclesThatCanBeUpgraded();
        Assert.Equal(expected != 0, active.Node.IsActiveSelf);
        // Both marks are shown or hidden together, in spite of their names.
        Assert.Equal(active.Node.IsActiveSelf, inactive.Node.IsActiveSelf);
    }
}
