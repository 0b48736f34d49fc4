using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class FindPlayerUI
{
    private const int IdLength = 16;

    private readonly Spinner _spinner = new();
    private Animator _animator = null!;
    private TextField _inputField = null!;
    private TextButton _button = null!;
    private Node _instructionText = null!;
    private Node _errorText = null!;

    protected override IHasNode Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.FindPlayerTitle,
                    CloseButton,
                    Kit.Stack(
                        _instructionText = Kit.Text(Terms.FindPlayerInstructions).Colored(Theme.Muted).Node,
                        _errorText = Kit.Text(Terms.FindPlayerNotFound).Colored(Theme.Bad).Node
                    ),
                    Kit.Row(
                            (_inputField = Kit.TextField(IdLength, Terms.FindPlayerPlaceholder))
                                .Named("PlayerIdInput")
                                .Grow(),
                            _spinner.Node,
                            _button = Kit.MainButton(Terms.FindPlayerButton, FindPlayer, Icon.Named("Magnify"))
                                .Named("FindPlayer")
                        )
                        .Gap(Theme.Step)
                )
                .Named("FindPlayerDialog")
        );
}
