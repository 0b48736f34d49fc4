/*
 * Shows the notifications and pays out their rewards in a fixed chain that OnShow starts: load,
 * build the rows, mark as read, then animate the prizes. The rows are kept by activity id, and the
 * rewards come back under the same ids, which is how each prize finds the row it starts from.
 * Every load replaces all rows.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using static Vantor.Game.Services.Social;

namespace Vantor.Game.Social;

/// <summary>
/// What other racers did with the player's tracks and times: the unread ones lit up, then marked read, and the
/// prizes that came with them flown from their rows into the counters.
/// </summary>
public sealed class NotificationsTab : Component
{
    /// <summary>
    /// Keyed by the activity's Id, which ShowNotificationRewards looks up.
    /// </summary>
    private readonly Dictionary<string, NotificationItem> _notifications = [];
    private readonly Spinner _spinner = new();
    private Node _itemContainer = null!;
    private Node _noNotificationsObject = null!;

    public IReadOnlyDictionary<string, NotificationItem> Rows => _notifications;
    public bool ShowsNone => _noNotificationsObject.IsActiveSelf;
    public bool IsLoading => _spinner.IsSpinning;

    public void OnShow()
    {
        // The spinner is only for an empty list; on a later visit the old rows stay in view until
        // the new answer replaces them.
        if (_notifications.Count == 0)
            _spinner.StartSpinning();
        var social = BackendServices.Required.Social;
        social
            .LoadNotifications()
            .Then(() =>
            {
                _spinner.StopSpinning();
                // The rows are built before marking is requested, so their highlight shows what
                // was unread on loading, and the rewards find rows to fly from.
                LoadNotifications();
                social.MarkNotificationsAsReadAndGetRewards().Then(ShowNotificationRewards);
            });
    }

    /// <summary>
    /// Null Notifications are treated as an empty result, which shows the empty state.
    /// </summary>
    public void LoadNotifications() =>
        LoadNotifications(BackendServices.Required.Social.Notifications ?? new AggregatedSocialFeedResult());

    public void LoadNotifications(AggregatedSocialFeedResult result)
    {
        // Nodes are destroyed before the dictionary is cleared, because it holds the references
        // used to reach them.
        foreach (var row in _notifications.Values)
            row.Node.Destroy();
        _notifications.Clear();
        _noNotificationsObject.SetActive(result.Results.Length == 0);
        foreach (var activity in result.Results)
        {
            // A null row means a verb that is not shown or an incomplete activity; it is skipped
            // and the rest still appear.
            if (SocialFeedRows.InstantiateNotification(activity, _itemContainer) is { } row)
                _notifications[activity.Id] = row;
        }
    }

    public void ShowNotificationRewards(Dictionary<string, AwardedItem> rewards)
    {
        // The rows were just created, so layout is forced here; their positions on the canvas are
        // read in the loop below.
        UiSystem.Current.LayOut();
        foreach (var (id, item) in rewards)
        {
            // A reward whose id has no row starts from the centre of the whole tab, so it is still
            // shown.
            var from = _notifications.TryGetValue(id, out var row)
                ? row.Node.Rect.OnCanvas.Center
                : Node.Rect.OnCanvas.Center;
            ItemAwardHelper.AwardItemVisually(item, from, AwardedItemSource.Notification);
        }
    }

    protected override IHasNode Build() =>
        Kit.Column(
                Kit.Strong(Terms.NotificationsTitle),
                Kit.Stack(
                        Kit.Scroll(_itemContainer = Kit.Column().Gap(Theme.Step)),
                        _noNotificationsObject = Kit.EmptyState(Icon.Named("BellOutline"), Terms.NoNotifications)
                            .Inactive(),
                        _spinner.Node.Align(Anchor.Center)
                    )
                    .Grow()
            )
            .Gap(Theme.Gap);
}
