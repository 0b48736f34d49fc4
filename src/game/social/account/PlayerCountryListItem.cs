/*
 * Shows a place as a row with only its centred name, and passes a click on to the handler given to
 * Setup. The base class keeps the item, so that OnPointerClick can hand it back, and each subclass
 * says through NameOf which text stands for it.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Social;

/// <summary>A row of a country or region drum: its name, bright when selected.</summary>
public abstract class PlaceListItem<ItemType> : FunkyVerticalListUIItem<ItemType>, IClickHandler
    where ItemType : notnull
{
    private static readonly Color SelectedColor = Theme.Text;
    private static readonly Color DefaultColor = Theme.Muted;

    /// <summary>
    /// Centred in the label itself, since Build returns the label with no row around it to place
    /// it.
    /// </summary>
    private readonly Label _nameText = Kit.Strong().Centered().Colored(DefaultColor);
    private Action<ItemType>? _onItemTapped;
    private ItemType? _item;

    public override void Setup(ItemType value, Action<ItemType> onItemTapped)
    {
        (_item, _onItemTapped) = (value, onItemTapped);
        // Taken as literal text, so that a name is not read as rich text markup.
        _nameText.Text = RichText.Literal(NameOf(value));
    }

    public override void SetAlpha(float alpha) => Node.Rect.Alpha = alpha;

    public override void SetSelectedState(bool selected) => _nameText.Color = selected ? SelectedColor : DefaultColor;

    public void OnPointerClick(Pointer pointer)
    {
        // Before Setup there is no item, and the click is dropped.
        if (_item is not null)
            _onItemTapped?.Invoke(_item);
    }

    protected abstract string NameOf(ItemType item);

    protected override Label Build()
    {
        Node.Align(Kit.DrumRow).Height(Theme.ControlHeight - Theme.Tight).With(new AudioButtonPress());
        return _nameText;
    }
}

public sealed class PlayerCountryListItem : PlaceListItem<StaticBackendData.Country>
{
    protected override string NameOf(StaticBackendData.Country item) => item.Name;
}

public sealed class PlayerRegionListItem : PlaceListItem<StaticBackendData.Region>
{
    protected override string NameOf(StaticBackendData.Region item) => item.Name;
}
