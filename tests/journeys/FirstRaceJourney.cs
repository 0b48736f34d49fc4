using Vantor.Engine.Input;
using Vantor.Game;
using Vantor.Game.Core;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Journeys;

/// <summary>The main road of a new player: from the first start, through the set-up and the race tab, into a race and back.</summary>
public sealed class FirstRaceJourney : ShippedWorld
{
    [Fact]
    public void A_track_link_given_at_a_first_start_waits_until_the_account_is_set_up()
    {
        using var gamer = Gamer.Start(Server);
        var player = gamer.Player;
        player.App.Get<Vantor.Engine.Devices.DeepLinks>().Receive(Vantor.Game.Social.TrackLinks.ShareLink("AB12CD"));
        VantorGame.Start(player.App);

        player.Sees("Choose your language", seconds: 30f).Wait(0.5f).Click("Continue");
        player.Sees("Cars in your room").Click("Not now");
        SetUpAccount(gamer, () => Assert.NotEqual(FrontendUI.Tab.TrackCreator, FrontendUI.Required.CurrentTab));

        player.Until(() => FrontendUI.Required.CurrentTab == FrontendUI.Tab.TrackCreator, 30f, "the linked track");
    }

    [Fact]
    public void A_new_player_sets_up_an_account_picks_up_the_event_on_the_race_tab_and_finishes_its_race()
    {
        using var gamer = Gamer.Start(Server);
        var player = gamer.Player;
        VantorGame.Start(player.App);

        player.Sees("Choose your language", seconds: 30f).Wait(0.5f).Click("Continue");
        player.Sees("Cars in your room").Click("Not now");
        SetUpAccount(gamer);
        JoinTheClubOnOffer(gamer);

        player.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f, "the race tab's event");
        Assert.Equal("vehicle_9", gamer.Profile.SelectedVehicle?.Identifier);
        Assert.Equal("GB", gamer.Profile.CountryCode);
        player.Sees("RACE");
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(player);
        var coins = gamer.Profile.Currency;
        player.Click("RACE");

        player.Sees("Click or press Enter to continue", seconds: 120f).Key(Key.Enter);
        player.Sees("POS").Sees("GO!", seconds: 10f);
        var race = RaceController.Required;
        var strip = Vantor.Game.Social.ProfileUI.Required;
        Assert.True(strip.Node.IsWithin(race.Node));
        Assert.Equal(gamer.Profile.Currency, strip.CurrencyUIElement.CurrentValue);
        var car = race.PlayerVehicle!;
        var respawns = 0;
        car.OnRespawnStarted += () => respawns++;
        player.Add(new ArrowKeyDriver(car));

        player.Sees("Race complete", seconds: 200f);
        Assert.Equal(0, respawns);
        Assert.Contains("tutorial_finished_time", player.Analytics.Select(name => name.Split(':')[0]));
        Assert.Contains("event_started", player.Analytics);
        Assert.Contains("download_time_track", player.Analytics);
        Assert.Contains("download_time_opponent", player.Analytics);
        Assert.Equal("event", race.GetAnalyticsRaceMode());
        Assert.Single(gamer.Network.To("session/begin"));
        player.Until(() => gamer.Network.To("session/complete").Any(), 30f, "the session's completion");

        // The results, then the prizes at the player's pace; a tutorial has no second go.
        player.Sees("Results", seconds: 10f).Sees("1st").Sees("#NextStep").Key(Key.Enter);
        player.Sees("Prizes", seconds: 30f).Sees("Back to menu", seconds: 10f);
        Assert.False(player.Shows("Race again"));
        var prizes = Vantor.Game.Racing.Hud.RaceFinishedUI.Required.RacePrizeUI;
        player.Until(() => prizes.LinesToCome == 0, 5f, "every prize line");
        var won = prizes.Lines.Single(line => line.AwardedItem.Type == AwardedItem.ItemType.currency);
        Assert.True(won.IsShown);
        Assert.Equal(coins + won.AwardedItem.Quantity, gamer.Profile.Currency);
        Assert.Equal(won.AwardedItem.Quantity, GameController.Required.CurrencyToShowAwardedOnReturnToFrontend);
        // The player's own car reads the trophies as they stand now, with the race's, not as they were at the start.
        player.Until(() => gamer.Profile.Trophies > 0, 10f, "the race's trophies");
        Assert.Equal(gamer.Profile.Trophies, car.PlayerTrophies);

