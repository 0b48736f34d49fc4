/*
 * Keeps a row of reverse, place and delete buttons floating over one piece of the track. Setup
 * subscribes to the editor's events, whose handlers for the selected piece and the track's
 * completion only store what they are told. LateUpdate reads that state, chooses the piece to
 * follow, and sets the row's position and which buttons show. Presses are passed straight to the
 * TrackEditor, so Setup has to run before the first LateUpdate or press.
 */
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI.Handles;

/// <summary>The buttons at the end of the track: turn the piece round, place it, take the last one back.</summary>
public sealed class TrackPieceHandleUI : Component
{
    private TrackEditor _trackEditor = null!;
    private TrackPiece? _currentlySelectedPiece;
    /// <summary>
    /// Null while the track is incomplete; otherwise the first piece of a circuit or the last of a
    /// point-to-point track.
    /// </summary>
    private TrackPiece? _pieceToShowWhenComplete;
    private Node _panel = null!;
    private Button _reverseButton = null!;
    private Button _placeButton = null!;
    private Button _deleteButton = null!;
    private bool _trackIsComplete;

    public bool IsPlaceShown => _placeButton.Node.IsActive;

    public void Setup(TrackEditor trackEditor)
    {
        _trackEditor = trackEditor;
        trackEditor.OnTrackPieceSelected += PieceAtHandChanged;
        trackEditor.OnEditModeChanged += mode => Node.SetActive(mode == TrackEditor.EditMode.Track);
        trackEditor.TrackLayout.OnTrackCompletionStateChanged += CompletionStateChanged;
    }

    public void ReverseTrackPiece() => _trackEditor.ReverseCurrentTrackPiece();

    public void PlacePiece() => _trackEditor.PlaceCurrentTrackPiece();

    /// <summary>Takes the last piece of the track back.</summary>
    public void DeleteTrackPiece() => _trackEditor.RemoveLastTrackPiece();

    protected override IHasNode? Build() =>
        _panel = Kit.Row(
                _reverseButton = Kit.IconButton(Icon.Named("SwapHorizontal"), ReverseTrackPiece).Named("Reverse"),
                _placeButton = Kit.IconButton(Icons.Check, PlacePiece).Named("Place"),
                _deleteButton = Kit.IconButton(Icon.Named("Undo"), DeleteTrackPiece).Named("Delete")
            )
            .Gap(Theme.Step)
            .Align(Anchor.TopLeft)
            .Pivot(0.5f, 1.4f)
            .Named("Track handles");

    protected override void LateUpdate()
    {
        var layout = _trackEditor.TrackLayout;
        // Without pieces there is nothing to follow, and the [^1] below would throw.
        if (layout.TrackPieces.Count == 0)
            return;

        // A selected piece wins. Otherwise an incomplete track of 5 pieces uses pieces[4], while a
        // finished circuit uses pieces[0].
        var anchor = _currentlySelectedPiece ?? (_trackIsComplete ? _pieceToShowWhenComplete : layout.TrackPieces[^1]);
        if (anchor is null)
            return;

        var controller = _trackEditor.ControllerOf(anchor);
        var point = controller?.ActualPosition ?? anchor.Node.Position;
        // MoveOver returns false without a camera or with the point behind it, which hides the
        // whole row.
        _panel.SetActive(WorldAnchoredPanel.MoveOver(_panel, point + Vector3.UnitY * anchor.HeightWorldUnits));
        // A piece without a controller fails this pattern too, so Place is hidden, not merely
        // disabled.
        _placeButton.Node.SetActive(_currentlySelectedPiece is not null && controller is { IsWithinWorldBounds: true });
        _placeButton.Interactable = _trackEditor.CanPlaceCurrentPiece;
        _deleteButton.Node.SetActive(_trackEditor.CanDestroyCurrentTrackPiece);
        _reverseButton.Node.SetActive(_currentlySelectedPiece is { IsRotateable: true });
    }

    private void CompletionStateChanged(TrackState state)
    {
        _trackIsComplete = state is TrackState.Circuit or TrackState.PointToPoint;
        var pieces = _trackEditor.TrackLayout.TrackPieces;
        _pieceToShowWhenComplete = state switch
        {
            TrackState.Incomplete => null,
            TrackState.Circuit => pieces[0],
            TrackState.PointToPoint => pieces[^1],
            _ => throw new ArgumentOutOfRangeException("trackCompletionState", state, null),
        };
    }

    private void PieceAtHandChanged(TrackPiece? piece) => _currentlySelectedPiece = piece;
}
