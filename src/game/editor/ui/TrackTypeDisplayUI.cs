using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI;

/// <summary>
/// The small badge of a track's type: its icon and name on the type's colour. On an information panel it can also be
/// pressed, for a line on what the type is.
/// </summary>
/// <param name="hasTooltip">Keep it false on a badge that sits on something pressable, such as a card.</param>
/// <param name="tooltipSuffix">Appended to the type's tooltip name, for a panel that explains it its own way.</param>
/// <param name="defaultTrackType">Shown from the start, for a badge that always names the same type.</param>
public sealed class TrackTypeDisplayUI(
    bool hasTooltip = false,
    string tooltipSuffix = "",
    TrackType? defaultTrackType = null
) : Component
{
    private Image _iconImage = null!;
    private Label _text = null!;
    private Panel _backgroundImage = null!;
    private TooltipButton? _tooltipButton;

    public TrackType? Shown { get; private set; }

    /// <summary>The tooltip that a press shows; null on a badge without one.</summary>
    public string? TooltipName => _tooltipButton?.TooltipToShow;

    public void Setup(TrackType trackType)
    {
        Node.SetActive(true);
        Shown = trackType;
        Setup(TrackTypesConfig.Instance.GetConfig(trackType));
    }

    public void Setup(TrackTypeConfig config)
    {
        _iconImage.Sprite = config.Icon;
        _text.Text = config.NameString;
        _backgroundImage.Color = config.UIColor.WithAlpha(0.85f);
        _tooltipButton?.TooltipToShow = config.TooltipName + tooltipSuffix;
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        if (defaultTrackType is { } trackType)
            Setup(trackType);
    }

    protected override IHasNode? Build()
    {
        _backgroundImage = new Panel(Theme.Raised, Theme.Pill) { BlocksInput = false }
            .LaidOut(UiLayout.Row(Theme.Tight))
            .Padding((Theme.Step, Theme.Tight))
            .Containing(
                _iconImage = Kit.Picture(null, 20f),
                _text = Kit.Caption().Colored(Theme.Text),
                hasTooltip ? Kit.Picture(Icon.Named("InformationOutline"), 16f, Theme.Text) : null
            )
            .Untouchable();
        if (!hasTooltip)
            return _backgroundImage;

        _tooltipButton = new TooltipButton("");
        return Kit.Glowing(new Button())
            .With(_tooltipButton)
            .LaidOut(UiLayout.Row(0f))
            .Named("TrackTypeInfo")
            .Containing(_backgroundImage);
    }
}
