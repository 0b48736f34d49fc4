/*
 * Builds the steering hint at the top of the screen; StartStep fills in its text later, because
 * the wording depends on the control scheme.
 */
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Racing;

public sealed partial class InGameTutorialStep1
{
    private Animator _animator = null!;
    private Label _text = null!;

    protected override IHasNode Build()
    {
        var hint = TutorialHint.Build(RaceIcons.Steering, out _text).Align(Anchor.Top, y: 104f);
        _animator = Node.Add(new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(hint), shows: hint));
        return Kit.Screen(CanvasOrder.Tutorial, hint);
    }
}
