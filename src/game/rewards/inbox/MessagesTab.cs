using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>The inbox's messages, newest first, or a line saying that there are none.</summary>
public sealed class MessagesTab : Component
{
    private const float SeenAfterSeconds = 1f;

    private readonly Dictionary<string, InboxMiniItem> _inboxMiniItems = [];
    private Node _itemContainer = null!;
    private Spinner _spinner = null!;
    private Node _noItemsMessage = null!;
    private InboxUI? _inbox;
    private int _rebuilds;

    private static Profile Profile => BackendServices.Required.Profile;

    public void OnShow(InboxUI inbox)
    {
        _inbox = inbox;
        var rebuild = ++_rebuilds;
        foreach (var row in _inboxMiniItems.Values)
            row.Node.Destroy();
        _inboxMiniItems.Clear();
        _itemContainer.SetActive(false);

        if (!Profile.MessageInboxItems.Any())
        {
            _spinner.StopSpinning();
            _noItemsMessage.SetActive(true);
            return;
        }
        _noItemsMessage.SetActive(false);
        _spinner.StartSpinning();

        var ready = new List<Promise>();
        // Newest first; a stable sort keeps messages of the same time in the order they came.
        foreach (var item in Profile.InboxItems.OrderByDescending(item => item.CreatedAt))
        {
            if (InboxMiniItem.For(item) is not { } row || item.Id is not { } id || _inboxMiniItems.ContainsKey(id))
                continue;
            _itemContainer.AddChild(row.Node);
            ready.Add(row.Setup(item, OnItemRemoved, inbox.SetInboxVisibility));
            _inboxMiniItems[id] = row;
        }
        Promise
            .All(ready)
            .Then(() =>
            {
                if (rebuild != _rebuilds)
                    return;
                _itemContainer.SetActive(true);
                _spinner.StopSpinning();
            });
    }

    protected override void OnEnabled() => StartRoutine(MarkSeenSoon());

    protected override IHasNode Build() =>
        Kit.LoadingList(
            "Messages",
            Icon.Named("EmailOpenOutline"),
            Terms.InboxEmpty,
            out _itemContainer,
            out _spinner,
            out _noItemsMessage
        );

    private IEnumerable<Wait> MarkSeenSoon()
    {
        yield return Wait.Seconds(SeenAfterSeconds);
        Profile.MarkInboxItemsAsSeen([.. Profile.MessageInboxItems.Where(item => !item.Seen)]);
    }

    private void OnItemRemoved(Profile.ProfileInboxItem item)
    {
        if (item.Id is null || !_inboxMiniItems.Remove(item.Id, out var row))
            return;
        row.Node.Destroy();
        if (_inboxMiniItems.Count == 0)
            _noItemsMessage.SetActive(true);
    }
}
