namespace Vantor.Game.Rewards;

/// <summary>One prize of the summary: its view, scaled to the row, with the club's banner over a club prize.</summary>
public sealed class GachaAwardSummaryItem : Component
{
    private Node _itemParent = null!;
    private Node _clubItemBanner = null!;

    public void Setup(AwardedItemUI view)
    {
        view.Node.SetParent(_itemParent);
        view.Node.SetActive(true);
        var scale = (Node.Rect.Width ?? 0f) / MathF.Max(1f, view.Node.Rect.Width ?? 1f);
        _itemParent.Rect.Scale = new Vector2(scale, scale);
        _clubItemBanner.SetActive(view.AwardedItem.IsClubItem);
    }

    protected override IHasNode Build() =>
        Kit.Stack(
            _itemParent = new Node("Item").LaidOut(UiLayout.Stack),
            _clubItemBanner = Kit.Chip(Kit.Caption(Terms.ClubBonus).Colored(Theme.Gold))
                .Align(Anchor.Top, 0f, -Theme.Step)
                .Node
        );
}
