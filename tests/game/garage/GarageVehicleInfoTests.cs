/*
 * Checks the buttons on a car's panel: upgrading, joining the club and selecting the car to race.
 * Each test opens the panel through Showroom.OpenCar, presses buttons through Player, and then
 * compares three places: the panel's controls, the Profile in memory and the requests recorded by
 * Gamer.Network. Several tests prepare the ground first, with points, coins, a rival, a moved
 * clock or a canned answer for the events, and this has to be done before the press that depends
 * on it. Selecting is the longest path, since it looks at the event's track and the rival before
 * it changes the selected car and the tab.
 */
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Info;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Tests.Game.Social;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Game.Garage;

/// <summary>The panel beside the player's own car: its upgrade in two presses, and taking it to the race tab.</summary>
public sealed class GarageVehicleInfoTests : FrontendTest
{
    /// <summary>
    /// Owned from the start, as a test below asserts, but not fit for the event's track. That makes
    /// it the car for telling a refusal from a free choice.
    /// </summary>
    private const string MotorsportStarter = "vehicle_12";
    private const string UpgradeRequest = "user/vehicle/upgrade";

    /// <summary>
    /// Upgrade goes through this property too, so both are looked up anew at each use.
    /// </summary>
    private GarageVehicleInfoUI Panel => OnThisThread(() => FrontendUI.Required.GarageTabUI.VehicleInfoUI);
    private GarageVehicleUpgradeButton Upgrade => Panel.UpgradeButton;
    private Profile Profile => OnThisThread(() => Gamer.Profile);

    [Fact]
    public void An_upgrade_previews_on_the_first_press_and_pays_on_the_second_with_one_request()
    {
        // The points go into the backend's database and the game's copy alike, because the upgrade
        // is reckoned on both sides.
        var car = Showroom.GivePoints(Gamer, Server, Client.Starter, 25);
        var coins = Profile.Currency;
        Showroom.OpenCar(Player, Client.Starter);
        var acceleration = Panel.Stats.Rows[0];
        // Worked out from the car's own figures before anything is pressed, and rounded to a whole
        // number as the row shows it, so the test does not lean on the panel's arithmetic.
        var atLevel2 = (int)MathF.Round(car.VehicleConfig!.GetStatValue(acceleration.StatName, 2));
        // The starting car sits near the bottom of every range, and still shows a good part of each bar.
        Assert.All(Panel.Stats.Rows, row => Assert.InRange(row.BarAmount, 0.2f, 0.4f));
        var before = acceleration.BarAmount;

        Player.Click("#Upgrade").Wait(0.3f);
        Assert.True(Upgrade.IsPreviewingUpgrade);
        // The preview shows the present value and the gain, in the form "40 +3". It is still free:
        // no request has gone out and the level is 1.
        Assert.Matches(@"^\d+ \+\d+$", acceleration.ValueText);
        Assert.Empty(Gamer.Network.To(UpgradeRequest));
        Assert.Equal(1, car.Level);

        // Pressed again while the gains still count up: the count stops, and only the new values stand.
        Player.Click("#Upgrade").Wait(1.5f);
        // The upgrade takes 10 points and 100 coins: 25 points become 15. The game's copy already
        // stands at level 2 here, before the test waits for the request to finish.
        Assert.Equal((2, 15, coins - 100), (car.Level, car.UpgradePoints, Profile.Currency));
        Assert.Equal($"{atLevel2}", acceleration.ValueText);
        Assert.True(acceleration.BarAmount > before);
        Assert.False(acceleration.IsCounting);
        Assert.False(Upgrade.IsPreviewingUpgrade);
        Assert.Equal("Upgrade to level 3", Upgrade.Title);
        Player.Sees("Level 2");

        // The button can be pressed again once the upgrade is over. Requests are counted after
        // that, so a second one sent late would be caught.
        Gamer.Until(() => Upgrade.Interactable);
        Assert.Single(Gamer.Network.To(UpgradeRequest));
        // Read back from the server with the player's own id and token, so level 2 is proved in
        // the stored profile and not only in the game's memory.
        var books = Gamer.Meanwhile(() => Books().ProfileAsync());
        var stored = books.At("vehicles").AsArray().Single(vehicle => vehicle!.Text("identifier") == Client.Starter)!;
        Assert.Equal(2, stored.At("level").GetValue<int>());
    }

