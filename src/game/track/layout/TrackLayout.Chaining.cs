using Vantor.Game.Core;

namespace Vantor.Game.Track.Layout;

public sealed partial class TrackLayout
{
    // Metres between the ends of a circuit.
    private const float ClosingDistance = 0.2f;
    private const float ParkingDepth = 5f;

    private static readonly LayerMask Ground = LayerMask.Of(Layers.Island, Layers.GroundPlane);
    private static readonly LayerMask Obstacles = LayerMask.Of(
        Layers.EditorPlacement,
        Layers.EditorDecorationPlacement
    );

    /// <summary>Replaces the layout's own placement; it is told whether the piece is a fresh preview.</summary>
    public Action<TrackPiece, bool>? PlaceTrackPieceAtEndOfTrackOverride { get; set; }

    /// <summary>The piece is no part of the track until it is added. A load places its pieces itself, in order.</summary>
    public async Task<TrackPiece> SpawnTrackPiece(
        WorldPieceConfig worldPieceConfig,
        int seed,
        bool isReversed,
        bool isLoadingTrack
    )
    {
        var piece = await Instantiate<TrackPiece>(worldPieceConfig, Vector3.Zero, Quaternion.Identity);
        piece.Setup(this, worldPieceConfig, terrainGenerator, variant: 1, seed);
        if (isReversed)
            piece.Reverse();
        if (!isLoadingTrack)
            PlaceTrackPiece(piece, isLoadingTrack: false);
        return piece;
    }

    /// <summary>Turns and moves a piece so that its first anchor meets the end of the track.</summary>
    /// <param name="initialPlacement">Parks it out of sight under that spot instead, for the editor to bring up.</param>
    public void PlaceTrackPieceAtEndOfTrack(TrackPiece trackPiece, bool initialPlacement)
    {
        var previous = _trackPieces[^1];
        var turns = CalculateRelativeRotationBetween(previous.LastAnchor, trackPiece.FirstAnchor);
        var node = trackPiece.Node;
        node.Rotation = previous.Node.Rotation * Quaternion.Euler(0f, -turns * (360 / TrackTypeConfig.PieceSides), 0f);

        var joint = previous.Node.ToWorldPoint(previous.LastAnchor.GetAnchorLocalPosition(previous));
        var target =
            node.Position + joint - node.ToWorldPoint(trackPiece.FirstAnchor.GetAnchorLocalPosition(trackPiece));
        node.SetActive(true);
        node.Position = initialPlacement
            ? new Vector3(target.X - trackPiece.Width, -trackPiece.Height - ParkingDepth, target.Z - trackPiece.Length)
            : target;
    }

    public void AddTrackPiece(TrackPiece trackPiece)
    {
        if (trackPiece.Config is null)
            throw new InvalidOperationException("Track piece hasn't been initialized with a config");

        _trackPieces.Add(trackPiece);
        Brand(trackPiece);
        OnTrackPieceAddedToTrack?.Invoke(trackPiece);
        trackPiece.EnableTerrainObjects(true);
        TrackHasChanged(updateHeightsInstantly: false).Forget();
    }

    /// <summary>The caller keeps the piece or destroys it.</summary>
    public TrackPiece RemoveButDontDeleteLastTrackPiece()
    {
        var piece = _trackPieces[^1];
        piece.EnableTerrainObjects(false);
        _trackPieces.RemoveAt(_trackPieces.Count - 1);
        OnTrackPieceRemovedFromTrack?.Invoke(piece);
        TrackHasChanged(updateHeightsInstantly: false).Forget();
        return piece;
    }

    /// <summary>
    /// Over the next frames, brings bridges, terrain, completeness, supports and decorations up to date. If another
    /// change overtakes this one, only that one's task completes.
    /// </summary>
    public async Task TrackHasChanged(bool updateHeightsInstantly)
    {
        if (IsLoading)
            return;

        await WaitFrames(1);
        if (IsLoading || _trackPieces.Count == 0)
            return;

        UpdateBridges(_trackPieces);
        terrainGenerator.Enabled = true;
        var updated = new TaskCompletionSource();
        UpdateAfterTrackChange(updated.SetResult, updateHeightsInstantly);
        await updated.Task;
    }

    public void UpdateAfterTrackChange(Action? onComplete, bool trackIsLoading)
    {
        StopDecorationHeightUpdate();
        CheckIfTrackIsComplete();
        _decorationHeightUpdate = StartRoutine(UpdateDecorationPieceHeightsAndSupports(onComplete, trackIsLoading));
    }

    private static void UpdateTrackSupports(List<TrackPiece> trackPieces) =>
        trackPieces.ForEach(piece => piece.UpdateSupports(Obstacles | Ground, Ground));

    private void PlaceTrackPiece(TrackPiece piece, bool isLoadingTrack)
    {
        OnTrackPieceSpawned?.Invoke(piece);
        (PlaceTrackPieceAtEndOfTrackOverride ?? PlaceTrackPieceAtEndOfTrack)(piece, !isLoadingTrack);
    }

    private void CheckIfTrackIsComplete()
    {
        var last = _trackPieces[^1];
        CurrentTrackState =
            last.Config?.AssetName == TrackTypeConfig.FinishPieceName ? TrackState.PointToPoint
            : Vector3.Distance(StartPiece.FirstSplinePoint, last.LastSplinePoint) < ClosingDistance ? TrackState.Circuit
            : TrackState.Incomplete;
        StartPiece.SetIsFinishLine(CurrentTrackState == TrackState.Circuit);
    }

    private void UpdateBridges(List<TrackPiece> trackPieces)
    {
        trackPieces.ForEach(piece => piece.UpdateBridge(Obstacles));
        UpdateBridgeConditionalObjects(trackPieces);
    }

    private void UpdateBridgeConditionalObjects(List<TrackPiece> trackPieces)
    {
        var isCircuit = CurrentTrackState == TrackState.Circuit;
        foreach (var (index, piece) in trackPieces.Index())
        {
            var before =
                index > 0 ? trackPieces[index - 1]
                : isCircuit ? trackPieces[^1]
                : null;

            // The open end of a track is taken to go on as it is.
            var after =
                index < trackPieces.Count - 1 ? trackPieces[index + 1]
                : isCircuit ? trackPieces[0]
                : piece;
            piece.UpdateBridgeConditionalPieces(before is { IsBridge: true }, after.IsBridge);
        }
    }
}
