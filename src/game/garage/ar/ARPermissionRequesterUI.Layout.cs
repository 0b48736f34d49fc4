/*
 * Builds the panel that explains the camera request and wires its two buttons to the handlers in
 * the class's other part. Build also creates the animator whose Visible flag Show and Hide switch,
 * so it has to run before either of them.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

public sealed partial class ARPermissionRequesterUI
{
    private const float CardWidth = 560f;
    private const float EmblemSize = 96f;

    private Animator _animator = null!;

    protected override IHasNode Build()
    {
        // With no close handler given, the buttons are the answers offered: the first hides the
        // panel and then skips, the second only invokes the request callback.
        var card = Kit.Dialog(
                Terms.CameraPermissionTitle,
                onClose: null,
                Kit.Row(
                        Kit.Picture(Icon.Named("AugmentedReality"), EmblemSize, Theme.Accent),
                        Kit.Text(Terms.CameraPermissionBody).Grow()
                    )
                    .Gap(Theme.Edge),
                Kit.Row(
                        Kit.Button(Terms.NotNow, CancelButtonPressed),
                        Kit.MainButton(Terms.AllowCamera, ButtonPressed, Icon.Named("Camera"))
                    )
                    .Justify(1f)
            )
            .Width(CardWidth);
        var screen = Kit.Stack(Kit.Backdrop(), Kit.Logo().Align(Anchor.TopLeft, Theme.Edge, Theme.Edge), card);
        _animator = new Animator().Flag(
            Animator.Visible,
            Theme.Slide,
            Motions.Fade(screen) + Motions.SlideFrom(card, 0f, Theme.Edge),
            screen
        );
        return Kit.Screen(CanvasOrder.PopUp, screen).With(_animator);
    }
}
