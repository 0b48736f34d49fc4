using Vantor.Game.Core;
using Vantor.Game.Frontend;
using Vantor.Game.Services;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>Signs a touring player in under a name and opens the front end, past its first-run tips.</summary>
public static class FrontEndStart
{
    /// <param name="beforeOpening">Set-up that the front end should find in place, such as a permission.</param>
    public static void Open(Driver driver, Action? beforeOpening = null)
    {
        SignIn(driver);
        beforeOpening?.Invoke();
        driver.Await(App.Current.Scenes.Load(FrontendScene.Name), 120f);
        driver.Until(() => driver.Shows("RACE") || driver.Shows("#Collect"), 60f, "the menu");
        driver.Wait(1.5f);
        TakeTheDaysPrize(driver);
        driver.Sees("RACE", 10f).Wait(1f);
    }

    /// <summary>The game's start-up and a sign-in under the touring player's name, without a scene.</summary>
    public static void SignIn(Driver driver)
    {
        driver.Await(GlobalStartup.Initialise(), 120f);
        driver.Until(() => BackendServices.Required.HasLoadedAllRequiredData, 120f, "the sign-in");
        var profile = BackendServices.Required.Profile;
        var named = profile.SetPlayerInfo("Tourist", "GB_ENG", profile.IconId, "en", null);
        driver.Until(() => !named.IsPending, 60f, "the player's name");
        profile.SetTutorialStepSeen("remote_control");
    }

    // The day's prize comes up over the menu on a first day and comes back until it is taken; the prize is revealed
    // tap by tap. It is for another leg to show.
    public static void TakeTheDaysPrize(Driver driver)
    {
        if (!driver.Shows("#Collect"))
            return;
        driver.Click("#Collect");
        // A prize from a crate is revealed tap by tap; coins just fly home. Look before each tap: one that lands on the
        // menu, or on the pointer to the events that may follow, would open the garage or the events.
        for (var tap = 0; tap < 30; tap++)
        {
            driver.Wait(1f);
            if (driver.Shows("RACE") || FrontendTutorial.Instance is { IsShowing: true })
                return;
            driver.Click(new Vector2(640f, 400f));
        }
    }

    /// <summary>As <see cref="Open"/>, with today's prize taken and the rating prompt answered, so that no pop-up stands over the tabs.</summary>
    public static void OpenQuietly(Driver driver, Action? beforeOpening = null) =>
        Open(
            driver,
            () =>
            {
                var profile = BackendServices.Required.Profile;
                profile.SetTutorialStepSeen("rate_app");
                profile.DailyPrizeAwarded();
                beforeOpening?.Invoke();
            }
        );
}
