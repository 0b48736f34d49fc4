/*
 * Builds the pop-up that describes a prize without offering to claim it: a large face, the small
 * print and a link to the terms. As in the claim pop-up, contents and spinner share a stack, so
 * that one can stand in for the other.
 */
namespace Vantor.Game.Rewards;

public sealed partial class RealItemInfoUI
{
    private Animator _animator = null!;
    private PrizeFace _face = null!;
    private Node _contents = null!;
    private Spinner _spinner = null!;
    private Label _smallPrint = null!;
    private Button _smallPrintButton = null!;

    /// <summary>
    /// The face takes 340 of the stack's 450 in height, which leaves 110 for the two gaps, the
    /// small print and the link.
    /// </summary>
    protected override IHasNode Build() =>
        Kit.Screen(
            CanvasOrder.PopUp + 20,
            Kit.PopUp(
                out _animator,
                Kit.Dialog(
                        Terms.PrizeInfoTitle,
                        CloseButton,
                        Kit.Stack(
                                _contents = Kit.Column(
                                        PrizeFaceLayout.Large(out _face, 520f, 340f),
                                        _smallPrint = Kit.Caption().Centered().Lines(4).Named("Small print"),
                                        _smallPrintButton = Kit.LinkButton(Terms.SmallPrint, ShowTermsAndConditions)
                                    )
                                    .Gap(Theme.Gap),
                                (_spinner = new Spinner()).Align(Anchor.Center)
                            )
                            .Height(450f)
                    )
                    .Width(580f)
            )
        );
}
