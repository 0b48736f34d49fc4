namespace Vantor.Game.Core.UI;

/// <summary>The view of one item on a <see cref="FunkyVerticalListUI{ItemType}"/>.</summary>
public abstract class FunkyVerticalListUIItem<ItemType> : Component
{
    public abstract void Setup(ItemType value, Action<ItemType> onItemTapped);

    public abstract void SetAlpha(float alpha);

    public abstract void SetSelectedState(bool selected);
}
