/*
 * Lays out the popup's dialog, with the goal text and a divider above the band list, whose fixed
 * height of 440 leaves longer lists to scroll inside it.
 */
namespace Vantor.Game.Rewards;

public sealed partial class PrizePopupUI
{
    private readonly PrizePopupPrizeListUI _listUI = new();
    private Animator _animator = null!;
    private Label _descriptionText = null!;

    protected override IHasNode Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.EventPrizesTitle,
                    Close,
                    _descriptionText = Kit.Text().Colored(Theme.Muted).Named("Goal"),
                    Kit.Divider(),
                    _listUI.Node.Height(440f)
                )
                .Width(760f)
        );
}
