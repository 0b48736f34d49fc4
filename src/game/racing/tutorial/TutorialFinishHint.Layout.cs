/*
 * Builds the finish hint with fixed text; Place hands its animator to the volumes on the road,
 * which is how they reach it.
 */
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Racing;

public sealed partial class TutorialFinishHint
{
    private Animator _animator = null!;

    protected override IHasNode Build()
    {
        var hint = TutorialHint.Build(Icon.Named("FlagCheckered"), out var text).Align(Anchor.Top, y: 104f);
        text.Text = Terms.FinishAhead;
        _animator = Node.Add(new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(hint), shows: hint));
        return Kit.Screen(CanvasOrder.Tutorial, hint);
    }
}
