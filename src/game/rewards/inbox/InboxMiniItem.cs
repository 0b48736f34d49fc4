using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>A message's row in the inbox. Each kind of message has its own.</summary>
public abstract class InboxMiniItem : Component
{
    protected const float PictureSize = 96f;

    private const float TimeAgoHeight = 12f;

    private Action<Profile.ProfileInboxItem>? _onItemRemoved;
    private Action<bool>? _setInboxVisibility;
    private readonly List<PrizeAwardUI> _prizeBadges = [];
    private Label _timeAgoText = null!;
    private Node _newBackground = null!;
    private Node? _prizeBadgeRow;
    private bool _isTaken;

    public Profile.ProfileInboxItem InboxItemData { get; private set; } = null!;

    /// <summary>The badges of what the message holds, before it is collected.</summary>
    public IReadOnlyList<PrizeAwardUI> PrizeBadges => _prizeBadges;

    /// <summary>The row for a message, or null for a kind that the inbox does not list.</summary>
    public static InboxMiniItem? For(Profile.ProfileInboxItem item) =>
        item.ItemType switch
        {
            Profile.ProfileInboxItemType.Generic => new GenericInboxMiniItem(),
            Profile.ProfileInboxItemType.Local_FreeGacha => new FreeGachaInboxMiniItem(),
            Profile.ProfileInboxItemType.LeaderboardPrize => new LeaderboardPrizeInboxMiniItem(),
            _ => null,
        };

    /// <returns>Resolves when the row is ready to be seen.</returns>
    public Promise Setup(
        Profile.ProfileInboxItem item,
        Action<Profile.ProfileInboxItem> onItemRemoved,
        Action<bool> setInboxVisibility
    )
    {
        (_onItemRemoved, InboxItemData, _setInboxVisibility) = (onItemRemoved, item, setInboxVisibility);
        _timeAgoText.Text = string.Format(Terms.InboxTimeAgo.ToString(), TimeUtils.GetTimeSince(item.CreatedAt));
        _newBackground.SetActive(!item.Seen);
        return Setup(item);
    }

    public void RemoveItem() => _onItemRemoved?.Invoke(InboxItemData);

    public void SetInboxVisibility(bool visible) => _setInboxVisibility?.Invoke(visible);

    protected abstract Promise Setup(Profile.ProfileInboxItem item);

    /// <summary>
    /// True the first time only: a message is accepted once, however quickly its button is pressed again before the
    /// prize pop-up covers it.
    /// </summary>
    protected bool TakeOnce()
    {
        if (_isTaken)
            return false;
        _isTaken = true;
        return true;
    }

    /// <summary>A row for the badges of the message's prizes, filled by <see cref="ShowPrizeBadges"/>.</summary>
    protected Node PrizeBadgeRow() => _prizeBadgeRow = Kit.Row().Gap(Theme.Step).Named("Prizes");

    protected void ShowPrizeBadges(AwardedItem[] prizes)
    {
        foreach (var badge in _prizeBadges)
            badge.Node.Destroy();
        _prizeBadges.Clear();
        _prizeBadgeRow!.SetActive(prizes.Length > 0);
        foreach (var prize in prizes)
        {
            var badge = new PrizeAwardUI();
            _prizeBadgeRow.AddChild(badge.Node);
            badge.Show(prize);
            _prizeBadges.Add(badge);
        }
    }

    /// <summary>The kind's own content, beside its picture and over its buttons.</summary>
    protected abstract IHasNode BuildContent();

    protected sealed override IHasNode Build() =>
        new Panel(Theme.Raised, Theme.Corner) { Outline = Theme.Hairline }
            .Padding(new Insets(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap + TimeAgoHeight))
            .Containing(
                _newBackground = new Panel(Theme.Accent.WithAlpha(0.08f), Theme.Corner) { Outline = Theme.Accent }
                    .Floating()
                    .Untouchable()
                    .Node,
                BuildContent(),
                // Under the picture, which is never as tall as the row, and as wide as the row's margins allow, for
                // "9 ч 9 мин назад".
                (_timeAgoText = Kit.Caption().Centered().Named("Time ago"))
                    .Floating()
                    .Align(Anchor.BottomLeft, 0f, -Theme.Tight)
                    .Width(PictureSize + 2 * Theme.Gap)
            );
}
