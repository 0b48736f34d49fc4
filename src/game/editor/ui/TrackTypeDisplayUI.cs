using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI;

/// <summary>The small badge of a track's type: its icon and name on the type's colour.</summary>
public sealed class TrackTypeDisplayUI : Component
{
    private Image _iconImage = null!;
    private Label _text = null!;
    private Panel _backgroundImage = null!;

    public TrackType? Shown { get; private set; }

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
    }

    protected override IHasNode? Build() =>
        _backgroundImage = new Panel(Theme.Raised, Theme.Pill) { BlocksInput = false }
            .LaidOut(UiLayout.Row(Theme.Tight))
            .Padding((Theme.Step, Theme.Tight))
            .Containing(_iconImage = Kit.Picture(null, 20f), _text = Kit.Caption().Colored(Theme.Text))
            .Untouchable();
}
