/*
 * Builds the photo screen: a caption at the bottom left and the copy and save buttons at the
 * bottom right. Build fills three fields that the other part relies on: Show writes the caption
 * and raises the animator's flag, and Screenshot switches the buttons off and on.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

public sealed partial class PhotoCaptureUI
{
    private Animator _animator = null!;
    private Label _marketingText = null!;
    private Node _buttons = null!;

    // The caption is part of the photo; the buttons are not.
    protected override IHasNode Build()
    {
        var caption = Kit.Panel(Kit.Row(Kit.Logo(), _marketingText = Kit.Title()).Gap(Theme.Edge))
            .Padding((Theme.Edge, Theme.Gap))
            .Align(Anchor.BottomLeft, Theme.Edge, -Theme.Edge)
            .Untouchable();
        caption.Color = Theme.Glass;
        // Kept as a node apart from the caption, so that a capture can hide the buttons alone.
        _buttons = Kit.Panel(
                Kit.Row(
                        Kit.Button(Terms.PhotoCopy, Share, Icon.Named("ContentCopy")).Named("SharePhoto"),
                        Kit.MainButton(Terms.PhotoSave, SaveImage, Icon.Named("ContentSave")).Named("SavePhoto")
                    )
                    .Gap(Theme.Gap)
            )
            .Padding(Theme.Gap)
            .Align(Anchor.BottomRight, -Theme.Edge, -Theme.Edge)
            .Node;
        ((Panel)_buttons.Get<Panel>()!).Color = Theme.Glass;

        var screen = Kit.Stack(caption, _buttons);
        // The fade covers caption and buttons together, and IsShowing reads this same Visible
        // flag.
        _animator = new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(screen), screen);
        return Kit.Screen(CanvasOrder.PopUp, screen).With(_animator).Named(nameof(PhotoCaptureUI));
    }
}
