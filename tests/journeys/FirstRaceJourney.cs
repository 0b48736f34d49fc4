using Vantor.Engine.Input;
using Vantor.Game;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Journeys;

/// <summary>The main road of a new player: from the first start, through the set-up and the race tab, into a race and back.</summary>
public sealed class FirstRaceJourney : IAsyncLifetime
{
    private TestBackend _server = null!;

    // The world that ships with the game, so that its tracks can be raced.
    public async Task InitializeAsync() => _server = await TestBackend.StartAsync(FixtureContent.Shipped);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public void A_new_player_sets_up_an_account_picks_up_the_event_on_the_race_tab_and_finishes_its_race()
    {
        using var gamer = Gamer.Start(_server);
        var player = gamer.Player;
        VantorGame.Start(player.App);

        player.Sees("Choose your language", seconds: 30f).Wait(0.5f).Click("Continue");
        player.Sees("Cars in your room").Click("Not now");

        player.Sees("#AcceptTerms", seconds: 60f).Wait(0.5f).Click("#AcceptTerms").Click("#Next").Wait(0.5f);
        player.Click("#PlayerName").Type("Sunny").Click("#Next").Wait(1f);
        player.Click("#" + gamer.Profile.UnlockedIcons[0]).Click("#Next").Wait(1f);
        player.Click("#Next").Wait(1f).Click("#Next").Wait(1f);
        player.Sees("Sunny").Click("#StartRacing");

        player.Until(() => FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null, 120f, "the race tab's event");
        Assert.Equal("GB", gamer.Profile.CountryCode);
        player.Sees("RACE");
        Vantor.Tests.Game.Frontend.FrontendJourneyTests.DismissTooltip(player);
        player.Click("RACE");

        player.Sees("Click or press Enter to continue", seconds: 120f).Key(Key.Enter);
        player.Sees("POS").Sees("GO!", seconds: 10f);
        var car = RaceController.Required.PlayerVehicle!;
        var respawns = 0;
        car.OnRespawnStarted += () => respawns++;
        player.Add(new ArrowKeyDriver(car));

        player.Sees("Race again", seconds: 200f).Sees("Continue");
        Assert.Equal(0, respawns);
        Assert.Contains("tutorial_finished_time", player.Analytics.Select(name => name.Split(':')[0]));
        Assert.Contains("event_started", player.Analytics);
        Assert.Single(gamer.Network.To("session/begin"));

        player.Click("Continue");
        player.Until(() => gamer.Network.To("session/complete").Any(), 30f, "the session's completion");
        player.Until(
            () =>
                player.App.Scenes.IsLoaded(FrontendScene.Name)
                && FrontendUI.Instance?.RaceTabUI.CurrentEvent is not null,
            120f,
            "the race tab again"
        );
        // Past the first race, the race tab points out that there are more events, once.
        player.Sees("More events!", seconds: 30f).Click("#EventTutorial");
        player.Sees("Pick an event to race").Click("#Back");
        player.Sees("RACE");
    }
}
