/*
 * Builds the search dialog and assigns the animator and the search box that the window's logic
 * uses. The box's button runs FindPlayer.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class FindPlayerUI
{
    private const int IdLength = 16;

    /// <summary>
    /// Handed to the search box as its busy sign, but kept here because FindPlayer starts it, and
    /// Show and a failed search stop it.
    /// </summary>
    private readonly Spinner _spinner = new();
    private Animator _animator = null!;
    private IdSearch _search = null!;

    protected override IHasNode Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.FindPlayerTitle,
                    CloseButton,
                    _search = Kit.IdSearch(
                            Terms.FindPlayerInstructions,
                            Terms.FindPlayerNotFound,
                            IdLength,
                            Terms.FindPlayerPlaceholder,
                            Terms.FindPlayerButton,
                            FindPlayer,
                            busy: _spinner
                        )
                        .Named("PlayerIdInput", "FindPlayer")
                )
                .Named("FindPlayerDialog")
        );
}
