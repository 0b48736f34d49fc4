namespace Vantor.Game.Editor.UI.Picker;

public sealed partial class TrackPiecePickerUI
{
    private const float ButtonSize = 112f;
    private const float ButtonSpacing = 124f;
    private const float HiddenShift = 260f;
    private const float Width = 200f;

    private Node _carouselArea = null!;
    private Node _zoomedArea = null!;

    protected override IHasNode? Build() =>
        new Node("Piece picker")
            .Align(Anchor.RightEdge)
            .Width(Width)
            .Margin(new Insets(Top: 120f, Bottom: 96f))
            .Containing(
                _zoomedArea = new Panel(Theme.Accent.WithAlpha(0.14f), Theme.Corner)
                {
                    Outline = Theme.Accent,
                    OutlineWidth = 2f,
                }
                    .Size(ButtonSize + Theme.Gap)
                    .Align(Anchor.Center)
                    .Untouchable()
                    .Named("Middle")
                    .Node,
                _carouselArea = new Node("Carousel")
                    .With(
                        new DragArea
                        {
                            DragStarted = _ => BeginDrag(),
                            Dragged = pointer => Drag(pointer.Delta),
                            DragEnded = _ => EndDrag(),
                        }
                    )
                    .Masking()
            );
}
