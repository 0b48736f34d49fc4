/*
 * Starts races through GameController for a signed-in gamer and checks what the player is told,
 * what is stored and which scene follows. A race is described by an IRaceSetupConfig: the private
 * Ended stands for an event that is over, and a FreeRaceConfig marked as a tutorial stands for one
 * that can be driven. StartRace answers at once, while the scenes load as the game is stepped by
 * calls such as Wait and Until. GameController.Required and the other Required singletons belong
 * to the running gamer, so a gamer must be started before they are used.
 */
using Vantor.Engine.Scenes;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track.Save;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Core.Startup;

public sealed class GameControllerTests : ServerTest
{
    [Fact]
    public void An_empty_tank_is_told_before_an_ended_event_and_the_chosen_opponent_is_forgotten_either_way()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var frontend = gamer.Player.Add(new FrontendController());
        var ended = new Ended();
        // Stored under this very config object and read back with it below, so the null there
        // shows that the opponent was dropped and not that another key was asked for.
        frontend.SetFriendlyRaceOpponent(ended, Opponent());
        var car = gamer.Profile.SelectedVehicle!;
        // Each use burns fuel, so the loop ends with the tank at zero or below whatever the car
        // starts with.
        while (car.Fuel > 0)
            car.VehicleUsed();

        // Two reasons to refuse hold at once, no fuel and an event that is not playable. The
        // message seen next shows which is checked first.
        Assert.False(GameController.Required.StartRace(ended, "someone", car, GameController.RaceMode.Normal));
        gamer.Player.Sees("empty tank");
        Assert.Null(frontend.GetFriendlyRaceOpponentLeaderboardEntry(ended));
        // A refused start leaves no config behind and sends no start event, so nothing later can
        // take the race for one under way.
        Assert.Null(GameController.Required.RaceSetupConfig);
        Assert.DoesNotContain(gamer.Player.Analytics, name => name.EndsWith("_started"));
    }

    [Fact]
    public void A_ready_race_is_handed_over_behind_the_loading_screen_and_named_for_analytics()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        // IsTutorial decides the analytics name: the event expected below is tutorial_started.
        var tutorial = new FreeRaceConfig(new RaceSetupData(new TrackData())) { IsTutorial = true };
        var car = gamer.Profile.SelectedVehicle!;

        Assert.True(GameController.Required.StartRace(tutorial, null, car, GameController.RaceMode.Normal));

        Assert.Contains("tutorial_started", gamer.Player.Analytics);
        // Same rather than Equal: the race must get the caller's own config and car, not copies of
        // them.
        Assert.Same(tutorial, GameController.Required.RaceSetupConfig);
        Assert.Same(car, GameController.Required.CurrentProfileVehicleData);
        Assert.True(Vantor.Game.Core.UI.LoadingScreen.Required.IsShowing);
        Assert.True(gamer.Player.Wait(0.25f).Shows("1 lap"), "the loading screen says what is raced");
    }

    [Fact]
    public void A_deleted_save_forgets_the_language_the_device_test_the_splash_and_the_account_but_not_the_driving()
    {
        // Held without using because the same gamer is restarted below; the using on the second
        // run does the clean-up.
        var gamer = Gamer.Start(Server).SignIn();
        var preferences = gamer.App.Preferences;
        var (language, score, splash) = (
            LanguageSelectorUI.LanguageKey,
            QualityManager.ScoreKey,
            LoadingScreen.SplashKey
        );
        preferences.Set(language, "German");
        preferences.Set(score, 60f);
        preferences.Set(splash, "motorsport-7-car");
        // Driving settings are the part that must outlive the deletion, so this is set to a value
        // that can be recognised after the restart.
        GameSettings.TiltSensitivity = 0.9f;
        var before = gamer.Profile.PlayerUserId;

        gamer.Player.Console("DeleteSave");
        Assert.True(gamer.App.IsQuitting);
        Assert.Equal(
            [false, false, false],
            [preferences.Has(language), preferences.Has(score), preferences.Has(splash)]
        );

        // Signing in after the deletion makes a new account, hence a user id that differs from the
        // one kept in before.
        using var again = gamer.Restart(Server).SignIn();
        Assert.NotEqual(before, again.Profile.PlayerUserId);
        Assert.False(again.App.Preferences.Has(language));
        Assert.Equal(0.9f, GameSettings.TiltSensitivity);
        Assert.False(QualityManager.Required.HasRunBenchmark);
    }

    [Fact]
    public void A_race_scene_that_cannot_be_built_takes_the_player_back_to_the_menu_and_says_so()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var scenes = gamer.Player.App.Scenes;
        // The factory runs when the scene is loaded, not here, so StartRace can still return true
        // and the failure comes later, while the game is being stepped.
        scenes.Define(RaceScenes.Race, () => throw new InvalidOperationException("a template that cannot be built"));
        scenes.Define(FrontendScene.Name, () => new Node(FrontendScene.Name));
        var tutorial = new FreeRaceConfig(new RaceSetupData(new TrackData())) { IsTutorial = true };

        Assert.True(
            GameController.Required.StartRace(
                tutorial,
                null,
                gamer.Profile.SelectedVehicle!,
                GameController.RaceMode.Normal
            )
        );

        // Until steps the game for up to 30 seconds, which leaves time for the failed load and for
        // the menu scene to load in its place.
        gamer.Player.Until(() => scenes.IsLoaded(FrontendScene.Name), 30f, "the menu in place of the race");
        gamer.Player.Sees("That did not open");
    }

    private static LeaderboardEntry Opponent() =>
        new(1, "rival", "RIVAL1", "", "Rival", "", 0, 30f, 0, 10, "vehicle_34", 1, -1);

    /// <summary>
    /// IsPlayable is false while CanVehiclePlay is true, so the car's class can't be the reason for
    /// a refusal and the event's end can.
    /// </summary>
    private sealed class Ended : IRaceSetupConfig
    {
        public string LeaderboardName => "event_over";
        public RaceSetupData RaceSetupData { get; } = new(new TrackData());
        public bool ShouldShowIntroSequence => false;
        public bool IsTutorial => false;
        public float RaceStartDelay => 0f;
        public bool IsPlayable => false;
        public bool CostsFuelToRestart => true;
        public bool ShouldCreatePlaySession => true;
        public VehicleRestrictionGroupConfig[] ValidVehicleRestrictionGroups => [];

        public bool CanVehiclePlay(VehicleConfig vehicleConfig) => true;
    }
}
