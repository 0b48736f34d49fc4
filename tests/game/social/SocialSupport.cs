using Vantor.Game.Frontend;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Social;

/// <summary>A signed-in player, set up, in the front end with its tooltips put away.</summary>
public abstract class FrontendTest : SignedInTest
{
    protected Player Player => OnThisThread(() => Gamer.Player);

    /// <summary>A test's body may run on another thread than its set-up; the game is made its current one.</summary>
    protected T OnThisThread<T>(Func<T> get)
    {
        Gamer.App.MakeCurrent();
        return get();
    }

    protected override void AfterSignIn()
    {
        Gamer.Await(Gamer.Profile.SetPlayerInfo("Sunny", "GB_ENG", Gamer.Profile.IconId, "en", null));
        // The start-up's tip, pages, daily prize and events tutorial would stand over the windows under test.
        Frontend.StartupPopups.Clear(Gamer);
        Gamer.Profile.SetTutorialStepSeen("event_selector");
        // Past the first race, whose event shows neither its leaderboard nor the other events.
        Gamer.Profile.SetTutorialStepSeen("intro");
        var loading = Gamer.App.Scenes.Load(FrontendScene.Name);
        Gamer.Until(() => loading.IsCompleted);
        Assert.Null(loading.Exception);
        Gamer.Until(() => FrontendUI.Instance is { IsSettingUp: false });
        Player.Wait(0.5f);
    }
}