        player.Click("Back to menu");
        player.Until(
            () =>
                player.App.Scenes.IsLoaded(FrontendScene.Name)
                && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null,
            120f,
            "the race tab again"
        );
        // The race's pause went with it: a back press in the menu must not pause a race that has gone.
        Assert.DoesNotContain(
            Vantor.Game.Core.UI.BackButtonUI.Required.Entries,
            entry => entry.Description == nameof(RaceController)
        );
        // Past the first race the welcome page greets the player, the day's prize waits, and then the race tab points
        // out that there are more events, once.
        player
            .Sees("Welcome to Vantor Racing", seconds: 30f)
            .Sees("Snap a track together", seconds: 10f)
            .Click("#Close");
        player.Sees("Daily prize", seconds: 30f).Sees("TODAY").Click("#Collect").NoLongerSees("Daily prize", 10f);
        player.Sees("More events!", seconds: 30f).Click("#EventTutorial");
        player.Sees("Pick an event to race").Click("#Back");
        player.Sees("RACE");

        // A restart goes straight to the race tab with what was won: no language picker, no set-up.
        var (name, balance, trophies) = (gamer.Profile.PlayerName, gamer.Profile.Currency, gamer.Profile.Trophies);
        using var again = gamer.Restart(Server);
        VantorGame.Start(again.App);
        again.Player.Until(
            () => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null,
            120f,
            "the race tab after a restart"
        );
        Assert.False(again.Player.Shows("Choose your language"));
        Assert.False(again.Player.Shows("#AcceptTerms"));
        Assert.Equal(
            (name, balance, trophies),
            (again.Profile.PlayerName, again.Profile.Currency, again.Profile.Trophies)
        );
        again.Player.Until(
            () => Vantor.Game.Social.ProfileUI.Instance?.CurrencyUIElement.CurrentValue == balance,
            10f,
            "the same coins on screen"
        );
        Assert.DoesNotContain("first_run", again.Player.Analytics);

