using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>One day of the calendar: its number, or "Today", over the prize's view.</summary>
public sealed class DailyPrizeItem : Component
{
    public const float Width = 124f;
    public const float Height = 112f;

    private const float CollectedOpacity = 0.45f;

    // The prize views are cards of a set size, shown here at the size of a day.
    private const float PrizeScale = Height / 180f * 0.82f;
    private const float BadgeHeight = 24f;

    private static readonly Color TodayColor = Theme.Action;
    private static readonly Color CollectedColor = Theme.Good.Darker(0.3f);

    private Node _itemContainer = null!;
    private Node _awardedOverlay = null!;
    private Node _currentDayOverlay = null!;
    private Label _dayNumberText = null!;
    private Panel _dayNumberBackground = null!;

    public static DailyPrizeItem Create(Node parent)
    {
        var item = new DailyPrizeItem();
        parent.AddChild(new Node("Day").With(item));
        return item;
    }

    public void Setup(int dayNumber, AwardedItem awardedItem, bool hasBeenAwarded, bool nextToBeAwarded)
    {
        var view = AwardedItemConfig.Instance.GetUIPrefabForAward(awardedItem)();
        _itemContainer.AddChild(view.Node);
        view.Setup(awardedItem, AwardedItemSource.None, itemBeingAwarded: false, itemHasBeenAwarded: false);
        HideFinePrint(view.Node);

        _dayNumberText.Text = nextToBeAwarded
            ? Terms.DailyPrizeToday
            : string.Format(Terms.DailyPrizeDay.ToString(), dayNumber);
        if (nextToBeAwarded)
            _dayNumberBackground.Color = TodayColor;
        else if (hasBeenAwarded)
            _dayNumberBackground.Color = CollectedColor;

        _awardedOverlay.SetActive(hasBeenAwarded);
        _currentDayOverlay.SetActive(nextToBeAwarded);
        Node.Rect.Alpha = hasBeenAwarded ? CollectedOpacity : 1f;
    }

    // Shrunk to a day, a card's small lines would be too small to read; its picture and its figure say enough, and
    // the whole card shows when the prize is collected.
    private static void HideFinePrint(Node card)
    {
        foreach (var label in card.GetInTree<Label>())
        {
            if (label.Font.Size * PrizeScale < Theme.CaptionFont.Size)
                label.Node.SetActive(false);
        }
    }

    protected override IHasNode Build()
    {
        _itemContainer = new Node("Prize").Size(160f, 180f).Align(Anchor.Bottom).Pivot(0.5f, 1f);
        _itemContainer.Rect.Scale = new Vector2(PrizeScale);
        return Kit.Stack(
            _currentDayOverlay = new Panel(Theme.Action.WithAlpha(0.18f), Theme.Corner) { Outline = Theme.Action }.Node,
            _itemContainer,
            // Just inside the day's frame, so that today's outline runs whole around it.
            (_dayNumberBackground = new Panel(Theme.Raised, Theme.Pill))
                .Height(BadgeHeight)
                .Align(Anchor.Top, 0f, Theme.Tight)
                .Padding((Theme.Step, 0f))
                .Containing(_dayNumberText = Kit.Caption().Centered().Colored(Theme.Text)),
            _awardedOverlay = Kit.Picture(Icons.Check, 48f, Theme.Good).Align(Anchor.Center).Node
        );
    }
}
