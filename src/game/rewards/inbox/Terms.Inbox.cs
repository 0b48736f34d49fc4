namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term InboxTitle = new("Inbox Title");
    public static readonly Term InboxMessages = new("Inbox Messages");
    public static readonly Term InboxEmpty = new("Inbox Empty");
    public static readonly Term InboxCollect = new("Inbox Collect");
    public static readonly Term InboxOpen = new("Inbox Open");
    public static readonly Term InboxFreeCrateTitle = new("Inbox Free Crate Title");
    public static readonly Term InboxFreeCrateBody = new("Inbox Free Crate Body");
    public static readonly Term InboxLeaderboardPrize = new("Inbox Leaderboard Prize");

    /// <summary>Takes the place, the event's season, the event's name and the race time.</summary>
    public static readonly Term InboxLeaderboardPrizeTitle = new("Inbox Leaderboard Prize Title");

    /// <summary>Takes how long ago, such as "2h".</summary>
    public static readonly Term InboxTimeAgo = new("Inbox Time Ago");

    public static readonly Term InboxNotifications = new("Inbox Notifications");
}
