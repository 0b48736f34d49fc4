/*
 * Shows one picker value as text and reports taps on it. Setup fills the label and binds the value
 * to the list's callback, and a click runs whatever Setup bound last, or nothing before the first
 * Setup.
 */
namespace Vantor.Game.Core.UI;

/// <summary>A picker's item shown as its own text.</summary>
public sealed class GenericSelectorItem<ItemType> : FunkyVerticalListUIItem<ItemType>, IClickHandler
    where ItemType : notnull
{
    private readonly Label _itemText = Kit.Strong().Centered().Colored(Theme.Muted);
    private Action? _onTapped;

    public override void Setup(ItemType value, Action<ItemType> onItemTapped)
    {
        _itemText.Text = RichText.Literal(value.ToString());
        _onTapped = () => onItemTapped(value);
    }

    public override void SetAlpha(float alpha) => Node.Rect.Alpha = alpha;

    /// <summary>
    /// Only the label's colour changes here, while SetAlpha works on the whole node, so a faded
    /// item keeps its selected look.
    /// </summary>
    public override void SetSelectedState(bool selected) => _itemText.Color = selected ? Theme.Text : Theme.Muted;

    public void OnPointerClick(Pointer pointer) => _onTapped?.Invoke();

    protected override Label Build()
    {
        Node.Align(Kit.DrumRow).Height(Theme.ControlHeight - Theme.Tight).With(new AudioButtonPress());
        return _itemText;
    }
}
