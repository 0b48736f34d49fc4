using System.Net;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Journeys;

namespace Vantor.Tests.Game.Racing.Race;

/// <summary>
/// A race that cannot be started must not keep the player under its loading screen: she is told, and is taken back to
/// where she came from. Before, the start-up's failure was only logged and the loading screen stood for good.
/// </summary>
public sealed class RaceStartFailureTests : ShippedWorld
{
    [Fact]
    public void A_grid_too_small_for_the_cars_tells_the_player_and_the_race_is_left_for_the_next_one()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 99 });

        game.RunUntil(() => MessageBoxUI.Required.IsVisible, seconds: 30f);
        game.RunFor(1f);
        Assert.Contains(
            new Vantor.Tools.Scripts.ScreenReader(game.App).Texts,
            text => text.PlainText == "That did not open"
        );

        // A seeded race with no menu behind it goes on to the track's own line-up, as after a race left from its pause.
        game.RunUntil(() => RaceController.Required is { NumberOfRacers: > 0 and < 99 }, seconds: 120f);
        game.RunUntil(() => LoadingScreen.Required is { IsShowing: false }, seconds: 30f);
        Assert.Equal(RaceController.RaceState.Initializing, RaceController.Required.State);
    }

    [Fact]
    public void A_damaged_track_from_the_server_tells_the_player_and_goes_back_to_the_menu()
    {
        using var gamer = Racer();
        var race = PlayableEvent(gamer);
        var address = new Uri(race.RaceSetupData.TrackData!.Urls.DataURL).PathAndQuery.TrimStart('/');
        gamer.Network.Fail(address, 1, HttpStatusCode.OK, """{"pieces": [ "half a track""");

        StartRace(gamer, race);

        gamer.Player.Sees("That did not open", seconds: 60f);
        gamer.Until(() => gamer.App.Scenes.IsLoaded(GameController.FrontendScene), 60f);
        gamer.Until(() => LoadingScreen.Required is { IsShowing: false }, 60f);
        Assert.Null(RaceController.Instance);
        Assert.Null(GameController.Required.RaceSetupConfig);
        gamer.Player.Sees("That did not open").Click("OK");
        Assert.False(MessageBoxUI.Required.IsVisible);
    }

    [Fact]
    public void A_start_whose_scene_has_gone_while_it_waited_for_its_session_begins_nothing_and_builds_nothing()
    {
        using var gamer = Racer();
        var race = PlayableEvent(gamer);
        gamer.Network.Fail("session/start", 3);
        StartRace(gamer, race);
        gamer.Until(() => gamer.Network.To("session/start").Any(), 60f);

        // Whatever takes the player away meanwhile: here the menu, loaded in the race's place.
        GameController.Required.ReturnToFrontend();
        gamer.Until(() => gamer.App.Scenes.IsLoaded(GameController.FrontendScene), 60f);
        gamer.Until(() => gamer.Network.To("session/start").Count() > 3, 60f);
        gamer.Player.Wait(10f);

        Assert.Empty(gamer.Network.To("session/begin"));
        Assert.Null(RaceController.Instance);
        Assert.False(gamer.App.Scenes.IsLoaded(RaceScenes.RaceMain));
    }

    // As the race tab's button does.
    private static void StartRace(Gamer gamer, Events.EventData race) =>
        Assert.True(
            GameController.Required.StartRace(
                race,
                null,
                gamer.Profile.SelectedVehicle!,
                GameController.RaceMode.Normal
            )
        );

    private static Events.EventData PlayableEvent(Gamer gamer) =>
        gamer
            .Await(gamer.Backend.Events.Load())
            .First(candidate =>
                candidate.IsPlayable
                && !candidate.IsTutorial
                && candidate.VehicleRequirement.DoesPlayerHaveAnyVehiclesMatchingRequirement()
            );

    // Events are for players with a region, which the account set-up gives.
    private Gamer Racer()
    {
        var gamer = Gamer.Start(Server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Ada", "GB_SCT", gamer.Profile.IconId, "en", null));
        return gamer.Restart(Server).SignIn();
    }
}
