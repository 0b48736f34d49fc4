/*
 * Keeps a single award view inside a box of 160 by 180: Setup destroys the previous view, builds a
 * new one with the factory that AwardedItemConfig picks for the prize, and stores it in Instance
 * for later calls.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>One prize of a rank band, in its own award view.</summary>
public sealed class PrizePopupAwardedItem : Component
{
    private Node _itemContainer = null!;

    public AwardedItemUI? Instance { get; private set; }

    public void Setup(AwardedItem item, bool itemBeingAwarded, bool itemHasBeenAwarded)
    {
        Instance?.Node.Destroy();
        var view = Instance = AwardedItemConfig.Instance.GetUIPrefabForAward(item)();
        _itemContainer.AddChild(view.Node.Align(Anchor.Center));
        view.Setup(item, AwardedItemSource.Race, itemBeingAwarded, itemHasBeenAwarded);
    }

    /// <summary>
    /// Before the first Setup there is no view, so nothing plays and onComplete is not called.
    /// </summary>
    public void ShowBeingAwarded(Action onComplete) => Instance?.ShowItemBeingAwarded(onComplete);

    protected override IHasNode Build() => _itemContainer = new Node("Prize").Size(160f, 180f);
}
