using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// The one kind of view through which every screen shows a prize. A screen copies the view's template once a prize,
/// calls <see cref="Setup(AwardedItem, AwardedItemSource, bool, bool)"/>, and, when the prize's moment comes,
/// <see cref="ShowItemBeingAwarded"/>; the view plays its moment, awards the item and calls back.
/// </summary>
public abstract class AwardedItemUI : Component
{
    private Action? _onAwarded;
    private AwardedItemSource _source;

    public AwardedItem AwardedItem { get; private set; } = null!;

    /// <summary>Everything that the view loads has arrived.</summary>
    public virtual bool IsLoaded => true;

    /// <param name="itemBeingAwarded">The view is about to be told that the item is being awarded.</param>
    /// <param name="itemHasBeenAwarded">Treated by the views that care like <paramref name="itemBeingAwarded"/>.</param>
    public void Setup(AwardedItem awardedItem, AwardedItemSource source, bool itemBeingAwarded, bool itemHasBeenAwarded)
    {
        (_source, AwardedItem) = (source, awardedItem);
        Setup(itemBeingAwarded, itemHasBeenAwarded);
    }

    /// <summary>The callback replaces any earlier one; it runs when the view has finished its award moment.</summary>
    public void ShowItemBeingAwarded(Action onAwarded)
    {
        _onAwarded = onAwarded;
        ReadyToAward();
    }

    /// <summary>Hides the view; for its animation to call.</summary>
    public void Hide() => Node.SetActive(false);

    protected abstract void Setup(bool itemBeingAwarded, bool itemHasBeenAwarded);

    /// <summary>Plays the award moment, awards the item (as a rule through <see cref="AwardItem()"/>) and ends with <see cref="Complete"/>.</summary>
    protected abstract void ReadyToAward();

    protected virtual void Complete() => _onAwarded?.Invoke();

    protected void AwardItem() => AwardItem(Vector2.Zero);

    /// <summary>
    /// A duplicate is not awarded here: what the backend gave in its place is shown, and awarded, in a view of its own.
    /// </summary>
    protected void AwardItem(Vector2 textPosition)
    {
        if (!AwardedItem.WasDuplicate)
            _ = ItemAwardHelper.AwardItemVisually(AwardedItem, textPosition, _source);
    }
}
