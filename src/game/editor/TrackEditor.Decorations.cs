/*
 * Lets the player preview, place, select, drag, turn and delete decorations. A piece is either the
 * preview, spawned by SetCurrentDecorationPiece and handed to the layout by
 * PlaceCurrentDecorationPiece, or a placed piece chosen with SelectDecorationPiece; dragging and
 * turning act on whichever is current. A drag runs Begin, then DragTo, then DropAt, and every
 * position passes through Snap. After a drop on flat ground or a turn, the controller's placement
 * verdict reaches BuildIslandIfPlacedCorrectly, which has the ground rebuilt. The preview, the
 * selection and the selected controller are shared with the rest of the class and must change
 * together.
 */
using Vantor.Game.Editor.Placement;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor;

// Decorations stand anywhere: a preview is spawned in front of the camera, dragged, turned and placed.
public sealed partial class TrackEditor
{
    // Metres above the ground at which a new decoration appears, and at which a dragged one hovers.
    private const float SpawnLift = 3f;
    /// <summary>
    /// Added after snapping and only while dragging; a drop moves the piece to the snapped point
    /// itself.
    /// </summary>
    private const float DragLift = 2f;

    // Layout units above its place from which a decoration of a track being opened drops into it.
    private const float LoadedDecorationDrop = 5f;

    /// <summary>
    /// A selected piece wins over a preview. Null means there is nothing to act on, and the drag
    /// and turn methods then leave the pieces alone.
    /// </summary>
    private WorldPieceEditorController? CurrentDecorationController =>
        (_selectedDecorationPiece ?? _currentDecorationPiecePreview) is { } piece ? ControllerOf(piece) : null;

    /// <exception cref="InvalidOperationException">The middle of the view does not meet the ground.</exception>
    public async Task SetCurrentDecorationPiece(WorldPieceConfig? worldPieceConfig)
    {
        // A call made during a spawn waits for it to end, then compares its config with the
        // preview which that spawn left.
        await Wait.Until(() => !_isLoadingDecorationPiece);
        if (_currentDecorationPiecePreview is { } existing && existing.Config == worldPieceConfig)
            return;

        // Cleared in the finally block, because a spawn that threw with the flag still set would
        // leave every later call waiting above.
        _isLoadingDecorationPiece = true;
        try
        {
            // A track piece preview is cleared first, so the two kinds of preview are not at hand
            // together.
            if (worldPieceConfig is not null && _currentTrackPiecePreview is not null)
                await SetCurrentTrackPiece(null, false);
            if (worldPieceConfig is null)
            {
                if (_currentDecorationPiecePreview is not null)
                {
                    DestroyDecorationPreview();
                    OnDecorationPiecePreviewed(null);
                }
                return;
            }

            Vector3? remembered = null;
            if (_currentDecorationPiecePreview is not null)
            {
                // Read before the preview is destroyed, so that swapping one decoration for
                // another keeps the spot the player had chosen.
                remembered = ControllerOf(_currentDecorationPiecePreview)?.ActualPosition;
                DestroyDecorationPreview();
            }
            if (WorldPiecesCatalogue.GetNumberOfRemainingUses(worldPieceConfig) <= 0)
                return;

            // The ground ahead is looked up only when no position was remembered, so replacing a
            // preview works even if the camera faces away from the ground.
            await SpawnDecorationPreview(worldPieceConfig, remembered ?? GroundAheadOfCamera());
        }
        finally
        {
            _isLoadingDecorationPiece = false;
        }
    }

    /// <summary>
    /// Moves the selection to another placed piece, or clears it on null. Choosing the piece
    /// already selected does nothing, and so does null when nothing is selected.
    /// </summary>
    public void SelectDecorationPiece(DecorationPiece? decorationPiece)
    {
        if (decorationPiece == _selectedDecorationPiece)
            return;

        if (decorationPiece is not null)
        {
            SetCurrentEditMode(EditMode.Decoration);
            if (_currentDecorationPiecePreview is not null)
            {
                // Must come before the new controller is stored below, since destroying the
                // preview also sets _selectedWorldPieceEditorController to null.
                DestroyDecorationPreview();
                OnDecorationPiecePreviewed(null);
            }
        }
        if (_selectedDecorationPiece is { } previous && ControllerOf(previous) is { } previousController)
        {
            previousController.IsSelected = false;
            previousController.IsBeingDragged = false;
        }

        // Set before the notification, so that code reacting to it already reads the new
        // selection.
        _selectedDecorationPiece = decorationPiece;
        OnDecorationPieceSelected(decorationPiece);
        if (decorationPiece is not null && ControllerOf(decorationPiece) is { } controller)
        {
            _selectedWorldPieceEditorController = controller;
            controller.IsSelected = true;
            Boundary.SetCurrentBuildingLocationPosition(controller);
            TrackEditorUI.SelectedWorldPieceChanged(decorationPiece.Config, false);
        }
        else if (decorationPiece is null)
        {
            _selectedWorldPieceEditorController = null;
            TrackEditorUI.SelectedWorldPieceChanged(null, false);
            Boundary.CancelBuildingLocation();
        }
    }

