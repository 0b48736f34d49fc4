/*
 * Builds the intro's full-screen layers and fills the fields that Show, SkipIntro and Update rely
 * on, so it has to run before them.
 */
namespace Vantor.Game.Racing.Hud;

public sealed partial class IntroCameraUI
{
    private Animator _animator = null!;
    private Label _trackName = null!;
    private Node _trackInfo = null!;

    protected override IHasNode Build()
    {
        var tapMessage = Kit.Chip(Kit.Strong(Terms.TapAgainToSkip)).Align(Anchor.Bottom, y: -2f * Theme.Edge);
        _animator = Node.Add(
            new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(tapMessage), shows: tapMessage)
        );
        // Show hides this column in the tutorial, and when the track's own overlay stands in for
        // it.
        _trackInfo = Kit.Column(
                Kit.Header(Kit.Caption(Terms.TrackIntro).Colored(Theme.Accent)),
                _trackName = Kit.Display().Shadowed().Lines(1)
            )
            .Gap(Theme.Tight)
            .Align(Anchor.BottomLeft, x: Theme.Edge, y: -2f * Theme.Edge);

        // The clear panel gives the button a surface that takes presses while the track stays
        // visible.
        var skip = new Button(SkipIntro).Named("Skip intro");
        skip.Node.Add(new Panel(Color.Clear) { BlocksInput = true });
        return Kit.Screen(
            CanvasOrder.Screen + 20,
            skip,
            Kit.Shadow(Anchor.BottomEdge, 260f).Faded(0.7f),
            _trackInfo,
            tapMessage
        );
    }
}
