/*
 * Builds the icon window as a pop-up dialog holding a title, a line of help and the icon list, and
 * assigns the animator and list that Show works with.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class PlayerIconSelectionUI
{
    /// <summary>
    /// Fixes the height of the list, whose grid scrolls within it.
    /// </summary>
    private const float GridHeight = 360f;
    private const float WindowWidth = 760f;

    private Animator _animator = null!;
    private PlayerIconSelectionList _playerIconSelectionList = null!;

    protected override IHasNode Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.ChooseIconTitle,
                    CloseButton,
                    Kit.Text(Terms.ChooseIconDetail).Colored(Theme.Muted),
                    (_playerIconSelectionList = new PlayerIconSelectionList()).Height(GridHeight)
                )
                .Width(WindowWidth)
        );
}
