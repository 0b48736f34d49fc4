/*
 * Builds the tutorial panel and, while doing so, assigns the animator and the two labels that Show
 * later fills and ContinueButton fades out.
 */
namespace Vantor.Game.Core.UI;

public sealed partial class TutorialUI
{
    private Animator _animator = null!;
    private Label _titleText = null!;
    private Label _bodyText = null!;

    /// <summary>
    /// With no close handler given to the dialog, the button leads out through ContinueButton.
    /// </summary>
    protected override Node Build() =>
        Kit.Screen(
            CanvasOrder.Tutorial,
            Kit.PopUp(
                out _animator,
                Kit.Dialog(
                    _titleText = Kit.Title(),
                    onClose: null,
                    Kit.Row(Kit.Picture(Icon.Named("LightbulbOn"), 64f, Theme.Gold), _bodyText = Kit.Text().Grow()),
                    Kit.MainButton(Terms.Continue, ContinueButton).Align(Anchor.Right)
                )
            )
        );
}
