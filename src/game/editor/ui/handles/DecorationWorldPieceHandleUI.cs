/*
 * Keeps a row of buttons beside the decoration being previewed or selected and passes their
 * presses to the track editor. The editor's two events set CurrentlySelectedPiece and choose the
 * buttons; LateUpdate then moves the panel along with the piece. During a drag the grip takes over
 * and places the panel by the pointer. Both sides use HandleOffset, one to get from piece to panel
 * and the other to get back, so a change to it affects both.
 */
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
    private Node _panel = null!;
    private DecorationWorldPieceMovementHandle _movementHandle = null!;
    private Button _placeButton = null!;
    private Button _deleteButton = null!;

    public DecorationPiece? CurrentlySelectedPiece { get; private set; }
    public bool IsDragging => _movementHandle.IsDragging;

    public void Setup(TrackEditor trackEditor)
    {
        _trackEditor = trackEditor;
        // Subscribed at each call without being removed, so Setup is to be called once; a second
        // call would handle each event twice.
        trackEditor.OnDecorationPiecePreviewed += Previewed;
        trackEditor.OnDecorationPieceSelected += Selected;
        _movementHandle.Setup(trackEditor, this);
        _panel.SetActive(false);
    }

    public void StopDragging() => _movementHandle.StopDragging();

    public void RotateLeft() => _trackEditor.RotateCurrentDecorationPieceLeft();

    public void RotateRight() => _trackEditor.RotateCurrentDecorationPieceRight();

    public void DeletePiece() => _trackEditor.DeleteCurrentDecorationPiece();

    /// <summary>Places the piece only where it may stand, once its test has said so.</summary>
    public void PlacePiece()
    {
        if (_trackEditor.CanPlaceCurrentPiece)
            _trackEditor.PlaceCurrentDecorationPiece();
    }

    /// <summary>Puts the panel under a point of the interface, in canvas units.</summary>
    public void MoveToPointerPosition(Vector2 position) =>
        (_panel.Rect.Anchor, _panel.Rect.Offset) = (Anchor.TopLeft, position);

    /// <summary>From the piece to its handle: between the piece and the camera, outside a small piece.</summary>
    public Vector3 HandleOffset(DecorationPiece piece)
    {
        // Flattened so that the handle keeps the piece's height. A camera looking straight down
        // leaves almost no length, and normalizing a zero vector would give NaN, hence the early
        // return.
        var forward = _trackEditor.MainCamera.Node.Forward.WithY(0f);
        if (forward.LengthSquared() < 1e-6f)
            return Vector3.Zero;

        // Points back towards the camera by the piece's radius, up to the limit: a radius of 4
        // gives 4 units, a radius of 20 gives 15.
        return -Vector3.Normalize(forward) * Offset * Math.Clamp(piece.RadiusWorldUnits, 0f, LargestRadius);
    }

    protected override IHasNode? Build() =>
        _panel = Kit.Row(
                Kit.IconButton(Icon.Named("RotateLeft"), RotateLeft).Named("Turn left"),
                _movementHandle = new DecorationWorldPieceMovementHandle(),
                Kit.IconButton(Icon.Named("RotateRight"), RotateRight).Named("Turn right"),
                _placeButton = Kit.IconButton(Icons.Check, PlacePiece).Named("Place decoration"),
                _deleteButton = Kit.IconButton(Icon.Named("Delete"), DeletePiece).Named("Delete")
            )
            .Gap(Theme.Step)
            .Align(Anchor.TopLeft)
            .Pivot(0.5f, 0f)
            .Named("Decoration handles");

    protected override void LateUpdate()
    {
        // Following the piece during a drag would pull the panel away from the finger, which
        // positions it through MoveToPointerPosition.
        if (CurrentlySelectedPiece is not { } piece || IsDragging)
            return;

        // The controller's position is preferred, with the node's own as fallback for a piece that
        // has no controller.
        var position = _trackEditor.ControllerOf(piece)?.ActualPosition ?? piece.Node.Position;
        WorldAnchoredPanel.MoveOver(_panel, position + HandleOffset(piece));
        // Asked anew each frame, because whether the piece may stand here can change as it moves.
        _placeButton.Interactable = _trackEditor.CanPlaceCurrentPiece;
    }

    private void Previewed(DecorationPiece? piece) => Show(piece, asPreview: true);

    private void Selected(DecorationPiece? piece)
    {
        // Ends a drag of the piece held before, so that LateUpdate is free to move the panel to
        // the new one.
        StopDragging();
        Show(piece, asPreview: false);
    }

    private void Show(DecorationPiece? piece, bool asPreview)
    {
        CurrentlySelectedPiece = piece;
        // A previewed piece can be placed and a selected one deleted, so one of the two buttons
        // shows at a time. With a null piece the whole panel is hidden.
        _placeButton.Node.SetActive(asPreview);
        _deleteButton.Node.SetActive(!asPreview);
        _panel.SetActive(piece is not null);
    }
}
