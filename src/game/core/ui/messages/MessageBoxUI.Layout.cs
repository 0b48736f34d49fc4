/*
 * Builds the box's node tree and, as it goes, fills the fields through which the class later sets
 * texts, hides buttons and drives visibility.
 */
namespace Vantor.Game.Core.UI;

public sealed partial class MessageBoxUI
{
    private Animator _animator = null!;
    private Label _titleText = null!;
    private Label _messageText = null!;
    private TextButton _primaryButton = null!;
    private TextButton _secondaryButton = null!;
    private TextButton _tertiaryButton = null!;

    /// <summary>
    /// The buttons start without labels because Present sets their texts, and hides those that a
    /// box does not use, at each showing. The dialog gets no close handler, so an answer comes
    /// through one of the three pressed methods.
    /// </summary>
    protected override Node Build() =>
        Kit.Screen(
            CanvasOrder.MessageBox,
            Kit.PopUp(
                out _animator,
                Kit.Dialog(
                    _titleText = Kit.Title(),
                    onClose: null,
                    _messageText = Kit.Text().Margin(new Insets(Bottom: Theme.Step)),
                    Kit.Row(
                            _tertiaryButton = Kit.Button(default, TertiaryButtonPressed),
                            _secondaryButton = Kit.Button(default, SecondaryButtonPressed),
                            _primaryButton = Kit.MainButton(default, PrimaryButtonPressed)
                        )
                        .Justify(1f)
                )
            )
        );
}
