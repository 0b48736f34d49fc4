namespace Vantor.Game.Racing.Controls;

/// <summary>One control scheme in the settings: its picture and words on a plate that lights up while it is chosen.</summary>
public sealed class SettingsControlSchemeButton(ToggleGroup group) : Component
{
    private const float PictureSize = 56f;
    private const float PlateWidth = 460f;
    private const float PlateHeight = 144f;

    private Toggle _toggle = null!;
    private Image _image = null!;
    private Label _text = null!;
    private ControlSchemeConfig? _scheme;
    private Action<ControlSchemeConfig>? _onSelected;

    public ControlSchemeConfig? Scheme => _scheme;
    public bool IsSelected => _toggle.IsOn;

    public void Setup(ControlSchemeConfig scheme, Action<ControlSchemeConfig>? onSelected, bool selected)
    {
        (_scheme, _onSelected) = (scheme, onSelected);
        _image.Sprite = scheme.Image;
        _text.Text = RichText.Literal(scheme.Description + "\n" + scheme.SubDescription);
        _toggle.SetWithoutNotify(selected);
    }

    // The words sit under the picture; the plate's own look brightens both while the scheme is chosen.
    protected override IHasNode Build()
    {
        _toggle = Kit.Choice(_text = Kit.Text().Lines(3), group, OnToggled);
        _text.Margin(new Insets(Theme.Gap, PictureSize + 2f * Theme.Gap, Theme.Gap, Theme.Step));
        _image = Kit.Picture(null, PictureSize, Theme.Accent).Align(Anchor.Top, 0f, Theme.Gap);
        return _toggle.Containing(_image).Size(PlateWidth, PlateHeight).Named(nameof(SettingsControlSchemeButton));
    }

    private void OnToggled(bool isOn)
    {
        if (isOn && _scheme is not null)
            _onSelected?.Invoke(_scheme);
    }
}