    [Fact]
    public void A_members_car_offers_the_club_from_its_lock()
    {
        // The car must be one the player does not own, because the club is offered from the lock.
        // First throws if the game has no such car.
        var members = OnThisThread(() =>
            VehicleConfigs.Instance.ConfigList.First(car =>
                car.BackendVehicleConfig?.Available == BackendVehicleConfig.Availability.RacingClub
                && Profile.GetVehicle(car.Identifier) is null
            )
        );
        Showroom.OpenCar(Player, members.Identifier);

        Player.Click("#JoinClub").Wait(0.5f);
        Assert.Contains("racing_club_join:garage", Player.Analytics);
        Assert.True(OnThisThread(() => Vantor.Game.Rewards.RacingClubJoinUI.Required.Node.IsActiveSelf));
    }

    [Fact]
    public void A_press_without_the_points_or_the_coins_says_so_and_changes_nothing()
    {
        var car = OnThisThread(() => Profile.GetVehicle(Client.Starter)!);
        Showroom.OpenCar(Player, Client.Starter);
        // The starter has too few points at first, and the press is refused before any preview
        // begins.
        Player.Click("#Upgrade").Sees("Not enough upgrade points yet");
        Assert.False(Upgrade.IsPreviewingUpgrade);

        // Ten points are just enough for level 2. Only the game's copy gets them, which will do
        // because no request is sent in this test.
        car.UpgradePoints = 10;
        Player.Wait(3f).Click("#Upgrade").Wait(0.2f);
        Assert.True(Upgrade.IsPreviewingUpgrade);
        OnThisThread(() =>
        {
            // Takes away all but 50 coins, half of the 100 the upgrade costs. It happens after the
            // preview has begun, so it is the second press that finds the coins missing.
            Profile.RemoveCurrency(Profile.Currency - 50, Client.Starter);
            return 0;
        });
        Player.Click("#Upgrade").Sees("Not enough coins");
        // A refusal for coins leaves the preview up, unlike the one for points, which never
        // started it.
        Assert.True(Upgrade.IsPreviewingUpgrade);
        Assert.Equal(1, car.Level);
        Assert.Empty(Gamer.Network.To(UpgradeRequest));
    }

    [Fact]
    public void Selecting_the_car_takes_it_to_the_race_tab_with_the_back_entries_gone()
    {
        Showroom.OpenCar(Player, Client.Starter);
        Player.Click("#Select").Wait(1f);
        Assert.Equal(FrontendUI.Tab.Race, FrontendUI.Required.CurrentTab);
        // Both the panel's and the list's entries must go, or the back key on the race tab would
        // lead into a garage that is no longer showing.
        Assert.Empty(BackButtonUI.Required.Entries);
        Assert.Equal(Client.Starter, Profile.SelectedVehicle?.Identifier);
        Assert.False(Panel.IsShowing);
        Player.Sees("#Garage").Sees("RACE");
    }

    [Fact]
    public void While_the_events_are_fetched_for_a_selection_no_button_of_the_panel_can_be_pressed()
    {
        OnThisThread(() =>
        {
            // Without AR support the panel has no #InYourRoom button, and Single below would throw
            // for it.
            Vantor.Game.Garage.ARManager.SetARSupportedState(Vantor.Game.Garage.ARManager.ARSupportState.Supported);
            return 0;
        });
        // Eleven minutes on, the events loaded earlier are too old to use, so the selection has to
        // fetch them.
        Gamer.Player.Host.Clock.Advance(TimeSpan.FromMinutes(11));
        // Only one request fails. The selection must live through it and still end on the race
        // tab, for which the last line allows 30 seconds.
        Gamer.Network.Fail("events/", times: 1);
        Showroom.OpenCar(Player, Client.Starter).Click("#Select");

        Gamer.Until(() => Gamer.Network.To("events/").Any());
        string[] controls = ["#Select", "#Upgrade", "#InYourRoom"];
        // Checked while the fetch is under way. Single and Get make sure each button is really
        // there, so a missing one cannot pass for a disabled one.
        Assert.All(
            controls,
            name => Assert.False(OnThisThread(() => Player.Screen.Find(name).Single().Get<Control>()!.Interactable))
        );
        Gamer.Until(() => OnThisThread(() => FrontendUI.Required.CurrentTab) == FrontendUI.Tab.Race, 30f);
    }

