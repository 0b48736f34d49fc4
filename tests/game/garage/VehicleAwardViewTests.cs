/*
 * Shows prize views in a signed-in game and checks what they display, when their count completes
 * and whether the profile is credited. ShowView builds the view that the award configuration picks
 * for a prize, adds it to the scene, sets it up and steps one frame; Show does the same for
 * upgrade points. A test then calls ShowItemBeingAwarded and moves time on by waiting or stepping
 * until the callback runs.
 */
using Vantor.Game.Garage.Awards;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Rewards;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Garage;

/// <summary>The prize views of upgrade points for a car, and of a car of some rarity.</summary>
public sealed class VehicleAwardViewTests : SignedInTest
{
    private const string Motorsport = "vehicle_12";

    [Fact]
    public void Points_won_fill_the_cars_bar_past_its_cost_and_are_credited_only_when_the_count_is_done()
    {
        var car = Gamer.Profile.GetVehicle(Client.Starter)!;
        // Starts the car at 4 of the 10 points it needs, so a prize of 8 ends at 12/10: past the
        // cost, and not cut off at it.
        car.UpgradePoints = 4;
        var view = Show(Prizes.Of("vehicle_upgrade", 8, false, ("identifier", Client.Starter)));
        Assert.True(view.ShowsUpgradeBar);
        Assert.True(view.ShowsVantorLogo);
        Assert.False(view.ShowsAltrexLogo);
        Assert.Equal("4/10", view.BarText.Trim());
        Assert.False(view.ShowsUpgradeAvailable);

        var completed = false;
        view.ShowItemBeingAwarded(() => completed = true);
        Gamer.Player.Wait(0.6f);
        // Part-way through the count the profile still holds the old 4 points; the credit comes
        // with completion.
        Assert.Equal(4, car.UpgradePoints);
        Assert.False(completed);

        Gamer.Until(() => completed, 5f);
        Assert.True(view.ShowsUpgradeAvailable);
        Assert.Equal("12/10", view.BarText.Trim());
        Assert.Equal(12, car.UpgradePoints);
    }

    [Fact]
    public void A_prize_of_no_points_counts_in_one_frame_and_completes_on_the_next()
    {
        // Zero is the edge of the count: there is nothing to add up, but the callback must still
        // come, and on the second frame, not the first.
        var view = Show(Prizes.Of("vehicle_upgrade", 0, false, ("identifier", Client.Starter)));
        var completed = false;
        view.ShowItemBeingAwarded(() => completed = true);
        Gamer.Player.Step();
        Assert.False(completed);
        Gamer.Player.Step();
        Assert.True(completed);
    }

    [Fact]
    public void Points_for_a_car_not_owned_or_only_on_display_show_no_bar_and_a_motorsport_car_no_brand()
    {
        // The configuration is reached through a static instance, so this game has to be the
        // current one before VehicleConfigs is read.
        Gamer.App.MakeCurrent();
        var stranger = VehicleConfigs.Instance.ConfigList.First(vehicle =>
            Gamer.Profile.GetVehicle(vehicle.Identifier) is null
        );
        var notOwned = Show(Prizes.Of("vehicle_upgrade", 5, false, ("identifier", stranger.Identifier)));
        Assert.False(notOwned.ShowsUpgradeBar);
        var completed = false;
        notOwned.ShowItemBeingAwarded(() => completed = true);
        // Without a bar the award must still complete, or whoever waits for the callback would be
        // stuck.
        Gamer.Until(() => completed, 2f);

        // Passing awarding as false sets the view up for display alone, and the bar stays away.
        var onDisplay = Show(Prizes.Of("vehicle_upgrade", 5, false, ("identifier", Motorsport)), awarding: false);
        Assert.False(onDisplay.ShowsUpgradeBar);
        Assert.False(onDisplay.ShowsVantorLogo || onDisplay.ShowsAltrexLogo);
    }

    /// <summary>
    /// A name is matched as it stands, but a bare number is not the number in a name: "2" gives
    /// Rarity_3, while "Rarity_2" gives Rarity_2.
    /// </summary>
    [Theory]
    [InlineData("Rarity_Toy_Only", VehicleConfig.VehicleRarity.Rarity_Toy_Only)]
    [InlineData("Rarity_2", VehicleConfig.VehicleRarity.Rarity_2)]
    [InlineData("2", VehicleConfig.VehicleRarity.Rarity_3)]
    public void A_car_of_a_rarity_shows_that_rarity_and_completes_without_being_credited(
        string detail,
        VehicleConfig.VehicleRarity rarity
    )
    {
        var owned = Gamer.Profile.Vehicles.Count;
        var view = (VehicleOfRarityAwardedItemUI)ShowView(
            Prizes.Of("vehicle_rarity", 1, false, ("rarity", detail)),
            true
        );
        Assert.Equal(rarity, view.Rarity);

        var completed = false;
        view.ShowItemBeingAwarded(() => completed = true);
        // One frame is enough here, unlike the points view, which needs two even for a count of
        // zero.
        Gamer.Player.Step();
        Assert.True(completed);
        // The number of owned cars is compared with the one taken before, so a car added by this
        // view would show.
        Assert.Equal(owned, Gamer.Profile.Vehicles.Count);
    }

    private VehicleUpgradeAwardedItemUI Show(AwardedItem prize, bool awarding = true) =>
        (VehicleUpgradeAwardedItemUI)ShowView(prize, awarding);

    // A test's body may run on another thread than its set-up; the game is made its current one.
    private AwardedItemUI ShowView(AwardedItem prize, bool awarding)
    {
        Gamer.App.MakeCurrent();
        // GetUIPrefabForAward returns a function, and the second pair of parentheses calls it to
        // make a new view.
        var view = AwardedItemConfig.Instance.GetUIPrefabForAward(prize)();
        Gamer.Player.Add(view.Node);
        view.Setup(prize, AwardedItemSource.Crate, awarding, false);
        // One frame passes after Setup, so tests read a view that has been updated once.
        Gamer.Player.Step();
        return view;
    }
}
