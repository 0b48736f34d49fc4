/*
 * Keeps one preview piece at the free end of the track and moves pieces between that role and the
 * layout. A choice from the picker reaches SetCurrentTrackPiece, which keeps or turns the present
 * preview or has SpawnTrackPiecePreview replace it. Placing hands the preview to the layout and
 * spawns the next; removing takes the last laid piece back as the preview. The preview field and
 * the selected controller change together, and _isLoadingTrackPiece holds back a new spawn while
 * another is loading. Handlers subscribed to the layout's events register controllers, keep the
 * catalogue's counts and react when the track closes.
 */
using Vantor.Game.Editor.Placement;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor;

// A track grows only at its end: a preview hangs there, is placed, and the last piece can be taken back.
public sealed partial class TrackEditor
{
    public async Task SetCurrentTrackPiece(WorldPieceConfig? worldPieceConfig, bool reversed)
    {
        // With no preview, the null on the left equals neither true nor false, so the call goes on
        // even when the config is unchanged.
        if (worldPieceConfig == CurrentWorldPiece && _currentTrackPiecePreview?.IsReversed == reversed)
            return;

        await Wait.Until(() => !_isLoadingTrackPiece);

        // Only a track piece takes the place of a decoration: letting go of the track piece leaves it.
        if (worldPieceConfig is not null && _currentDecorationPiecePreview is not null)
            await SetCurrentDecorationPiece(null);
        if (worldPieceConfig is not null)
            (_lastTrackPieceUsed, _wasLastTrackPieceReversed) = (worldPieceConfig, reversed);

        // Compared again because a spawn that finished during the waits above may already have
        // supplied this piece.
        if (worldPieceConfig == CurrentWorldPiece && _currentTrackPiecePreview is { } preview)
        {
            if (preview.IsReversed != reversed)
            {
                preview.Reverse();
                PlaceTrackPieceAtEndOfTrack(preview, initialPlacement: false);
                // Repeats the placement's own test a frame later, and is skipped if the controller
                // has been destroyed by then.
                StartRoutine(RetestAfterOneFrame(ControllerOf(preview)!));
            }
            return;
        }
        await SpawnTrackPiecePreview(worldPieceConfig, reversed);
    }

    public async Task SpawnTrackPiecePreview(WorldPieceConfig? worldPieceConfig, bool reversed)
    {
        await Wait.Until(() => !_isLoadingTrackPiece);
        _isLoadingTrackPiece = true;
        try
        {
            // Set before the checks below, so the choice is kept even when no preview can be shown
            // for it.
            CurrentWorldPiece = worldPieceConfig;
            DestroyCurrentTrackPiecePreview();
            // A preview needs an open end to join, a piece to join to, and a use left in the
            // catalogue; without these the building location is cancelled and listeners are told
            // that nothing is selected.
            if (
                IsTrackComplete
                || TrackLayout.TrackPieces.Count == 0
                || worldPieceConfig is null
                || WorldPiecesCatalogue.GetNumberOfRemainingUses(worldPieceConfig) <= 0
            )
            {
                Boundary.CancelBuildingLocation();
                OnTrackPieceSelected(null);
                return;
            }

            var seed = App.Current.Random.Next(int.MinValue, int.MaxValue);
            var piece = await TrackLayout.SpawnTrackPiece(worldPieceConfig, seed, reversed, isLoadingTrack: false);
            piece.EnableTerrainObjects(false);
            _currentTrackPiecePreview = piece;
            var controller = ControllerOf(piece)!;
            _selectedWorldPieceEditorController = controller;
            controller.IsSelected = true;
            Boundary.SetCurrentBuildingLocationPosition(controller);
            controller.HasReachedPieceLimit = WorldPiecesCatalogue.GetNumberOfRemainingUses(worldPieceConfig) <= 0;
            OnTrackPieceSelected(piece);
        }
        finally
        {
            // Cleared on failure too; left on, it would keep later calls waiting for good.
            _isLoadingTrackPiece = false;
        }
    }

    public void PlaceCurrentTrackPiece()
    {
        if (
            _currentTrackPiecePreview is not { } preview
            || ControllerOf(preview) is not { IsValidPlacement: true, HasReachedPieceLimit: false } controller
        )
            return;

        TrackLayout.AddTrackPiece(preview);
        controller.IsSelected = false;
        (_currentTrackPiecePreview, _selectedWorldPieceEditorController) = (null, null);
        // Both fields must be empty by now: the spawn destroys whatever the preview field holds,
        // which would be the piece just placed.
        PreviewAndFrame(CurrentWorldPiece, _wasLastTrackPieceReversed, glide: true, spawnAnew: true).Forget();
        TrackNoLongerVerified();
        RequiresSave();
        AudioManager.Instance?.PlayOneShot(Sounds.PopUp);
    }

    public void ReverseCurrentTrackPiece()
    {
        if (_currentTrackPiecePreview is not { } preview)
            return;

        preview.Reverse();
        _wasLastTrackPieceReversed = preview.IsReversed;
        TrackEditorUI.TrackPieceReversed(preview.Config, preview.IsReversed);
        // Turning the piece changes which anchor leads, so it has to be joined to the track
        // afresh.
        PlaceTrackPieceAtEndOfTrack(preview, initialPlacement: false);
        ControllerOf(preview)?.RetestPlacementValidity();
    }

