/*
 * Lays out the dialog that offers a card for each of two track types, and the spinner that takes
 * its place while a track is made. TypeCard builds a card from the type's configuration and the
 * picture of a seeded track of that type. A press passes the type's name to CreateNewTrack, which
 * parses it back into the enum. ShowFace shows either _content or _loadingContent, and the
 * backdrop is switched separately.
 */
using Vantor.Game.Racing;
using Vantor.Game.Track;

namespace Vantor.Game.Editor.UI.Files;

public sealed partial class NewTrackUI
{
    private const float CardWidth = 240f;
    private const float CardHeight = 250f;
    /// <summary>
    /// The card's width less its padding on both sides. The picture's height follows from it at 16
    /// to 9: a step of 8 would give 224 by 126.
    /// </summary>
    private const float PictureWidth = CardWidth - 2f * Theme.Step;

    private Animator _animator = null!;
    private Node _content = null!;
    private Node _loadingContent = null!;
    private Spinner _spinner = null!;
    private Backdrop _backdrop = null!;

    // Before there is any track, there is no island behind the dialog either: it stands on the game's backdrop.
    protected override IHasNode? Build() =>
        Kit.Screen(
            CanvasOrder.PopUp,
            _backdrop = Kit.Backdrop(),
            Kit.PopUp(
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
            )
        );

    /// <summary>
    /// The enum name serves three ends here: the argument that CreateNewTrack parses, the node's
    /// name, and part of a term's key, as in "Editor New Arcade Detail". Renaming a member of
    /// TrackType therefore changes the key that is looked up.
    /// </summary>
    private Button TypeCard(TrackType type)
    {
        var config = ConfigOf(type);
        // With no seeded track of the type, ExampleOf gives null and the card is built with an
        // image that has no picture.
        return Kit.Card(
                () => CreateNewTrack(type.ToString()),
                Kit.Column(
                        new Image(ExampleOf(type)?.LoadPicture()) { Fit = ImageFit.Cover, Radius = Theme.Corner }.Size(
                            PictureWidth,
                            PictureWidth * 9f / 16f
                        ),
                        Kit.Row(Kit.Picture(config.Icon, 32f, config.UIColor), Kit.Title(config.NameString))
                            .Gap(Theme.Step)
                            .Justify(0.5f),
                        Kit.Caption(new Term($"Editor New {type} Detail")).Centered().Lines(3)
                    )
                    .Gap(Theme.Step)
                    .Padding(Theme.Step)
                    .Untouchable()
            )
            .Size(CardWidth, CardHeight)
            .Named(type.ToString());
    }

    // A track of the island's own, to show what a track of the kind looks like.
    private static SeededTrack? ExampleOf(TrackType type) =>
        SeededTrack.All.FirstOrDefault(track => !track.IsTutorial && track.Metadata.TrackType == type);
}
