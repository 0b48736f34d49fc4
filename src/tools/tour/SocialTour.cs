/*
 * Walks the social screens in one front-end session: the hub, then a track with its leaderboard
 * and its maker, then the friends tab. The order matters, because the track walk clicks a card in
 * the list that the hub walk leaves on show. Windows open on top of one another, and the Escape
 * presses between the shots close them again one at a time. Where a screen has to fetch its
 * content, a single Step before the shot catches it still loading, and the 2 s wait after that
 * gives the content time to arrive.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Frontend;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>The track hub, a track's and a player's windows, a leaderboard, and the friends tab, each full and empty.</summary>
public static class SocialTour
{
    public static void Walk(Driver driver)
    {
        FrontEndStart.Open(driver);

        WalkTheHub(driver);
        WalkTheTrack(driver);
        WalkTheFriends(driver);
    }

    private static void WalkTheHub(Driver driver)
    {
        driver.Click("#TrackCreator").Step().Shot("hub-loading").Wait(2f).Shot("hub");
        driver.Click("#Filter").Wait(0.5f).Shot("hub-filter");
        // These three filters together are expected to match no track, which gives the empty hub
        // its picture.
        driver.Click("#track_type_Motorsport").Click("#shape_PointToPoint").Click("#maker_players").Wait(0.3f);
        driver.Shot("hub-filter-chosen").Click("#ApplyFilters").Wait(2f).Shot("hub-empty");
        // The filters have to be reset, or the list would stay empty and WalkTheTrack would find
        // no "#TrackCard" to click.
        driver.Click("#Filter").Wait(0.5f).Click("#ResetFilters").Wait(2f);
        driver.Click("#FindById").Wait(0.5f).Shot("hub-find").Click("#TrackIdInput").Type("nosuch");
        driver.Key(Key.Enter).Wait(2f).Shot("hub-find-not-found").Click("#Close").Wait(0.5f);
    }

    private static void WalkTheTrack(Driver driver)
    {
        driver.Click("#TrackCard").Step().Shot("track-info-loading").Wait(2f).Shot("track-info");
        driver.Click("#Favourite").Wait(0.5f).Shot("track-info-favourite");
        driver.Click("#Leaderboard").Step().Shot("leaderboard-loading").Wait(2f).Shot("leaderboard-groups");
        // A board that only one group of cars can race opens on that group, with no list to choose from.
        if (driver.Shows("#VehicleGroup"))
            driver.Click("#VehicleGroup").Wait(2f).Shot("leaderboard-group-empty").Key(Key.Escape).Wait(0.5f);
        // Closes the leaderboard, since the maker's card clicked next is in the track's window
        // beneath it.
        driver.Key(Key.Escape).Wait(0.5f);
        driver.Click("#CreatorCard").Step().Shot("player-info-loading").Wait(2f).Shot("player-info");
        driver.Click("Cars").Wait(1f).Shot("player-info-cars").Click("Stats").Wait(0.5f).Shot("player-info-stats");
        // Two presses for two windows: the player's first, then the track's, which leaves the tabs
        // free for the friends walk.
        driver.Key(Key.Escape).Wait(0.5f).Key(Key.Escape).Wait(0.5f);
    }

    private static void WalkTheFriends(Driver driver)
    {
        driver.Click("#Social").Step().Shot("friends-loading").Wait(2f).Shot("friends-trophies");
        driver.Click("World").Wait(2f).Shot("friends-trophies-world");
        driver.Click("Country").Wait(2f).Shot("friends-trophies-country");
        driver.Click("Feed").Wait(2f).Shot("friends-feed");
        driver.Click("Region").Wait(2f).Shot("friends-feed-region");
        driver.Click("Notifications").Wait(2f).Shot("friends-notifications");
        driver.Click("#FindPlayerButton").Wait(0.5f).Shot("friends-find-player");
        // An id that no player is expected to have, so that the search ends in its not-found
        // message.
        driver.Click("#PlayerIdInput").Type("NOSUCH").Key(Key.Enter).Wait(2f).Shot("friends-find-player-not-found");
        driver.Click("#Close").Wait(0.5f);
        // Goes back to the boards because the feed and notifications have replaced the rows; a
        // click on a trophy row then opens that player's profile.
        driver.Click("Trophy boards").Wait(1.5f).Click("#TrophyRow").Wait(2f).Shot("friends-profile");
    }
}
