/*
 * Turns pointer events on the grip into moves of the current decoration. A press sets IsDragging,
 * which stops the panel's owner from moving it; each drag event then puts the panel at the pointer
 * and sends the piece to the ground that GroundUnder finds. The end of the drag clears the flag
 * and drops the piece through the editor, which was told of the drag in BeginDrag.
 */
namespace Vantor.Game.Editor.UI.Handles;

/// <summary>
/// The grip of the decoration handle. Dragging it drags the decoration over the ground, with the panel under the
/// finger; holding it alone keeps the panel from following the piece.
/// </summary>
public sealed class DecorationWorldPieceMovementHandle : Component
{
    private TrackEditor _trackEditor = null!;
    private DecorationWorldPieceHandleUI _decorationWorldPieceHandleUI = null!;

    public bool IsDragging { get; private set; }

    public void Setup(TrackEditor trackEditor, DecorationWorldPieceHandleUI decorationWorldPieceHandleUI) =>
        (_trackEditor, _decorationWorldPieceHandleUI) = (trackEditor, decorationWorldPieceHandleUI);

    public void StopDragging() => IsDragging = false;

    /// <summary>
    /// Pressed and Released cover a hold without movement, which sets and clears the flag but does
    /// not tell the editor of a drag.
    /// </summary>
    protected override IHasNode Build() =>
        new Panel(Theme.Accent, Theme.Pill)
            .Size(Theme.ControlHeight)
            .Named("Move")
            .Containing(
                Kit.Picture(Icon.Named("ArrowAll"), Theme.IconSize, Theme.Ink).Align(Anchor.Center).Untouchable()
            )
            .With(
                new DragArea
                {
                    Pressed = () => IsDragging = true,
                    Released = StopDragging,
                    DragStarted = BeginDrag,
                    Dragged = Drag,
                    DragEnded = EndDrag,
                }
            );

    private void BeginDrag(Pointer pointer)
    {
        // Set again, since StopDragging may have cleared it between the press and the first
        // movement.
        IsDragging = true;
        _decorationWorldPieceHandleUI.MoveToPointerPosition(pointer.Position);
        _trackEditor.BeginDecorationPieceDrag();
    }

    private void Drag(Pointer pointer)
    {
        // The panel follows even when no ground is found, while the piece waits where it was.
        // GroundUnder subtracts the handle's offset: for a camera facing along +Z and a radius of
        // 4 the offset is -4, so ground at Z 10 puts the piece at Z 14.
        _decorationWorldPieceHandleUI.MoveToPointerPosition(pointer.Position);
        if (GroundUnder(pointer) is { } ground)
            _trackEditor.DragCurrentlySelectedDecorationPieceTo(ground);
    }

    private void EndDrag(Pointer pointer)
    {
        IsDragging = false;
        _decorationWorldPieceHandleUI.MoveToPointerPosition(pointer.Position);
        // A drag begun in the editor needs its drop too. When the pointer ends off the ground, the
        // piece is dropped where its controller has it; without a piece or a controller there is
        // nothing to drop.
        if (GroundUnder(pointer) is { } ground)
            _trackEditor.DropCurrentlySelectedDecorationPieceAt(ground);
        else if (
            _decorationWorldPieceHandleUI.CurrentlySelectedPiece is { } piece
            && _trackEditor.ControllerOf(piece) is { } controller
        )
            _trackEditor.DropCurrentlySelectedDecorationPieceAt(controller.ActualPosition);
    }

    // The piece keeps its place relative to the handle, which stands in front of it.
    private Vector3? GroundUnder(Pointer pointer) =>
        _trackEditor.TouchCamera.GroundUnder(pointer.Pixel, out var ground)
        && _decorationWorldPieceHandleUI.CurrentlySelectedPiece is { } piece
            ? ground - _decorationWorldPieceHandleUI.HandleOffset(piece)
            : null;
}