        LosesTrophiesInARaceAndSeesTheServersCount(again);
    }

    /// <summary>
    /// With trophies to lose, the player races an event timidly and comes in behind the rival: the stake is lost, and
    /// the profile button, the car's tag and the server agree on what is left, then and after a restart.
    /// </summary>
    private void LosesTrophiesInARaceAndSeesTheServersCount(Gamer gamer)
    {
        var books = new Vantor.Tests.Server.Support.Client(() => Server.Address)
        {
            Id = gamer.Profile.PlayerUserId,
            Token = gamer.Profile.PlayerToken,
        };
        Server.Give(books, "trophies", 30);
        using var withTrophies = gamer.Restart(Server);
        VantorGame.Start(withTrophies.App);
        var player = withTrophies.Player;
        player.Until(() => FrontendUI.Instance?.RaceTabUI.CanRace == true, 120f, "the race tab after a restart");
        Assert.Equal(30, withTrophies.Profile.Trophies);
        CloseWhateverGreets(player);
        player.Click("RACE");

        // The track's intro is shown only the first time; a track raced before starts at once.
        player.Until(() => player.Shows("Click or press Enter to continue") || player.Shows("POS"), 120f, "the race");
        if (player.Shows("Click or press Enter to continue"))
            player.Key(Key.Enter);
        player.Until(() => RaceController.Instance?.PlayerVehicle is not null, 30f, "the player's car");
        player.Add(new ArrowKeyDriver(RaceController.Required.PlayerVehicle!) { TopSpeed = 7f });
        player.Sees("Race complete", seconds: 400f);
        player.Sees("#NextStep", seconds: 30f).Key(Key.Enter);
        player.Sees("Back to menu", seconds: 60f).Click("Back to menu");
        player.Until(() => FrontendUI.Instance?.RaceTabUI.CanRace == true, 120f, "the race tab after the race");
        var held = Books(withTrophies, books);
        Assert.True(held.Trophies < 30, $"the race cost trophies: {held.Trophies} left");
        TrophiesShownAre(withTrophies, held);

        using var after = withTrophies.Restart(Server);
        VantorGame.Start(after.App);
        after.Player.Until(() => FrontendUI.Instance?.RaceTabUI.CanRace == true, 120f, "the race tab again");
        TrophiesShownAre(after, Books(after, books));
    }

    private static (int Trophies, int CarTrophies) Books(Gamer gamer, Vantor.Tests.Server.Support.Client books)
    {
        var profile = gamer.Meanwhile(() => books.ProfileAsync());
        var car = gamer.Profile.SelectedVehicle!.Identifier;
        var cars = profile["vehicles"]!.AsArray();
        var raced = cars.Single(entry => (string?)entry!["identifier"] == car)!;
        return ((int)profile["trophies"]!, (int)raced["trophies"]!);
    }

    // Counters run up to their figures, so they are read once they have come to rest.
    private static void TrophiesShownAre(Gamer gamer, (int Trophies, int CarTrophies) books)
    {
        var tab = FrontendUI.Required.RaceTabUI;
        var shown = books.Trophies.ToString(System.Globalization.CultureInfo.GetCultureInfo("en"));
        gamer.Player.Until(() => tab.ProfileButton.TrophyCountText == shown, 20f, $"{shown} trophies on the button");
        gamer.Player.Wait(3f);
        Assert.Equal(shown, tab.ProfileButton.TrophyCountText);
        Assert.Equal(books.Trophies, gamer.Profile.Trophies);
        Assert.Contains(
            books.CarTrophies.ToString(System.Globalization.CultureInfo.InvariantCulture),
            tab.PlayerVehicleInfo.TrophyText
        );
    }

    // A returning player may be greeted by the welcome page, the day's prize or the events tutorial.
    private static void CloseWhateverGreets(Player player)
    {
        player.Wait(2f);
        for (var tries = 0; tries < 4; tries++)
        {
            if (player.Shows("#Collect"))
                player.Click("#Collect").Wait(2f);
            else if (player.Shows("#EventTutorial"))
                player.Click("#EventTutorial").Wait(1f).Click("#Back").Wait(1f);
            else if (player.Shows("#Close"))
                player.Click("#Close").Wait(1f);
            else
                break;
        }
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(player);
    }

    /// <summary>
    /// A new account is offered the club: first what it is, then the form. The sample club takes a number of its own
    /// prefix; joining brings the members' car, which the race tab then puts forward.
    /// </summary>
    private static void JoinTheClubOnOffer(Gamer gamer)
    {
        var player = gamer.Player;
        player.Sees("Vantor Racing Club", seconds: 30f).Click("#Club continue");
        player.Click("#Card number").Type("123456").Click("#Accept terms").Click("#Join club");
        player.Sees("Welcome to the club!", seconds: 20f);
        Vantor.Game.Core.UI.MessageBoxUI.Required.PrimaryButtonPressed();
        player.Until(() => Vantor.Game.Rewards.GachaPopupUI.Instance is { Node.IsActive: true }, 30f, "the club car");
        bool revealing() => Vantor.Game.Rewards.GachaPopupUI.Instance is { Node.IsActive: true };
        for (var step = 0; revealing() && !player.Shows("#Continue"); step++)
        {
            Assert.True(step < 12, $"the club car's reveal came to its end; on screen:\n{player.Screen}");
            player.Wait(1.5f).Key(Key.Enter);
        }
        if (revealing())
            player.Click("#Continue");
        player.Until(() => !revealing(), 10f, "the reveal gone");
        Assert.True(gamer.Profile.IsRacingClubMember);
    }

    /// <summary>
    /// Goes through the account's set-up as Sunny, from the terms to the start, checking along the way. Steps wait on
    /// the backend, which checks the name and sends the countries and regions: each control is waited for.
    /// </summary>
    internal static void SetUpAccount(Gamer gamer, Action? check = null)
    {
        var player = gamer.Player;
        player.Sees("#AcceptTerms", seconds: 60f).Wait(0.5f).Click("#AcceptTerms").Click("#Next");
        check?.Invoke();
        player.SeesPressable("#PlayerName").Click("#PlayerName").Type("Sunny").Click("#Next");
        var icon = "#" + gamer.Profile.UnlockedIcons[0];
        player.SeesPressable(icon).Click(icon).Click("#Next");
        player.SeesPressable("#Next").Click("#Next");
        player.SeesPressable("#Next").Click("#Next");
        check?.Invoke();
        player.Sees("Sunny").Click("#StartRacing");
    }
}
