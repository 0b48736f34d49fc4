using Vantor.Game.Track;

namespace Vantor.Game.Editor.UI.Files;

public sealed partial class NewTrackUI
{
    private const float CardWidth = 240f;
    private const float CardHeight = 216f;

    private Animator _animator = null!;
    private Node _content = null!;
    private Node _loadingContent = null!;
    private Spinner _spinner = null!;

    protected override IHasNode? Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                Terms.EditorNewTrackTitle,
                BackButton,
                _content = Kit.Column(
                    Kit.Text(Terms.EditorNewTrackBody).Colored(Theme.Muted),
                    Kit.Row(TypeCard(TrackType.Arcade), TypeCard(TrackType.Motorsport)).Justify(0.5f)
                ),
                _loadingContent = Kit.Column(_spinner = new Spinner(), Kit.Strong(Terms.Loading).Centered())
                    .Justify(0.5f)
                    .AtLeast(height: CardHeight)
            )
        );

    private Button TypeCard(TrackType type)
    {
        var config = ConfigOf(type);
        return Kit.Card(
                () => CreateNewTrack(type.ToString()),
                Kit.Column(
                        Kit.Picture(config.Icon, 64f, config.UIColor),
                        Kit.Title(config.NameString).Centered(),
                        Kit.Caption(new Term($"Editor New {type} Detail")).Centered().Lines(3)
                    )
                    .Justify(0.5f)
                    .Padding(Theme.Gap)
                    .Untouchable()
            )
            .Size(CardWidth, CardHeight)
            .Named(type.ToString());
    }
}