    /// <summary>Not while a track is opening: its pieces are there before the screens and controllers know them.</summary>
    public void RemoveLastTrackPiece()
    {
        // The count must exceed one, so the start piece stays.
        if (_isOpening || !CanDestroyCurrentTrackPiece)
            return;

        var piece = TrackLayout.RemoveButDontDeleteLastTrackPiece();
        CurrentWorldPiece = piece.Config;
        TrackEditorUI.SelectedWorldPieceChanged(piece.Config, piece.IsReversed);
        // Must come before the removed piece goes into the preview field, or that piece would be
        // the one destroyed.
        DestroyCurrentTrackPiecePreview();

        _currentTrackPiecePreview = piece;
        OnTrackPieceSelected(piece);
        var controller = _trackEditorControllers[piece];
        _selectedWorldPieceEditorController = controller;
        controller.IsSelected = true;
        controller.RetestPlacementValidity();
        piece.HideSupports();
        Boundary.SetCurrentBuildingLocationPosition(controller);

        LookAtWorldPiece(controller);
        TrackNoLongerVerified();
        RequiresSave();
    }

    public void DestroyCurrentTrackPiecePreview()
    {
        if (_currentTrackPiecePreview is not { } preview)
            return;

        // Dropping the entry keeps the dictionary from holding a piece that no longer exists.
        if (_trackEditorControllers.Remove(preview, out var controller))
            controller.Destroy();
        PreloadedTrackAssets.Required.DestroyWorldPiece(preview);
        (_currentTrackPiecePreview, _selectedWorldPieceEditorController) = (null, null);
        OnTrackPieceSelected(null);
    }

    /// <summary>
    /// Joins a piece to the end of the track as the layout would, but from the meant poses of the pieces, so that a
    /// piece can be chained to one that is still gliding; it tests the placement too.
    /// </summary>
    public void PlaceTrackPieceAtEndOfTrack(TrackPiece trackPiece, bool initialPlacement)
    {
        var previous = TrackLayout.TrackPieces[^1];
        // Without a controller on both pieces there are no meant poses to work from, so the
        // layout's own placement is used.
        if (ControllerOf(previous) is not { } previousController || ControllerOf(trackPiece) is not { } controller)
        {
            TrackLayout.PlaceTrackPieceAtEndOfTrack(trackPiece, initialPlacement: false);
            return;
        }

        trackPiece.Node.SetActive(true);
        var (last, first) = (previous.LastAnchor, trackPiece.FirstAnchor);
        // The relative rotation is counted in steps: with 45 degrees a step, 2 steps turn the
        // piece by -90 degrees about the vertical from the previous piece's meant rotation.
        var turns = TrackLayout.CalculateRelativeRotationBetween(last, first);
        var rotation =
            previousController.ActualRotation
            * Quaternion.Euler(0f, -turns * TrackTypeConfig.DegreesPerPieceRotation, 0f);
        // The rotation comes first because it moves the piece's own anchor, which is measured
        // below; validity waits until the position is known too.
        controller.MoveToRotation(rotation, testValidity: false);

        var joint = previousController.ActualTransformPosition(last.GetAnchorLocalPosition(previous));
        var own = controller.ActualTransformPosition(first.GetAnchorLocalPosition(trackPiece));
        // Shifts the piece by the gap between the anchors: with the joint at x = 10, its own
        // anchor at 4 and the piece at 6, the target is 12.
        var target = controller.ActualPosition + (joint - own);
        if (initialPlacement || TrackLayout.IsLoading)
        {
            trackPiece.Node.SetPose(target, rotation);
            controller.MoveToFinalPositionInstantly();
        }
        // On first placement or during loading the piece jumps to its target; otherwise it is left
        // to glide there.
        controller.MoveTo(target, testValidity: true);
        if (initialPlacement || TrackLayout.IsLoading)
            controller.MoveToFinalPositionInstantly();
        Boundary.SetCurrentBuildingLocationPosition(controller);
    }

    private void TrackPieceSpawned(TrackPiece piece)
    {
        // A node that already has a controller keeps it, so a piece does not gain a second one.
        var controller = piece.Node.Get<WorldPieceEditorController>() ?? piece.Node.Add<WorldPieceEditorController>();
        piece.EditingStarted();
        _trackEditorControllers[piece] = controller;
    }

    /// <summary>
    /// Uses are counted when a piece joins the track, not when it is previewed, and are given back
    /// on removal.
    /// </summary>
    private void TrackPieceAddedToTrack(TrackPiece piece) => WorldPiecesCatalogue.PieceUsed(piece.Config!);

    private void TrackPieceRemovedFromTrack(TrackPiece piece) => WorldPiecesCatalogue.PieceUnUsed(piece.Config!);

    private void TrackCompletionStateChanged(TrackState state)
    {
        if (state == TrackState.Incomplete)
            return;

        // A closed track has no end for a preview to hang from; the camera moves only for a track
        // closed while editing, not for one being loaded.
        DestroyCurrentTrackPiecePreview();
        if (!TrackLayout.IsLoading && CurrentEditMode == EditMode.Track)
            LookAtWholeTrack();
    }

    // The handles stand over the piece at hand, so the camera keeps it in view.
    private async Task PreviewAndFrame(WorldPieceConfig? piece, bool reversed, bool glide, bool spawnAnew = false)
    {
        if (spawnAnew)
            await SpawnTrackPiecePreview(piece, reversed);
        else
            await SetCurrentTrackPiece(piece, reversed);
        // Runs after the await because it frames the selected controller, which the spawn sets; if
        // none was spawned, the camera stays put.
        if (glide)
            LookAtCurrentWorldPiece();
    }
}
