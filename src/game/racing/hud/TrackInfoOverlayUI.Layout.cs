/*
 * Lays out the track's details at the bottom left: heading and track type, name, three figures
 * with icons, and the maker's card. Setup fills the labels, while Show and Hide only flip the
 * animator's Visible flag. Pressing the maker's card calls ViewPlayerProfile.
 */
using Vantor.Game.Editor.UI;
using Vantor.Game.Social;

namespace Vantor.Game.Racing.Hud;

public sealed partial class TrackInfoOverlayUI
{
    private readonly TrackCreatorCard _trackCreator;
    private readonly TrackTypeDisplayUI _trackTypeDisplayUI = new();
    private Animator _animator = null!;
    private Label _trackNameText = null!;
    private Label _trackLikesText = null!;
    private Label _trackPlaysText = null!;
    private Label _trackCreatedTimeText = null!;
    /// <summary>
    /// Switched off by Show when the panel appears over the results, where the track is no longer
    /// being introduced.
    /// </summary>
    private Node _introHeading = null!;

    /// <summary>
    /// The card needs a callback to an instance method, which a field initialiser cannot refer to,
    /// so it is created here.
    /// </summary>
    public TrackInfoOverlayUI() => _trackCreator = new TrackCreatorCard(ViewPlayerProfile);

    // Above the intro's full-screen skip button, so that the maker can be pressed.
    protected override IHasNode Build()
    {
        var panel = Kit.Column(
                Kit.Row(
                        _introHeading = Kit.Header(Kit.Caption(Terms.TrackIntro).Colored(Theme.Accent)),
                        _trackTypeDisplayUI
                    )
                    .Gap(Theme.Gap),
                _trackNameText = Kit.Display().Shadowed().Lines(1),
                Kit.Row(
                        Figure(Icon.Named("Heart"), _trackLikesText = Kit.Strong().Shadowed()),
                        Figure(Icons.Flag, _trackPlaysText = Kit.Strong().Shadowed()),
                        Figure(Icon.Named("ClockOutline"), _trackCreatedTimeText = Kit.Strong().Shadowed())
                    )
                    .Gap(Theme.Edge),
                _trackCreator.Node.Align(Anchor.Left)
            )
            .Gap(Theme.Step)
            .Align(Anchor.BottomLeft, x: Theme.Edge, y: -2f * Theme.Edge);

        // OnCreated sets KeepsState on this animator, so it must have been built by then.
        _animator = Node.Add(
            new Animator().Flag(
                Animator.Visible,
                Theme.Slide,
                Motions.Fade(panel) + Motions.SlideFrom(panel, -Theme.Edge, 0f),
                shows: panel
            )
        );
        return Kit.Screen(CanvasOrder.Screen + 21, panel);
    }

    /// <summary>
    /// Pairs an icon with its label; the caller keeps the label, since its text changes later.
    /// </summary>
    private static Node Figure(Sprite icon, Label value) =>
        Kit.Row(Kit.Picture(icon, Theme.IconSize, Theme.Text), value).Gap(Theme.Step);
}
