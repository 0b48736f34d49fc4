/*
 * Rebuilds its rows from the profile's inbox on every OnShow and keeps them in a dictionary by
 * item id, so that a removed item can find its row again. Each row reports its own removal through
 * OnItemRemoved, which shows the empty line once the last row is gone. Marking messages as seen
 * runs apart from this, in a routine started when the component is enabled.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>The inbox's messages, newest first, or a line saying that there are none.</summary>
public sealed class MessagesTab : Component
{
    private const float SeenAfterSeconds = 1f;

    private readonly Dictionary<string, InboxMiniItem> _inboxMiniItems = [];
    private LoadingList _list = null!;

    private static Profile Profile => BackendServices.Required.Profile;

    public void OnShow(InboxUI inbox)
    {
        foreach (var row in _inboxMiniItems.Values)
            row.Node.Destroy();
        _inboxMiniItems.Clear();
        _list.Load(Profile.MessageInboxItems.Any(), () => AddRows(inbox));
    }

    protected override void OnEnabled() => StartRoutine(MarkSeenSoon());

    protected override IHasNode Build() =>
        _list = Kit.LoadingList("Messages", Icon.Named("EmailOpenOutline"), Terms.InboxEmpty);

    private List<Promise> AddRows(InboxUI inbox)
    {
        var ready = new List<Promise>();
        // Newest first; a stable sort keeps messages of the same time in the order they came.
        foreach (var item in Profile.InboxItems.OrderByDescending(item => item.CreatedAt))
        {
            // An item with no row to show it or no id is skipped; of two items with one id only
            // the newer gets a row, as it comes first.
            if (InboxMiniItem.For(item) is not { } row || item.Id is not { } id || _inboxMiniItems.ContainsKey(id))
                continue;
            _list.Items.AddChild(row.Node);
            ready.Add(row.Setup(item, OnItemRemoved, inbox.SetInboxVisibility));
            _inboxMiniItems[id] = row;
        }
        return ready;
    }

    private IEnumerable<Wait> MarkSeenSoon()
    {
        yield return Wait.Seconds(SeenAfterSeconds);
        Profile.MarkInboxItemsAsSeen([.. Profile.MessageInboxItems.Where(item => !item.Seen)]);
    }

    private void OnItemRemoved(Profile.ProfileInboxItem item)
    {
        // Remove both tests for the row and takes it out, so a second report for the same item
        // does nothing.
        if (item.Id is null || !_inboxMiniItems.Remove(item.Id, out var row))
            return;
        row.Node.Destroy();
        if (_inboxMiniItems.Count == 0)
            _list.ShowEmpty();
    }
}
