/*
 * Builds the drifting hint: focus, bubble and brake proxy share one overlay, so a single flag
 * fades them in and out together.
 */
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Racing;

public sealed partial class InGameTutorialStepDrifting
{
    private Animator _animator = null!;
    private TutorialUIElementFocus _focus = null!;
    private TutorialProxyButton _proxy = null!;
    /// <summary>
    /// Kept because CoverWithProxy turns the brake's canvas corner into this node's local
    /// coordinates before placing the proxy.
    /// </summary>
    private Node _overlay = null!;

    protected override IHasNode Build()
    {
        var hint = TutorialHint.Build(RaceIcons.Brake, out var text).Align(Anchor.Top, y: 104f);
        text.Text = Terms.HoldBrakeToDrift;
        _focus = new TutorialUIElementFocus();
        _proxy = new TutorialProxyButton();
        var overlay = Kit.Stack(_focus, hint, _proxy.Floating());
        _overlay = overlay;
        _animator = Node.Add(new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(overlay), shows: overlay));
        return Kit.Screen(CanvasOrder.Tutorial, overlay);
    }
}
