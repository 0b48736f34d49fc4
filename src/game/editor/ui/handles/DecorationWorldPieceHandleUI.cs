using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI.Handles;

/// <summary>
/// The buttons in front of the decoration at hand: turn it, place or delete it, and a grip that drags it over the ground.
/// </summary>
public sealed class DecorationWorldPieceHandleUI : Component
{
    private const float Offset = 1f;
    private const float LargestRadius = 15f;

    private TrackEditor _trackEditor = null!;
    private DecorationPiece? _currentlySelectedPiece;
    private Node _panel = null!;
    private Button _placeButton = null!;
    private Button _deleteButton = null!;
    private bool _isDragging;

    public bool IsDragging => _isDragging;

    public void Setup(TrackEditor trackEditor)
    {
        _trackEditor = trackEditor;
        trackEditor.OnDecorationPiecePreviewed += Previewed;
        trackEditor.OnDecorationPieceSelected += Selected;
        _panel.SetActive(false);
    }

    public void StopDragging() => _isDragging = false;

    protected override IHasNode? Build() =>
        _panel = Kit.Row(
                Kit.IconButton(Icon.Named("RotateLeft"), () => _trackEditor.RotateCurrentDecorationPieceLeft())
                    .Named("Turn left"),
                new Panel(Theme.Accent, Theme.Pill)
                    .Size(Theme.ControlHeight)
                    .Named("Move")
                    .Containing(
                        Kit.Picture(Icon.Named("ArrowAll"), Theme.IconSize, Theme.Ink)
                            .Align(Anchor.Center)
                            .Untouchable()
                    )
                    .With(
                        new DragArea
                        {
                            Pressed = () => _isDragging = true,
                            Released = () => _isDragging = false,
                            DragStarted = BeginDrag,
                            Dragged = Drag,
                            DragEnded = EndDrag,
                        }
                    ),
                Kit.IconButton(Icon.Named("RotateRight"), () => _trackEditor.RotateCurrentDecorationPieceRight())
                    .Named("Turn right"),
                _placeButton = Kit.IconButton(Icons.Check, PlacePiece).Named("Place decoration"),
                _deleteButton = Kit.IconButton(Icon.Named("Delete"), () => _trackEditor.DeleteCurrentDecorationPiece())
                    .Named("Delete")
            )
            .Gap(Theme.Step)
            .Align(Anchor.TopLeft)
            .Pivot(0.5f, 0f)
            .Named("Decoration handles");

    protected override void LateUpdate()
    {
        if (_currentlySelectedPiece is not { } piece || _isDragging)
            return;

        var position = _trackEditor.ControllerOf(piece)?.ActualPosition ?? piece.Node.Position;
        WorldAnchoredPanel.MoveOver(_panel, position + HandleOffset(piece));
        _placeButton.Interactable = _trackEditor.CanPlaceCurrentPiece;
    }

    private void PlacePiece()
    {
        if (_trackEditor.CanPlaceCurrentPiece)
            _trackEditor.PlaceCurrentDecorationPiece();
    }

    // Between the piece and the camera, outside a small piece.
    private Vector3 HandleOffset(DecorationPiece piece)
    {
        var forward = _trackEditor.MainCamera.Node.Forward.WithY(0f);
        if (forward.LengthSquared() < 1e-6f)
            return Vector3.Zero;

        return -Vector3.Normalize(forward) * Offset * Math.Clamp(piece.RadiusWorldUnits, 0f, LargestRadius);
    }

    private void Previewed(DecorationPiece? piece) => Show(piece, asPreview: true);

    private void Selected(DecorationPiece? piece)
    {
        _isDragging = false;
        Show(piece, asPreview: false);
    }

    private void Show(DecorationPiece? piece, bool asPreview)
    {
        _currentlySelectedPiece = piece;
        _placeButton.Node.SetActive(asPreview);
        _deleteButton.Node.SetActive(!asPreview);
        _panel.SetActive(piece is not null);
    }

    private void BeginDrag(Pointer pointer)
    {
        _isDragging = true;
        WorldAnchoredPanel.MoveUnder(_panel, pointer);
        _trackEditor.BeginDecorationPieceDrag();
    }

    private void Drag(Pointer pointer)
    {
        WorldAnchoredPanel.MoveUnder(_panel, pointer);
        if (GroundUnder(pointer) is { } ground)
            _trackEditor.DragCurrentlySelectedDecorationPieceTo(ground);
    }

    private void EndDrag(Pointer pointer)
    {
        _isDragging = false;
        WorldAnchoredPanel.MoveUnder(_panel, pointer);
        if (GroundUnder(pointer) is { } ground)
            _trackEditor.DropCurrentlySelectedDecorationPieceAt(ground);
        else if (_currentlySelectedPiece is { } piece && _trackEditor.ControllerOf(piece) is { } controller)
            _trackEditor.DropCurrentlySelectedDecorationPieceAt(controller.ActualPosition);
    }

    private Vector3? GroundUnder(Pointer pointer) =>
        _trackEditor.TouchCamera.GroundUnder(pointer.Pixel, out var ground) && _currentlySelectedPiece is { } piece
            ? ground - HandleOffset(piece)
            : null;
}
