using Vantor.Game.Core;
using Vantor.Game.Frontend;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>
/// The race tab past the first race: the pointer to the events, their cards, another event chosen, and a race's coins
/// flying home.
/// </summary>
public static class EventsTour
{
    /// <summary>Signs in as a new player and gives it a region, which events wait for.</summary>
    public static Profile SignInWithARegion(Driver driver)
    {
        driver.Await(GlobalStartup.Initialise(), 120f);
        driver.Until(() => BackendServices.Required.HasLoadedAllRequiredData, 120f, "the sign-in");
        var profile = BackendServices.Required.Profile;
        var named = false;
        profile.SetPlayerInfo("Tester", "GB_ENG", profile.IconId, "en", null).Then(() => named = true);
        driver.Until(() => named, 60f, "the player's region");
        return profile;
    }

    public static void Walk(Driver driver)
    {
        var profile = SignInWithARegion(driver);
        profile.SetTutorialStepSeen(Events.EventData.IntroTutorialStep);
        profile.SetTutorialStepSeen("remote_control");

        driver.Await(App.Current.Scenes.Load(FrontendScene.Name), 120f);
        var tab = () => FrontendUI.Instance?.RaceTabUI;
        driver.Until(() => tab() is { CurrentEvent: not null, IsLoadingEvents: false }, 120f, "the race tab's event");
        // The start-up queue greets the player and hands out the day's prize before the events tutorial.
        driver.Sees("Welcome to Vantor Racing", 60f).Click("#Close");
        driver.Sees("TODAY", 60f).Wait(1f).Click("#Collect").NoLongerSees("TODAY", 30f);
        driver.Until(() => FrontendTutorial.Instance is { IsShowing: true }, 30f, "the events tutorial");
        driver.Wait(1f).Shot("events-tutorial");

        driver.Click("#EventTutorial").Until(() => !EventSelectUI.Required.IsLoading, 30f, "the events");
        driver.Wait(2f).Shot("events-select");
        driver.Drag(new Vector2(640f, 600f), new Vector2(640f, 150f)).Wait(1f).Shot("events-select-more");

        driver.Drag(new Vector2(640f, 150f), new Vector2(640f, 600f)).Wait(1f);
        var other = EventSelectUI.Required.Buttons.First(button =>
            button.IsPressable && button.CurrentEvent!.Id != tab()!.CurrentEvent!.Id
        );
        var chosen = other.CurrentEvent!.Id;
        driver.Click("#Event " + other.SlotName);
        driver.Until(() => tab() is { IsLoadingEvents: false } shown && shown.CurrentEvent?.Id == chosen, 120f);
        driver.Wait(2f).Shot("events-race-tab");

        // Back from a race the coins fly from the race button to the balance. Only coins: the tour has credited no
        // trophies, and the profile would count down below the player's own before they flew in.
        GameController.Required.CurrencyToShowAwardedOnReturnToFrontend = 40;
        tab()!.ShowCurrencyAwards().Forget();
        driver.Wait(0.9f).Shot("events-coins-home");
    }

    /// <summary>
    /// The race tab on a machine that scored low, from the start: the still start-line picture of a seeded track, and
    /// the backdrop of each track type for a track without one, as a player's own tracks are.
    /// </summary>
    public static void WalkLowQuality(Driver driver)
    {
        var profile = SignInWithARegion(driver);
        foreach (var step in (string[])[Events.EventData.IntroTutorialStep, "remote_control", "event_selector"])
            profile.SetTutorialStepSeen(step);
        profile.DailyPrizeAwarded();
        QualityManager.Required.SetBenchmarkScore(QualityManager.NormalScore / 3f);

        driver.Await(App.Current.Scenes.Load(FrontendScene.Name), 120f);
        var tab = () => FrontendUI.Instance?.RaceTabUI;
        driver.Until(() => tab() is { CurrentEvent: not null, IsLoadingEvents: false }, 120f, "the race tab's event");
        if (driver.Shows("#Close"))
            driver.Click("#Close");
        driver.Wait(2f).Shot("events-low-race-tab");

        FrontendSimpleEnvironmentController.Required.RenderLive = true;
        foreach (var type in (TrackType[])[TrackType.Arcade, TrackType.Motorsport])
        {
            var shown = BackendServices
                .Required.Events.Load(force: false)
                .Value.First(e =>
                    !e.IsTutorial
                    && !e.IsRacingClubMembersEvent
                    && e.TrophiesRequired == 0
                    && e.RaceSetupData.TrackData?.TrackMetadata.TrackType == type
                );
            tab()!.SetCurrentEvent(shown);
            driver.Until(() => tab() is { IsLoadingEvents: false }, 120f, "the backdrop");
            driver.Wait(2f).Shot($"events-low-backdrop-{type.ToString().ToLowerInvariant()}");
        }
    }
}
