using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>
/// Every way the menu hands out prizes: a web page, the daily calendar, the crate button, the inbox's three tabs with the free
/// crate opened step by step, physical prizes won with a toy's code and claimed both ways, the trophy road, the club
/// joined from the profile, and an event's prize list.
/// </summary>
public static class RewardsTour
{
    private const string SampleHelmetCode = "2000000000053";
    private const string SampleCupCode = "2000000000060";

    public static void Walk(Driver driver)
    {
        Open(driver);

        // The welcome page comes first in the start-up queue, and the day's prize after it.
        driver.Sees("Welcome to Vantor Racing", 60f).Wait(1f).Shot("rewards-web-popup").Click("#Close");
        WalkTheDailyPrize(driver);
        WalkTheCrateButton(driver);
        WalkTheInbox(driver);
        WalkThePhysicalPrizes(driver);
        WalkTheProfile(driver);
        driver.Click("#Event prizes").Wait(1.5f).Shot("rewards-event-prizes").Key(Key.Escape).Wait(0.5f);
    }

    // Past the tips, but not past the day's prize, which greets the player.
    private static void Open(Driver driver)
    {
        driver.Await(GlobalStartup.Initialise(), 120f);
        driver.Until(() => BackendServices.Required.HasLoadedAllRequiredData, 120f, "the sign-in");
        var profile = BackendServices.Required.Profile;
        var named = profile.SetPlayerInfo("Tourist", "GB_SCT", profile.IconId, "en", null);
        driver.Until(() => !named.IsPending, 60f, "the player's name");
        foreach (
            var step in (string[])["remote_control", "rate_app", "event_selector", Events.EventData.IntroTutorialStep]
        )
            profile.SetTutorialStepSeen(step);
        driver.Await(App.Current.Scenes.Load(FrontendScene.Name), 120f);
    }

    private static void WalkTheDailyPrize(Driver driver)
    {
        driver.Sees("TODAY", 60f).Wait(1f).Shot("rewards-daily");
        driver.Click("#Collect").Wait(0.6f).Shot("rewards-daily-collecting");

        // Coins and keys fly straight to their counters; only a car or a crate is revealed in the pop-up.
        driver.Until(() => IsRevealing || !driver.Shows("TODAY"), 30f, "the day's prize");
        if (IsRevealing)
            Reveal(driver, "rewards-daily-prize");
        driver.Sees("RACE", 30f).Wait(2f);
    }

    // Seven keys at three a crate: two crates to open, and one key towards the next.
    private static void WalkTheCrateButton(Driver driver)
    {
        var profile = BackendServices.Required.Profile;
        profile.AddGachaCurrency(7 - profile.GachaCurrency, AwardedItemSource.Crate);
        driver.Sees("1/3", 10f).Wait(1.5f).Shot("rewards-crate-button");
    }

    private static void WalkTheInbox(Driver driver)
    {
        driver.Click("#Inbox").Wait(1.5f).Shot("rewards-inbox-messages");
        driver.Click("Notifications").Wait(2f).Shot("rewards-inbox-notifications");
        driver.Click("Prizes").Wait(1f).Shot("rewards-inbox-prizes-empty");
        driver.Click("Messages").Wait(1f);

        driver.Click("#Open").Wait(1.2f).Shot("rewards-crate-dropping");
        driver.Sees("Click to open the crate", 20f).Wait(0.5f).Shot("rewards-crate-waiting");
        driver.Key(Key.Enter).Wait(1f).Shot("rewards-crate-bursting");
        Reveal(driver, "rewards-crate-prize");
        driver.Sees("#Collect", 10f).Wait(0.5f).Shot("rewards-inbox-after-crate");

        driver.Click("#Collect");
        Reveal(driver, "rewards-inbox-gift");
        driver.Wait(0.5f).Shot("rewards-inbox-empty").Click("#Close").Wait(0.5f);
    }

    private static void WalkThePhysicalPrizes(Driver driver)
    {
        driver.Console("redeem " + SampleHelmetCode);
        Reveal(driver, "rewards-real-item");
        driver.Console("redeem " + SampleCupCode);
        Reveal(driver, "rewards-real-item-code");

        driver.Click("#Inbox").Click("Prizes").Sees("#Claim", 20f).Wait(1f);
        driver.Shot("rewards-inbox-prizes");
        var tab = App.Current.Scenes.FindAll<PrizesTab>().Single(each => each.Node.IsActive);
        foreach (var card in tab.PrizeItems.ToList())
        {
            var claim = card.Node.GetInTree<TextButton>().Single(button => button.Node.Name == "Claim");
            driver.Click(claim.Node.Rect.OnCanvas.Center).Wait(1.5f);
            if (driver.Shows("#Email"))
            {
                driver.Shot("rewards-claim-email").Click("#Email").Type("tourist@example.com").Click("#Send");
                driver.Sees("#Email provided", 20f).Wait(0.5f).Shot("rewards-claim-email-given");
            }
            else
            {
                driver.Shot("rewards-claim-code-warning").Click("#Reveal code").Sees("#Code valid for", 20f).Wait(1f);
                driver.Shot("rewards-claim-code");
            }
            driver.Click("#Close").Wait(0.8f);
        }
        driver.Shot("rewards-inbox-prizes-claimed").Click("#Close").Wait(0.5f);

        var helmet = BackendServices.Required.Profile.RealItems[^1].Item;
        RealItemInfoUI.Required.Show(helmet, () => { });
        driver.Wait(1.5f).Shot("rewards-real-item-info").Click("#Close").Wait(0.5f);
    }

    private static void WalkTheProfile(Driver driver)
    {
        // The club's own window, as the start-up's offer opens it, before the player joins from the profile.
        driver.Console("club");
        driver.Wait(1f).Shot("rewards-club-intro").Click("#Club continue").Wait(1f).Shot("rewards-club-window");
        driver.Click("#Close").Wait(0.5f);

        BackendServices.Required.Profile.AddTrophies(30);
        driver.Click("#ProfileButton").Wait(3f).Shot("rewards-trophy-road");
        driver.Click("#RacingClub").Wait(1f).Shot("rewards-club-join");
        driver.Click("#Card number").Type("123456").Click("#Accept terms").Click("#Join club");
        driver.Sees("Welcome to the club!", 20f).Wait(0.5f).Shot("rewards-club-welcome").Key(Key.Enter);
        Reveal(driver, "rewards-club-car");
        driver.Wait(0.5f).Shot("rewards-club-member").Key(Key.Escape).Wait(0.5f);
    }

    private static bool IsRevealing => GachaPopupUI.Instance is { Node.IsActive: true };

    // The crate pop-up's prizes one by one, at a player's pace, then its summary.
    private static void Reveal(Driver driver, string name)
    {
        driver.Until(() => IsRevealing, 30f, "the prize pop-up");
        for (var prize = 1; prize < 12; prize++)
        {
            driver.Wait(1.5f);
            if (driver.Shows("#Continue"))
                break;
            driver.Shot($"{name}-{prize}").Key(Key.Enter);
        }
        driver.Sees("#Continue", 10f).Wait(0.5f).Shot($"{name}-summary").Click("#Continue");
        driver.Until(() => !IsRevealing, 10f, "the prize pop-up gone");
        driver.Wait(1f);
    }
}