    /// <summary>
    /// Turns the preview into a placed piece. Without a preview, its config, its controller or a
    /// remaining use, nothing happens and no sound plays.
    /// </summary>
    public void PlaceCurrentDecorationPiece()
    {
        if (
            _currentDecorationPiecePreview is not { Config: { } config } preview
            || ControllerOf(preview) is not { } controller
        )
            return;
        if (WorldPiecesCatalogue.GetNumberOfRemainingUses(config) <= 0)
            return;

        AudioManager.Instance?.PlayOneShot(Sounds.Button);
        // Snapped afresh from the controller's position, because a new preview floats SpawnLift
        // above the ground and may never have been dragged.
        var place = Snap(preview, controller.ActualPosition, out var isFlat);
        controller.IsOnSteepArea = !isFlat;

        // Ground too steep keeps it a red preview, where the player can see it and move it on.
        if (!isFlat)
            return;

        controller.MoveTo(place, testValidity: true);
        controller.IsPreviewing = false;
        controller.IsSelected = false;
        Boundary.CancelBuildingLocation();
        // The preview object itself becomes the placed piece. That is why the fields are only set
        // to null below: DestroyDecorationPreview would destroy the piece just placed.
        TrackLayout.PlaceDecorationPiece(preview);

        TrackNoLongerVerified();
        RequiresSave();
        (_currentDecorationPiecePreview, _selectedWorldPieceEditorController) = (null, null);
        OnDecorationPiecePreviewed(null);
        TrackEditorUI.SelectedWorldPieceChanged(null, false);
    }

    public void BeginDecorationPieceDrag()
    {
        if (CurrentDecorationController is not { } controller)
            return;

        DisableCameraInput();
        // While this is set, a verdict still due from an earlier drop or turn does not rebuild the
        // ground under a piece in motion.
        _isDraggingDecoration = true;
        controller.IsBeingDragged = true;
        controller.WorldPiece.DisableTerrainPositionUpdating(true);
    }

    public void DragCurrentlySelectedDecorationPieceTo(Vector3 position)
    {
        if (CurrentDecorationController is not { } controller)
            return;

        // The cast holds because CurrentDecorationController starts from a DecorationPiece,
        // selected or previewed.
        var place = Snap((DecorationPiece)controller.WorldPiece, position, out var isFlat);
        Boundary.SetCurrentBuildingLocationPosition(controller);
        controller.MoveTo(place + Vector3.UnitY * DragLift, testValidity: true);
        controller.IsOnSteepArea = !isFlat;
    }

    public void DropCurrentlySelectedDecorationPieceAt(Vector3 position)
    {
        // The flag and the camera are restored before the controller is looked up, so a drag whose
        // piece has gone still gives the camera back.
        _isDraggingDecoration = false;
        StartRoutine(EnableCameraNextFrame());
        if (CurrentDecorationController is not { } controller)
            return;

        var place = Snap((DecorationPiece)controller.WorldPiece, position, out var isFlat);
        controller.IsBeingDragged = false;
        if (isFlat)
        {
            controller.MoveTo(place, testValidity: true);
            controller.OnPlacementStateChanged += BuildIslandIfPlacedCorrectly;
            controller.IsOnSteepArea = false;
        }
        else
        {
            // The piece goes back, and shows red until it is moved again.
            controller.IsOnSteepArea = true;
            controller.ReturnToLastValidPlacement();
        }
        // Undoes the call made in BeginDecorationPieceDrag, on flat and steep ground alike.
        controller.WorldPiece.DisableTerrainPositionUpdating(false);
        AudioManager.Instance?.PlayOneShot(Sounds.Button);
    }

    /// <summary>
    /// Left is a positive turn about the vertical axis and right a negative one, each by one
    /// DegreesPerPieceRotation step, so one of each cancels out.
    /// </summary>
    public void RotateCurrentDecorationPieceLeft() => RotateCurrentDecorationPiece(+1);

    public void RotateCurrentDecorationPieceRight() => RotateCurrentDecorationPiece(-1);

    /// <summary>
    /// Deletes only a selected, placed piece. A preview is not touched;
    /// SetCurrentDecorationPiece(null) removes that.
    /// </summary>
    public void DeleteCurrentDecorationPiece()
    {
        if (_selectedDecorationPiece is not { } decoration)
            return;

        TrackLayout.DeleteDecorationPiece(decoration);
        SelectDecorationPiece(null);
        TrackNoLongerVerified();
        RequiresSave();
    }

    /// <summary>The first verdict after a drop or a turn: a valid place reshapes the ground around it.</summary>
    public void BuildIslandIfPlacedCorrectly(WorldPieceEditorController controller, bool isValid)
    {
        // Unsubscribes first, so one subscription handles one verdict, and later changes of state
        // do not rebuild the ground again.
        controller.OnPlacementStateChanged -= BuildIslandIfPlacedCorrectly;
        controller.WorldPiece.DisableTerrainPositionUpdating(false);
        if (_isDraggingDecoration)
            return;

        if (!isValid)
        {
            // An invalid place only moves the building location to the piece: the ground, the
            // verification and the save state stay as they were.
            Boundary.SetCurrentBuildingLocationPosition(controller);
            return;
        }

        StartRoutine(NotifyTrackChanged());
        TrackNoLongerVerified();
        RequiresSave();
    }

