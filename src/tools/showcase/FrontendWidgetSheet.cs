/*
 * Builds one page of front-end widgets, fills them with live data and photographs it, then opens a
 * prize popup over the same page. It signs a player in first, because the event tabs and the
 * leaderboard need real events. The widgets are put on screen before they are set up, and the
 * first picture waits until their rows and backgrounds have loaded.
 */
using System.Text.Json;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Showcase;

/// <summary>
/// The front end's pieces that no screen of the game lays out yet, with a signed-in player's real events and
/// leaderboard: event tabs, leaderboard tabs, the plain leaderboard list, the list of language buttons and the
/// closer look at a leaderboard prize.
/// </summary>
public static class FrontendWidgetSheet
{
    public static void Walk(Driver driver)
    {
        EventsTour.SignInWithARegion(driver);
        var loading = BackendServices.Required.Events.Load(force: false);
        // The value is read only once the load has stopped pending; a load still pending after 60
        // seconds ends the wait.
        driver.Until(() => !loading.IsPending, 60f, "the events");
        var events = loading.Value;
        // Fewer than three events give fewer tabs, but at least one is needed, as the leaderboard
        // and the prize message both use the first.
        var shown = events.Where(e => !e.IsTutorial).Take(3).ToList();

        var tabs = shown.Select(_ => new EventTabButton()).ToList();
        var (eventsTab, tracksTab) = (new LeaderboardPopupTabButton("Events"), new LeaderboardPopupTabButton("Tracks"));
        var leaderboard = new LeaderboardUI();
        var languages = new LanguageListUI();
        var prize = new LeaderboardPrizeInboxItemPopup();
        driver.Show(() =>
            Kit.Stack(
                KitSheet.Page(
                    "Front end",
                    Kit.Row(
                            KitSheet.Captioned("Event tabs", Kit.Row(tabs.Select(tab => tab.Node))),
                            KitSheet.Captioned("Leaderboard tabs", Kit.Row(eventsTab, tracksTab).Gap(Theme.Step))
                        )
                        .Gap(Theme.Gap),
                    Kit.Row(
                            KitSheet.Captioned("Leaderboard list", leaderboard),
                            KitSheet.Captioned("Language buttons", Kit.Scroll(languages).Grow())
                        )
                        .Grow()
                ),
                prize
            )
        );
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].Setup(shown[i], i, chosen => Choose(tabs, chosen));
        Choose(tabs, 0);
        // Each handler names its own tab first and the other second, so a press lights one and
        // dims the other. Both are in place before the press below.
        eventsTab.Setup(() => ChooseTab(eventsTab, tracksTab));
        tracksTab.Setup(() => ChooseTab(tracksTab, eventsTab));
        eventsTab.ButtonPressed();
        var sprint = shown[0];
        leaderboard.Setup(sprint, null, null);
        languages.Setup(null);
        driver.Until(() => !leaderboard.IsLoading && tabs.All(tab => tab.HasBackground), 60f, "the pictures and rows");
        driver.Wait(1f).Shot("kit-frontend");

        prize.Show(PrizeMessage(sprint));
        driver.Wait(1.5f).Shot("kit-leaderboard-prize");
    }

    private static void ChooseTab(LeaderboardPopupTabButton chosen, LeaderboardPopupTabButton other)
    {
        chosen.SetActiveState(true);
        other.SetActiveState(false);
    }

    private static void Choose(List<EventTabButton> tabs, int chosen)
    {
        // Sets every tab, not just the chosen one, so the old choice is cleared in the same pass:
        // choosing 1 of three gives off, on, off.
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].SetIsActive(i == chosen);
    }

    // A prize message as the backend sends one once an event has ended.
    private static Profile.ProfileInboxItem PrizeMessage(Events.EventData eventData) =>
        JsonSerializer.Deserialize<Profile.ProfileInboxItem>(
            $$"""
            {"_id":"sheet","type":"leaderboard_prize","position":2,"time":47.125,"event_id":"{{eventData.Id}}",
             "prizes":[{"type":"gacha_currency","quantity":2},{"type":"currency","quantity":150}]}
            """
        )!;
}
