/*
 * Declares the Term values for the social pages, the feed, the notifications and the trophies,
 * each built once from the key string passed to its constructor. Terms is a partial class, so a
 * field name added here must not clash with one in another of its declarations. No field reads
 * another, so their order is only for the reader. The C# name and the key string are independent:
 * renaming a field leaves its key alone, while editing the string changes the key.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term SocialTitle = new("Social Title");
    public static readonly Term SocialLeaderboardsPage = new("Social Leaderboards Page");
    public static readonly Term SocialFeedPage = new("Social Feed Page");
    public static readonly Term SocialNotificationsPage = new("Social Notifications Page");
    public static readonly Term SocialFindPlayer = new("Social Find Player");
    public static readonly Term FeedTitle = new("Feed Title");
    public static readonly Term FeedFollowing = new("Feed Following");
    public static readonly Term FeedGroup = new("Feed Group");
    public static readonly Term FeedRegion = new("Feed Region");
    /// <summary>
    /// The three empty terms run parallel to the following, group and region terms above, so a
    /// further feed scope needs a heading, an empty and a tab term.
    /// </summary>
    public static readonly Term FeedFollowingEmpty = new("Feed Following Empty");
    public static readonly Term FeedGroupEmpty = new("Feed Group Empty");
    public static readonly Term FeedRegionEmpty = new("Feed Region Empty");
    public static readonly Term FeedTabFollowing = new("Feed Tab Following");
    public static readonly Term FeedTabGroup = new("Feed Tab Group");
    public static readonly Term FeedTabRegion = new("Feed Tab Region");
    public static readonly Term FeedTrackUploaded = new("Feed Track Uploaded");
    /// <summary>
    /// The singular and the plural are two separate keys, so the code that shows a win has to
    /// choose between them by the count.
    /// </summary>
    public static readonly Term FeedEventWin = new("Feed Event Win");
    public static readonly Term FeedEventWins = new("Feed Event Wins");
    public static readonly Term FeedEventName = new("Feed Event Name");
    public static readonly Term FeedTimeAgo = new("Feed Time Ago");
    public static readonly Term NotificationFollowed = new("Notification Followed");
    public static readonly Term NotificationFollowBack = new("Notification Follow Back");
    public static readonly Term NotificationLiked = new("Notification Liked");
    public static readonly Term NotificationPlayed = new("Notification Played");
    public static readonly Term NotificationRaceThem = new("Notification Race Them");
    public static readonly Term NotificationBeatTrack = new("Notification Beat Track");
    public static readonly Term NotificationBeatEvent = new("Notification Beat Event");
    public static readonly Term NotificationRaceBack = new("Notification Race Back");
    public static readonly Term NotificationsTitle = new("Notifications Title");
    public static readonly Term NoNotifications = new("No Notifications");
    public static readonly Term TrophiesTitle = new("Trophies Title");
    public static readonly Term TrophiesFollowing = new("Trophies Following");
    public static readonly Term TrophiesGroup = new("Trophies Group");
    /// <summary>
    /// Trophies are split by country and have a global scope, while the feed is split by region and
    /// has none, so the two sets of terms can't be swapped for each other.
    /// </summary>
    public static readonly Term TrophiesCountry = new("Trophies Country");
    public static readonly Term TrophiesGlobal = new("Trophies Global");
    public static readonly Term TrophiesTabFollowing = new("Trophies Tab Following");
    public static readonly Term TrophiesTabGroup = new("Trophies Tab Group");
    public static readonly Term TrophiesTabCountry = new("Trophies Tab Country");
    public static readonly Term TrophiesTabGlobal = new("Trophies Tab Global");
    public static readonly Term TrophiesEmpty = new("Trophies Empty");
}