    private void RotateCurrentDecorationPiece(int sides)
    {
        if (CurrentDecorationController is not { } controller)
            return;

        // Subscribed before the turn starts, so that the verdict it asks for cannot be missed.
        controller.OnPlacementStateChanged += BuildIslandIfPlacedCorrectly;
        _selectedDecorationPiece?.DisableTerrainPositionUpdating(true);
        _currentDecorationPiecePreview?.DisableTerrainPositionUpdating(true);
        var turn = Quaternion.Euler(0f, sides * TrackTypeConfig.DegreesPerPieceRotation, 0f);
        controller.MoveToRotation(controller.ActualRotation * turn, testValidity: true);
    }

    /// <summary>
    /// With SpawnLift at 3, ground at height 10 gives a spawn height of 13.
    /// </summary>
    private Vector3 GroundAheadOfCamera() =>
        TouchCamera.GroundAhead(out var ground)
            ? ground + Vector3.UnitY * SpawnLift
            : throw new InvalidOperationException("No ground in front of camera");

    private async Task SpawnDecorationPreview(WorldPieceConfig config, Vector3 position)
    {
        var random = App.Current.Random;
        // The upper bound is exclusive, hence the + 1: three variants give 1, 2 or 3.
        var variant = random.Next(1, config.NumberOfVariants + 1);
        var seed = random.Next(int.MinValue, int.MaxValue);
        var rotation = config.PlaceWithRandomRotation
            ? Quaternion.Euler(
                0f,
                random.Next(0, TrackTypeConfig.PieceSides) * TrackTypeConfig.DegreesPerPieceRotation,
                0f
            )
            : Quaternion.Identity;
        // The layout spawns in its own local space, whereas the position passed in is in world
        // space.
        var local = TrackLayout.Node.ToLocalPoint(position);
        var decoration = await TrackLayout.SpawnDecorationPiece(config, variant, local, rotation, seed);
        var controller = decoration.Node.Add<WorldPieceEditorController>();
        controller.IsSelected = true;
        controller.IsPreviewing = true;
        // Gives ReturnToLastValidPlacement a place to go back to if the first drop lands on steep
        // ground.
        controller.MarkCurrentPositionAsValid();
        StartRoutine(RetestAfterOneFrame(controller));
        (_currentDecorationPiecePreview, _selectedWorldPieceEditorController) = (decoration, controller);
        OnDecorationPiecePreviewed(decoration);
    }

    /// <summary>
    /// Does not announce the removal; callers do, because a preview about to be replaced is
    /// followed by the new one's announcement. Without a preview it still clears the selected
    /// controller.
    /// </summary>
    private void DestroyDecorationPreview()
    {
        if (_currentDecorationPiecePreview is { } preview)
            PreloadedTrackAssets.Required.DestroyWorldPiece(preview);
        (_currentDecorationPiecePreview, _selectedWorldPieceEditorController) = (null, null);
    }

    // A point dragged toward the horizon is kept inside the build area, where there is ground to stand on.
    private Vector3 Snap(DecorationPiece piece, Vector3 world, out bool isFlat)
    {
        // Half the boundary's size on each side of its centre: with a width of 100 centred on X =
        // 20, X is kept within -30 to 70, so 500 becomes 70. Height passes through unchanged.
        var half = Boundary.Node.LocalScale / 2f;
        var centre = Boundary.Node.Position;
        var kept = new Vector3(
            Math.Clamp(world.X, centre.X - half.X, centre.X + half.X),
            world.Y,
            Math.Clamp(world.Z, centre.Z - half.Z, centre.Z + half.Z)
        );
        return TrackLayout.GetWorldPositionForDecorationPiece(piece, TrackLayout.Node.ToLocalPoint(kept), out isFlat);
    }

    private void DecorationPieceSpawned(DecorationPiece decoration)
    {
        // SpawnDecorationPreview adds its own controller; a piece that has none here gets one and
        // drops into place.
        if (decoration.Node.Get<WorldPieceEditorController>() is null)
        {
            // The pose is read before the lift, so the drop ends exactly where the piece was
            // spawned.
            var (position, rotation) = (decoration.Node.Position, decoration.Node.Rotation);
            var controller = decoration.Node.Add<WorldPieceEditorController>();
            controller.MarkCurrentPositionAsValid();
            controller.LiftDrawnPiece(LoadedDecorationDrop);
            controller.MoveTo(position, rotation, testValidity: true);
        }
        decoration.EditingStarted();
        // Counts one use, which DecorationPieceDestroyed gives back. The two must stay paired, or
        // the remaining uses drift. Both need the piece to have a config.
        WorldPiecesCatalogue.PieceUsed(decoration.Config!);
    }

    private void DecorationPieceDestroyed(DecorationPiece decoration) =>
        WorldPiecesCatalogue.PieceUnUsed(decoration.Config!);
}
