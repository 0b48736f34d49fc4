using static Vantor.Game.Services.Social;

namespace Vantor.Game.Social;

/// <summary>Which row shows which verb, in the feed and in the notifications.</summary>
public static class SocialFeedRows
{
    /// <summary>A feed row for the activity, or null, with a warning, for a verb that the feed does not show.</summary>
    public static NotificationItem? InstantiateSocialFeedUIElement(AggregatedSocialFeedActivity activity, Node parent)
    {
        NotificationItemType? kind =
            activity.Activities.Length == 0
                ? null
                : activity.Activities[0].Verb switch
                {
                    "create" => new TrackUploadedSocialFeedUIElement(),
                    "event_win" => new EventWinSocialFeedUIItem(),
                    _ => null,
                };
        if (kind is null)
        {
            Log.Warning(
                "Couldn't find prefab for activity "
                    + (activity.Activities.Length == 0 ? activity.Verb : activity.Activities[0].Verb)
            );
            return null;
        }
        return Add(kind, activity, parent, hasReadState: false);
    }

    /// <summary>A notification row for the activity, or null for a verb that notifications do not show.</summary>
    public static NotificationItem? InstantiateNotification(AggregatedSocialFeedActivity activity, Node parent)
    {
        NotificationItemType? kind = activity.Verb switch
        {
            "like" => new LikeNotification(),
            "play" => new PlayNotification(),
            "follow" => new FollowNotification(),
            "beat" => new BeatNotification(),
            _ => null,
        };
        return kind is null || activity.Activities.Length == 0 ? null : Add(kind, activity, parent, hasReadState: true);
    }

    // An activity that the backend sent incomplete gets no row, and the others are still shown.
    private static NotificationItem? Add(
        NotificationItemType kind,
        AggregatedSocialFeedActivity activity,
        Node parent,
        bool hasReadState
    )
    {
        var row = new NotificationItem(kind);
        parent.AddChild(row.Node);
        try
        {
            row.Setup(activity, hasReadState)
                .Catch(error => Log.Warning($"A feed row's picture did not come: {error.Message}"));
            return row;
        }
        catch (Exception error) when (error is InvalidOperationException or KeyNotFoundException)
        {
            Log.Warning($"The activity {activity.Id} cannot be shown: {error.Message}");
            row.Node.Destroy();
            return null;
        }
    }
}
