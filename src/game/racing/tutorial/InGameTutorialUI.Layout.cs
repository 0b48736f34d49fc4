/*
 * Lays the message panel over a dimmed button that takes presses elsewhere; Show decides whether
 * the caption or the panel's own button is visible, and either kind of press ends in Close.
 */
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Racing;

public sealed partial class InGameTutorialUI
{
    private Animator _animator = null!;
    private Label _message = null!;
    private TextButton _button = null!;
    private Label _tapToContinue = null!;

    protected override IHasNode Build()
    {
        var tap = new Button(ScreenTapped).Named("Tutorial message");
        tap.Node.Add(new Panel(Theme.Scrim.WithAlpha(0.35f)) { BlocksInput = true });
        var panel = Kit.Panel(
                Kit.Header(Kit.Title(Terms.TutorialTitle)),
                _message = Kit.Text(),
                _tapToContinue = Kit.Caption(Terms.TapToContinue).Colored(Theme.Accent),
                _button = Kit.MainButton(Terms.Continue, ButtonPressed)
            )
            .Width(Theme.DialogWidth)
            .Align(Anchor.Center);
        var cover = Kit.Stack(tap, panel);
        // The scrim only fades: the zoom is given the panel alone, so the dimmed background keeps
        // its size.
        _animator = Node.Add(
            new Animator().Flag(
                Animator.Visible,
                Theme.Slide,
                Motions.Fade(cover) + Motions.Zoom(panel, 0.96f),
                shows: cover
            )
        );
        return Kit.Screen(CanvasOrder.Tutorial, cover);
    }
}
