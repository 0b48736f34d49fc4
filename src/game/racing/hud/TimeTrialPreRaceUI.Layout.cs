/*
 * Builds the card of two equally wide driver sides with the versus label between them, and the
 * animator that fades and zooms it. Show and Hide drive it through the Visible flag.
 */
namespace Vantor.Game.Racing.Hud;

public sealed partial class TimeTrialPreRaceUI
{
    private const float SideWidth = 300f;

    private Animator _animator = null!;
    private TimeTrialPreRacePlayerUI _leftPlayerUI = null!;
    private TimeTrialPreRacePlayerUI _rightPlayerUI = null!;
    private Label _vsText = null!;

    protected override IHasNode Build()
    {
        var card = Kit.Row(
                (_leftPlayerUI = new TimeTrialPreRacePlayerUI()).Width(SideWidth),
                _vsText = Kit.Display(Terms.Versus).Colored(Theme.Action).Shadowed(),
                (_rightPlayerUI = new TimeTrialPreRacePlayerUI()).Width(SideWidth)
            )
            .Gap(Theme.Edge)
            .Align(Anchor.Top, y: 3f * Theme.Edge);
        // The motions act on the card, so it has to exist before the animator is made.
        _animator = Node.Add(
            new Animator().Flag(
                Animator.Visible,
                Theme.Slide,
                Motions.Fade(card) + Motions.Zoom(card, 0.94f),
                shows: card
            )
        );
        // Ten above the race's own figures, which sit at CanvasOrder.Screen.
        return Kit.Screen(CanvasOrder.Screen + 10, card);
    }
}
