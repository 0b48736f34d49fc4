/*
 * Fills the game with made-up racers and tracks, then clicks through the social screens and takes
 * a picture of each. The path is one long sequence from the hub through a track's leaderboard and
 * the own profile to trophies, feed and notifications. Each click needs the screen that the one
 * before it left open.
 */
using Vantor.Engine.Input;
using Vantor.Game.Frontend;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tools.Fixtures;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>The social screens full: a hundred racers with their tracks, times, trophies, feed and notifications.</summary>
public static class CrowdTour
{
    public static void Walk(Driver driver)
    {
        Crowd.Made made = null!;
        // `made` stays null until the start-up runs this callback, so its track ids can be used
        // only after the front end has opened.
        FrontEndStart.OpenQuietly(driver, () => made = Crowd.FillFor(driver.App));

        driver.Click("#TrackCreator").Wait(3f).Shot("crowd-hub");
        var list = FrontendUI.Required.Node.GetInTree<TrackList>().Single();
        driver.Wheel(list.Node.Rect.OnCanvas.Center, -12f).Wait(2f).Shot("crowd-hub-scrolled");

        var track = BackendServices.Required.Tracks.GetTrack(made.ShortIds[0]);
        // The track arrives later than the call, and its value is read only once it is no longer
        // pending.
        driver.Until(() => !track.IsPending, 30f, "the crowded track");
        TrackCreatorTrackInfoUI.Required.Show(track.Value);
        driver.Wait(2f).Shot("crowd-track-info");
        driver.Click("#Leaderboard").Wait(2f).Shot("crowd-leaderboard-groups");
        var popup = LeaderboardPopupUI.Required;
        // Groups without entries are passed over, so that the opened leaderboard has rows to show
        // and scroll.
        var ranked = popup.GroupList.Buttons.First(button => button.Leaderboard!.LeaderboardEntries.Length > 0);
        driver.Click(ranked.Node.Rect.OnCanvas.Center).Wait(2f).Shot("crowd-leaderboard");
        driver.Wheel(popup.Group.Node.Rect.OnCanvas.Center, -20f).Wait(2f).Shot("crowd-leaderboard-scrolled");
        // One press for each open window: the leaderboard, then the track info beneath it.
        driver.Key(Key.Escape).Wait(0.5f).Key(Key.Escape).Wait(0.5f);
        driver.Click("#CreatorCard").Wait(2f).Shot("crowd-own-profile");
        driver.Key(Key.Escape).Wait(0.5f).Key(Key.Escape).Wait(0.5f);

        driver.Click("#Social").Wait(2f).Shot("crowd-trophies-following");
        driver.Click("World").Wait(2f).Shot("crowd-trophies-world");
        driver.Click("Country").Wait(2f).Shot("crowd-trophies-country");
        driver.Click("#TrophyRow").Wait(2f).Shot("crowd-profile");
        driver.Key(Key.Escape).Wait(0.5f);
        driver.Click("Feed").Wait(2f).Shot("crowd-feed");
        driver.Click("Notifications").Wait(3f).Shot("crowd-notifications");
        driver.Click("Race back").Wait(2f).Shot("crowd-race-back");
    }
}
