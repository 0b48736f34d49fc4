/*
 * Shows a place as a row with its flag and name, and passes a click on to the handler given to
 * Setup. The base class does the layout, colours and clicks, while each subclass only says through
 * NameOf and FlagOf how to read its kind of item.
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

    private const float FlagHeight = 20f;

    private readonly Label _nameText = Kit.Strong().Colored(DefaultColor);
    /// <summary>
    /// The width follows from the drawn flag's shape, 20 * 36 / 24 = 30, so the flag is not
    /// stretched.
    /// </summary>
    private readonly Image _flag = new Image(null).Size(
        FlagHeight * CountryFlags.Width / CountryFlags.Height,
        FlagHeight
    );
    private Action<ItemType>? _onItemTapped;
    private ItemType? _item;

    public override void Setup(ItemType value, Action<ItemType> onItemTapped)
    {
        (_item, _onItemTapped) = (value, onItemTapped);
        _nameText.Text = RichText.Literal(NameOf(value));
        _flag.Sprite = FlagOf(value);
        // Set both ways, so a row without a flag shows just its name and a row set up again with a
        // flag gets it back.
        _flag.Node.SetActive(_flag.Sprite is not null);
    }

    public override void SetAlpha(float alpha) => Node.Rect.Alpha = alpha;

    public override void SetSelectedState(bool selected) => _nameText.Color = selected ? SelectedColor : DefaultColor;

    public void OnPointerClick(Pointer pointer)
    {
        // A click before Setup has no item to report and is dropped.
        if (_item is not null)
            _onItemTapped?.Invoke(_item);
    }

    protected abstract string NameOf(ItemType item);

    protected abstract Sprite? FlagOf(ItemType item);

    protected override IHasNode Build()
    {
        Node.Align(Kit.DrumRow).Height(Theme.ControlHeight - Theme.Tight).With(new AudioButtonPress());
        return Kit.Row(_flag, _nameText).Gap(Theme.Step).Justify(0.5f);
    }
}

public sealed class PlayerCountryListItem : PlaceListItem<StaticBackendData.Country>
{
    protected override string NameOf(StaticBackendData.Country item) => item.Name;

    protected override Sprite? FlagOf(StaticBackendData.Country item) => CountryFlags.GetFlagForCountry(item.Code);
}

public sealed class PlayerRegionListItem : PlaceListItem<StaticBackendData.Region>
{
    protected override string NameOf(StaticBackendData.Region item) => item.Name;

    /// <summary>
    /// A code such as GB_x gives the flag of GB; one without an underscore, or with two, gives
    /// none.
    /// </summary>
    protected override Sprite? FlagOf(StaticBackendData.Region item) => CountryFlags.GetFlagForRegion(item.Code);
}
