namespace Vantor.Game.Rewards;

/// <summary>
/// One prize of the summary: its view, scaled to the row's width, with the club's banner over a club prize and the kind
/// of prize under it, since a card of a track piece or a theme shows little more than a picture and a number.
/// </summary>
public sealed class GachaAwardSummaryItem : Component
{
    private Node _itemParent = null!;
    private Node _clubItemBanner = null!;
    private Label _name = null!;

    public void Setup(AwardedItemUI view)
    {
        view.Node.SetParent(_itemParent);
        view.Node.SetActive(true);
        var scale = (Node.Rect.Width ?? 0f) / MathF.Max(1f, view.Node.Rect.Width ?? 1f);
        _itemParent.Rect.Scale = new Vector2(scale, scale);
        _clubItemBanner.SetActive(view.AwardedItem.IsClubItem);
        _name.Text = RichText.Literal(AwardedItemConfig.Instance.GetAwardTypeName(view.AwardedItem));
    }

    protected override IHasNode Build() =>
        Kit.Column(
            Kit.Stack(
                    _itemParent = new Node("Item").LaidOut(UiLayout.Stack),
                    _clubItemBanner = Kit.Chip(Kit.Caption(Terms.ClubBonus).Colored(Theme.Gold))
                        .Align(Anchor.Top, 0f, -Theme.Step)
                        .Node
                )
                .Grow(),
            _name = Kit.Strong().Centered().Shadowed().Named("Prize kind")
        );
}
