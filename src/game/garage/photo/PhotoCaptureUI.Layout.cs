/*
 * Builds the photo screen and keeps the parts that the rest of the class works on: the caption
 * that Show fills, the button row that Screenshot hides during a capture, and the animator whose
 * Visible flag Show and BackButton set.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage.Photo;

public sealed partial class PhotoCaptureUI
{
    private const float PhotoCaptionWidth = 760f;
    private const float LogoScale = 0.55f;

    private readonly Term _marketingString = Terms.PhotoCaption;
    private Label _marketingText = null!;
    private Node _buttons = null!;
    private Animator _animator = null!;

    // The car fills the window; its name and the game's mark sit bottom left, in the picture, and the two buttons
    // bottom right, out of it.
    protected override IHasNode Build()
    {
        var caption = (_marketingText = Kit.Display().Shadowed().Lines(2).Named("Caption"))
            .Width(PhotoCaptionWidth)
            .Align(Anchor.BottomLeft, Theme.Edge, -Theme.Edge);
        var mark = Kit.Logo().Align(Anchor.TopRight, -Theme.Edge, Theme.Edge);
        // The pivot is the mark's own top right corner, so the scaling to 0.55 shrinks it towards
        // that corner and its margins to the screen's edges hold.
        mark.Rect.Pivot = new Vector2(1f, 0f);
        mark.Rect.Scale = new Vector2(LogoScale);
        _buttons = Kit.Row(
                Kit.Button(Terms.PhotoShare, Share, Icon.Named("ShareVariant")).Named("SharePhoto"),
                Kit.MainButton(Terms.PhotoSave, SaveImage, Icon.Named("Download")).Named("SavePhoto")
            )
            .Gap(Theme.Step)
            .Align(Anchor.BottomRight, -Theme.Edge, -Theme.Edge);
        var screen = Kit.Stack(Kit.Shadow(Anchor.BottomEdge, 240f), caption, mark, _buttons).Align(Anchor.Fill);
        _animator = Node.Add(new Animator().Flag(Animator.Visible, Theme.Slide, Motions.Fade(screen), shows: screen));
        return screen;
    }
}
