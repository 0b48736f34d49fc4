using Vantor.Desktop;
using Vantor.Engine.Hosting;
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Racing;
using Vantor.Game.Services;
using Vantor.Tools.Driving;
using Vantor.Tools.Touring;

namespace Vantor.Tests.Game.Racing.Race;

/// <summary>
/// The game's own server goes down just as a race asks it for its session or its track, and comes back a few seconds
/// later, as the monkey's cuts do. The race must wait under its loading screen, never show an empty race, and once it
/// is on be paused and left as any other.
/// </summary>
public sealed class RaceStartCutTests : IDisposable
{
    private const float Outage = 8f;

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("Making authenticated request POST to: ", "/session/start/")]
    [InlineData("Loading track from ", "")]
    public void A_cut_as_the_race_asks_for_what_it_needs_keeps_the_loading_screen_up_until_the_cars_stand(
        string request,
        string path
    )
    {
        using var player = new Player(new HeadlessHost(_folder.Path));
        player.App.MakeCurrent();
        BackendConnection.Open(player.App, server: null, ownPort: 0);
        var connection = player.App.Get<BackendConnection>();
        OpenTheMenuPastTheTutorial(player);
        var track = FrontendUI.Required.RaceTabUI.CurrentEvent!.RaceSetupData.TrackData!;
        player.Until(() => FrontendEnvironmentController.Instance is { IsLoading: false }, 60f, "the menu's track");
        BackendDataCache.Forget(track.Urls.DataURL);

        double? cutAt = null;
        player.App.Log.Written += entry =>
        {
            if (cutAt is null && entry.Text.StartsWith(request, StringComparison.Ordinal) && entry.Text.Contains(path))
            {
                // Down before the request leaves, as a server that has just gone away.
                connection.StopOwnAsync().GetAwaiter().GetResult();
                cutAt = player.App.Clock.Real;
            }
        };
        player.SeesPressable("RACE").Click("RACE");

        Task? back = null;
        player.Until(
            () =>
            {
                if (back is null && cutAt is { } at && player.App.Clock.Real > at + Outage)
                    back = player.App.MainThread.Track(connection.StartOwnAgain());
                var race = RaceController.Instance;
                Assert.False(
                    player.App.Scenes.IsLoaded(RaceScenes.Race)
                        && LoadingScreen.Required is { IsShowing: false }
                        && race is not { Vehicles.Count: > 0 },
                    "The loading screen went before the race's cars were on the grid."
                );
                return race is { PlayerVehicle: not null } && LoadingScreen.Required is { IsShowing: false };
            },
            120f,
            "the race's cars"
        );

        Assert.NotNull(cutAt);
        Assert.True(back is { IsCompleted: true }, "The race came before the server did.");
        var started = RaceController.Required;
        player.Until(() => FreeRace.SkipToStart(started), 60f, "the start");
        player.Key(Key.Escape).Sees("Paused").Click(started.PauseUI.ExitLabel.Split('\n')[0]);
        player.Until(() => player.App.Scenes.IsLoaded(GameController.FrontendScene), 60f, "the menu");
        player.Until(() => LoadingScreen.Required is { IsShowing: false }, 60f, "the menu's loading screen to go");
        Assert.Single(player.Analytics, name => name.StartsWith("race_started", StringComparison.Ordinal));
    }

    // A player who has raced the tutorial, past the pop-ups of a first day.
    private static void OpenTheMenuPastTheTutorial(Player player)
    {
        FrontEndStart.SignIn(player);
        var profile = BackendServices.Required.Profile;
        profile.SetTutorialStepSeen("rate_app");
        profile.DailyPrizeAwarded();
        TutorialSteps.MarkSeen(TutorialSteps.Intro);
        player.Await(player.App.Scenes.Load(FrontendScene.Name), 120f);
        for (var tries = 0; tries < 30 && !player.Screen.Find("RACE").Any(player.Screen.CanPress); tries++)
        {
            player.Wait(1f);
            if (player.Shows("Welcome to Vantor Racing"))
                player.Click("#Close");
            else if (player.Shows("More events!"))
                player.Click("#EventTutorial").Wait(1f).Click("#Back");
        }
    }
}
