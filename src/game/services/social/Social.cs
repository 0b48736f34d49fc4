using System.Text.Json;

namespace Vantor.Game.Services;

/// <summary>
/// The player's social side: the feeds of those followed, of the group and of the region, the notifications with
/// their unread count, following, and marking notifications read, which collects their prizes once.
/// </summary>
public sealed partial class Social(BackendServices backend) : ServiceRequests(backend)
{
    private static readonly TimeSpan NotificationsFreshFor = TimeSpan.FromMinutes(5);

    private DateTime _lastNotificationRequestTime = DateTime.MinValue;

    public event Action OnNotificationsUpdated = () => { };

    /// <summary>The last notifications received; null before the first load.</summary>
    public AggregatedSocialFeedResult? Notifications { get; private set; }

    public Promise<AggregatedSocialFeedResult> GetMyFeed() => Feed("me");

    public Promise<AggregatedSocialFeedResult> GetGroupFeed() => Feed("group/" + Escaped(Profile.GroupId));

    public Promise<AggregatedSocialFeedResult> GetRegionFeed() => Feed("region/" + Escaped(Profile.RegionId));

    /// <summary>Fetches when forced, when none are held, or when those held are more than five minutes old.</summary>
    public Promise LoadNotifications(bool force = false)
    {
        if (
            !force
            && Notifications is not null
            && Profile.DeviceNow() - _lastNotificationRequestTime <= NotificationsFreshFor
        )
            return Promise.Resolved();

        return Request(
            () => Get("social/notifications"),
            "Error when requesting notifications: ",
            reply =>
            {
                var notifications = BackendJson.Read<AggregatedSocialFeedResult>(reply.Text);
                Log.Info("Got social notifications:\n" + reply.Text);
                Notifications = notifications;
                _lastNotificationRequestTime = Profile.DeviceNow();
                OnNotificationsUpdated();
                return true;
            }
        );
    }

    public void InvalidateNotificationCache() => _lastNotificationRequestTime = DateTime.MinValue;

    public Promise FollowUser(string userId) => Follow(userId, isFollowing: true);

    public Promise UnfollowUser(string userId) => Follow(userId, isFollowing: false);

    /// <summary>Marks every unread notification read and promises its prize, keyed by the notification's id.</summary>
    public Promise<Dictionary<string, AwardedItem>> MarkNotificationsAsReadAndGetRewards()
    {
        var unread = (Notifications?.Results ?? []).Where(activity => !activity.IsRead).ToList();
        if (unread.Count == 0)
            return Promise.Resolved(new Dictionary<string, AwardedItem>());

        var items = unread.Select(activity => new MarkReadRequestItem(
            activity.Id,
            [.. activity.Activities.Select(child => child.Id)]
        ));
        var body = JsonSerializer.Serialize(items.ToArray(), BackendJson.Options);
        var url = BackendServices.GetURL(
            "social/notifications/read-and-get-rewards?request_id=" + Profile.NewRequestId()
        );
        var rewards = Request(
            () => BackendServices.CreateJsonPostRequest(url, body),
            "Error when marking notification as read: ",
            reply =>
            {
                var map = BackendJson.Read<Dictionary<string, AwardedItem>>(reply.Text);
                Log.Info("Marked notification as read and got rewards user:\n" + reply.Text);
                return map;
            }
        );
        // By id, on the notifications held when the reply comes: a reload meanwhile has replaced those sent.
        var sent = unread.Select(activity => activity.Id).ToHashSet();
        rewards.Then(_ =>
        {
            if (Notifications is { } notifications)
            {
                foreach (var activity in notifications.Results)
                    if (sent.Contains(activity.Id))
                        activity.IsRead = true;
                notifications.Unread = notifications.Results.Count(activity => !activity.IsRead);
            }
            OnNotificationsUpdated();
        });
        return rewards;
    }

    /// <summary>One path segment, whatever the id holds.</summary>
    internal static string Escaped(string id) => Uri.EscapeDataString(id);

    private Promise Follow(string userId, bool isFollowing)
    {
        var (verb, text) = isFollowing ? ("follow", "following") : ("unfollow", "unfollowing");
        var request = Request(
            () => Get($"social/{verb}/" + Escaped(userId)),
            $"Error when {text} user: ",
            reply =>
            {
                Log.Info($"{char.ToUpperInvariant(text[0])}{text[1..]} user:\n" + reply.Text);
                return true;
            }
        );
        Profile.NoteFollowing(userId, isFollowing, request);
        return request;
    }

    private Promise<AggregatedSocialFeedResult> Feed(string which) =>
        Request(
            () => Get("social/feed/" + which),
            "Error when requesting social feed: ",
            reply =>
            {
                var feed = BackendJson.Read<AggregatedSocialFeedResult>(reply.Text);
                Log.Info("Got social feed result:\n" + reply.Text);
                return feed;
            }
        );
}
