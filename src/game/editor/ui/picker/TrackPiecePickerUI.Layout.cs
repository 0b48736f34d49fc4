/*
 * Builds the strip on the right edge: a masked area that passes drags and wheel turns to the
 * picker's methods and holds the piece buttons' parent, followed by the magnified view.
 */
namespace Vantor.Game.Editor.UI.Picker;

public sealed partial class TrackPiecePickerUI
{
    // A button's size at the scale of one; in the middle it is half as large again, under the magnified strip.
    private const float ButtonSize = 80f;
    /// <summary>
    /// Sideways shift of a hidden button. The largest is 120 wide, so its near edge lies 200 from
    /// the strip's middle, well past the half width of 100.
    /// </summary>
    private const float HiddenShift = 260f;
    private const float Width = 200f;

    private Node _carouselArea = null!;
    private Node _buttonParent = null!;
    private TrackPiecePickerZoomedAreaUI _zoomedArea = null!;

    protected override IHasNode? Build() =>
        new Node("Piece picker")
            .Align(Anchor.RightEdge)
            .Width(Width)
            .Margin(new Insets(Top: 120f, Bottom: 96f))
            .Containing(
                _carouselArea = new Node("Carousel")
                    .With(
                        new DragArea
                        {
                            DragStarted = _ => BeginDrag(),
                            Dragged = pointer => Drag(pointer.Delta),
                            DragEnded = _ => EndDrag(),
                            Wheeled = Wheel,
                        }
                    )
                    .Masking()
                    .Containing(_buttonParent = new Node("Pieces"), _zoomedArea = new TrackPiecePickerZoomedAreaUI())
            );
}
