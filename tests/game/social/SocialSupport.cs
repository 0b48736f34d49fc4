using Vantor.Game.Frontend;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Social;

/// <summary>A signed-in player, set up, in the front end with its tooltips put away.</summary>
public abstract class FrontendTest : SignedInTest
{
    protected Player Player => OnThisThread(() => Gamer.Player);

    /// <summary>Names a signed-in player and opens the front end, past its first-run tips and the first race.</summary>
    public static void OpenFrontend(Gamer gamer, string name = "Sunny")
    {
        gamer.App.MakeCurrent();
        gamer.Await(gamer.Profile.SetPlayerInfo(name, "GB_ENG", gamer.Profile.IconId, "en", null));
        // The start-up's tip, pages, daily prize and events tutorial would stand over the windows under test.
        Frontend.StartupPopups.Clear(gamer);
        gamer.Profile.SetTutorialStepSeen("event_selector");
        // Past the first race, whose event shows neither its leaderboard nor the other events.
        gamer.Profile.SetTutorialStepSeen("intro");
        var loading = gamer.App.Scenes.Load(FrontendScene.Name);
        gamer.Until(() => loading.IsCompleted);
        Assert.Null(loading.Exception);
        gamer.Until(() => FrontendUI.Instance is { IsSettingUp: false });
        // The start-up's own requests come back first, with whatever they bring up or take down.
        gamer.Player.Wait(0.5f).Settle();
    }

    /// <summary>Waits for a leaderboard, and opens the one group that anybody has raced when it lists its groups.</summary>
    public static void OpenRankedGroup(Player player, LeaderboardPopupUI popup)
    {
        player.Until(() => popup.IsShowingGroupList || popup.IsShowingGroup, 30f, "the leaderboard");
        if (popup.IsShowingGroupList)
            player.Click(
                popup
                    .GroupList.Buttons.Single(button => button.Leaderboard!.LeaderboardEntries.Length > 0)
                    .Node.Rect.OnCanvas.Center
            );
    }

    /// <summary>A test's body may run on another thread than its set-up; the game is made its current one.</summary>
    protected T OnThisThread<T>(Func<T> get)
    {
        Gamer.App.MakeCurrent();
        return get();
    }

    protected override void AfterSignIn() => OpenFrontend(Gamer);
}