    [Fact]
    public void A_car_that_cannot_race_the_events_track_is_refused_and_the_panel_stays_usable()
    {
        // Ownership is settled first, so the refusal below can only come from the track.
        Assert.NotNull(OnThisThread(() => Profile.GetVehicle(MotorsportStarter)));
        Showroom.OpenCar(Player, MotorsportStarter);
        Player.Click("#Select").Sees("Wrong kind of track");
        Player.Click("OK").Wait(0.5f);
        Assert.True(Panel.IsShowing);
        Assert.True(BackButtonUI.Required.IsVisible);
        // The refused car must not have become the selected one along the way.
        Assert.Equal(Client.Starter, Profile.SelectedVehicle?.Identifier);
        Player.Key(Key.Escape).Wait(0.5f).Sees("Your cars");
    }

    [Fact]
    public void With_no_event_to_race_any_owned_car_is_simply_chosen()
    {
        // Fail also serves to plant an answer: status OK with an empty list, so there is no event.
        // The clock then moves on to make the game ask for the events and receive it.
        Gamer.Network.Fail("events/", times: 1, System.Net.HttpStatusCode.OK, "[]");
        Gamer.Player.Host.Clock.Advance(TimeSpan.FromMinutes(11));

        // The very car that is refused when the event's track does not suit it goes through here
        // without a word.
        Showroom.OpenCar(Player, MotorsportStarter).Click("#Select").Wait(1f);
        Assert.Equal(MotorsportStarter, Profile.SelectedVehicle?.Identifier);
        Assert.Equal(FrontendUI.Tab.Race, FrontendUI.Required.CurrentTab);
        Assert.False(Player.Shows("Wrong kind of track"));
    }

    [Fact]
    public void A_rival_of_another_group_is_kept_or_dropped_before_the_car_is_chosen()
    {
        var events = Gamer.Await(OnThisThread(() => Gamer.Backend.Events.Load(force: false)));
        var selected = OnThisThread(() => Profile.GetSelectedEvent(events)!);
        // The rival drives vehicle_4, whose restriction group has to differ from the starter's.
        // The NotEqual further down keeps watch over that.
        var rival = new LeaderboardEntry(1, "rival", "RIVAL", "", "Rita", "", 0, 40f, 0, 0, "vehicle_4", 3, 7);
        var rivalGroup = OnThisThread(() => rival.Vehicle!.GetVehicleRestrictionGroup());
        var frontend = OnThisThread(() => FrontendController.Required);
        // The rival is stored for this one event, so the checks below must ask with the same event
        // object.
        frontend.SetFriendlyRaceOpponent(selected, rival);

        Showroom.OpenCar(Player, Client.Starter).Click("#Select").Sees("Different class").Sees(rival.Vehicle!.FullName);
        // Keeping the rival calls the selection off: the panel stays and the very same entry is
        // still stored.
        Player.Click("Keep rival").Wait(0.5f);
        Assert.True(Panel.IsShowing);
        Assert.Same(rival, frontend.GetFriendlyRaceOpponentLeaderboardEntry(selected));
        Assert.NotEqual(
            rivalGroup,
            OnThisThread(() => Profile.SelectedVehicle!.VehicleConfig!.GetVehicleRestrictionGroup())
        );

        // The same question comes again, as nothing was changed. This answer drops the rival first
        // and then goes on to the race tab.
        Player.Click("#Select").Sees("Different class").Click("Race without").Wait(1f);
        Assert.Null(frontend.GetFriendlyRaceOpponentLeaderboardEntry(selected));
        Assert.Equal(FrontendUI.Tab.Race, FrontendUI.Required.CurrentTab);
        Assert.Empty(BackButtonUI.Required.Entries);
    }

    /// <summary>
    /// A client of its own, signed in as the player, for looking at the server's side without going
    /// through the game.
    /// </summary>
    private Client Books() => new(() => Server.Address) { Id = Profile.PlayerUserId, Token = Profile.PlayerToken };
}
