/*
 * Builds the window as a pop-up dialog with a close button over a stack that holds the intro and
 * the join form in the same place. Two animators share the work: _animator shows and hides the
 * whole pop-up, while _racingClubJoinScreenAnimator brings in the form. Show in this class chooses
 * which trigger to set.
 */
namespace Vantor.Game.Rewards;

public sealed partial class RacingClubJoinUI
{
    private readonly RacingClubJoinIntroUI _racingClubJoinIntroUI = new();
    private readonly RacingClubJoinWidget _racingClubJoinWidget = new();
    private Animator _animator = null!;
    private Animator _racingClubJoinScreenAnimator = null!;
    private Node _joinScreen = null!;
    private Node _closeButton = null!;

    protected override IHasNode Build()
    {
        _joinScreen = new Node("Join screen").Containing(_racingClubJoinWidget);
        _racingClubJoinScreenAnimator = new Animator()
            .Trigger(ShowInstantly, 0.01f, _ => _joinScreen.SetActive(true))
            .Trigger(
                ShowForwards,
                Theme.Slide,
                amount =>
                {
                    // Show leaves the form switched off, so it must be switched on here before the
                    // slide and fade can be seen.
                    _joinScreen.SetActive(true);
                    (Motions.SlideFrom(_joinScreen, 80f, 0f) + Motions.Fade(_joinScreen))(amount);
                }
            );
        var dialog = Kit.Panel(
                Kit.Row(Kit.Spacer(), _closeButton = Kit.IconButton(Icons.Close, CloseButton).Named("Close").Node),
                Kit.Stack(
                        _racingClubJoinIntroUI.Node.Align(Anchor.Center),
                        _joinScreen.With(_racingClubJoinScreenAnimator).Align(Anchor.Center)
                    )
                    .Height(460f)
            )
            .Size(860f, 560f);
        // Under the crate pop-up, which reveals the club car over it.
        return Kit.Screen(CanvasOrder.PopUp - 5, Kit.PopUp(out _animator, dialog));
    }
}
