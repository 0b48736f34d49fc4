using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Game.Editor.Catalogue;
using Vantor.Game.Editor.Placement;
using Vantor.Game.Editor.UI;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Splines;
using Vantor.Game.Track.World;

namespace Vantor.Game.Editor;

/// <summary>
/// The editor's controller, and the one holder of the editing state: the open save entry, the edit mode, the piece
/// being previewed or edited, the race set-up and the verifying recording. Every editor screen reads it, calls it and
/// listens to it. Its operations live in the partial files beside this one, by subject.
/// </summary>
public sealed partial class TrackEditor : SingletonBehaviour<TrackEditor>
{
    public enum EditMode
    {
        /// <summary>Track pieces are added at the end of the track.</summary>
        Track,
        Decoration,
        Testing,
    }

    private const float CameraGlideSeconds = 0.4f;
    private const float PanMargin = 305f;

    // How much wider than the track the view is when it shows the whole of it.
    private const float WholeTrackMargin = 1.3f;

    // How the camera looks down on a new track: steeply, and a little from the side.
    private static readonly Quaternion EditorView = Quaternion.Euler(52f, 25f, 0f);

    private readonly Dictionary<TrackPiece, WorldPieceEditorController> _trackEditorControllers = [];
    private WorldPieceConfig? _lastTrackPieceUsed;
    private bool _wasLastTrackPieceReversed;
    private TrackPiece? _currentTrackPiecePreview;
    private DecorationPiece? _currentDecorationPiecePreview;
    private DecorationPiece? _selectedDecorationPiece;
    private WorldPieceEditorController? _selectedWorldPieceEditorController;
    private Routine? _currentCameraLerp;
    private bool _isDraggingDecoration;
    private bool _isLoadingDecorationPiece;
    private bool _isLoadingTrackPiece;
    private bool _requiresSave;
    private bool _isOpening;
    private TrackSaveEntry _currentTrackSaveEntry = TrackSaveSystem.AutoSaveEntry;
    private VehicleRecording? _vehicleRecording;

    public event Action<EditMode> OnEditModeChanged = delegate { };
    public event Action<DecorationPiece?> OnDecorationPieceSelected = delegate { };
    public event Action<DecorationPiece?> OnDecorationPiecePreviewed = delegate { };
    public event Action<TrackPiece?> OnTrackPieceSelected = delegate { };
    public event Action<TrackSaveEntry> OnCurrentTrackSaveEntryChanged = delegate { };
    public event Action<TrackSaveEntry> OnTrackLoaded = delegate { };
    public event Action<bool> OnTrackVerificationStatusChanged = delegate { };

    /// <summary>Set in the scene.</summary>
    public required TrackEditorUI TrackEditorUI { get; init; }
    public required TouchCamera TouchCamera { get; init; }
    public required TrackEditorWorldBoundary Boundary { get; init; }

    public WorldPiecesCatalogue WorldPiecesCatalogue { get; set; } = null!;

    /// <summary>The race set-up dialog edits it in place.</summary>
    public TrackRaceSetupDataSave TrackRaceSetupData { get; set; } = new();

    public EditMode CurrentEditMode { get; set; }
    public WorldPieceConfig? CurrentWorldPiece { get; set; }
    public bool TestingInEditor { get; set; }
    public bool RequiresSaveFlag => _requiresSave;

    /// <summary>The editor has opened its first track, or asked for one.</summary>
    public bool IsStarted { get; private set; }

    public TrackSaveEntry CurrentTrackSaveEntry
    {
        get => _currentTrackSaveEntry;
        set
        {
            if (value == _currentTrackSaveEntry)
                return;

            _currentTrackSaveEntry = value;
            OnCurrentTrackSaveEntryChanged(value);
        }
    }

    public TrackLayout TrackLayout { get; private set; } = null!;
    public TrackController? TrackController { get; private set; }
    public Camera MainCamera { get; private set; } = null!;

    public TrackTypeConfig TrackTypeConfig => TrackLayout.TrackTypeConfig;
    public WorldThemeMetaConfig? WorldThemeMetaConfig => TrackLayout.WorldThemeMeta;
    public bool IsTrackComplete => TrackLayout.CurrentTrackState != TrackState.Incomplete;
    public bool IsTrackVerified => _vehicleRecording is not null;
    public VehicleRecording? VehicleRecording => _vehicleRecording;
    public bool IsDecorationPieceSelected => _selectedDecorationPiece is not null;
    public bool CanDestroyCurrentTrackPiece => TrackLayout.TrackPieces.Count > 1;
    public bool CanReverseCurrentTrackPiece => _currentTrackPiecePreview is { IsRotateable: true };
    public bool CanPlaceCurrentPiece => _selectedWorldPieceEditorController is { IsValidPlacement: true };

    public bool IsCurrentPieceWithinWorldBounds =>
        _selectedWorldPieceEditorController is null or { IsWithinWorldBounds: true };

    public TrackPiece? CurrentTrackPiecePreview => _currentTrackPiecePreview;
    public DecorationPiece? CurrentDecorationPiecePreview => _currentDecorationPiecePreview;
    public DecorationPiece? SelectedDecorationPiece => _selectedDecorationPiece;
    public WorldPieceEditorController? SelectedWorldPieceEditorController => _selectedWorldPieceEditorController;
    public bool IsBusySpawning => _isLoadingTrackPiece || _isLoadingDecorationPiece;

    public WorldPieceEditorController? ControllerOf(WorldPiece piece) => piece.Node.Get<WorldPieceEditorController>();

    /// <summary>Whether a piece, where it is meant to stand, lies inside the build area.</summary>
    public bool IsWorldPieceWithinBounds(WorldPiece piece) =>
        ControllerOf(piece) is not { } controller || Boundary.Contains(piece, controller.PlacementCollision);

    public void RequiresSave() => _requiresSave = true;

    public void EnableCameraInput() => TouchCamera.Enabled = true;

    public void DisableCameraInput() => TouchCamera.Enabled = false;

    /// <summary>Opens the editor on the last track, or asks for a new one.</summary>
    public async Task StartEditor(bool testingInEditor)
    {
        Node.SetActive(true);
        AudioManager.Instance?.PlayMusic(AudioManager.MusicTrack.Editor, crossFade: true);
        Enabled = true;
        TestingInEditor = testingInEditor;
        (MainCamera, TrackLayout, TrackController) = (
            VirtualCameraHandle.Required.Camera,
            TrackLayout.Required,
            TrackController.Instance
        );
        TouchCamera.Camera = MainCamera;
        MainCamera.Node.Rotation = EditorView;
        SubscribeToLayout();
        TrackEditorUI.Setup(this, SetCurrentWorldPiece, PlaceWorldPiece);
        TrackTypeChanged(TrackType.Arcade);
        await OpenLastTrack();
        LoadingScreen.Instance?.Hide();
        TrackLayout.OnTrackCompletionStateChanged += TrackCompletionStateChanged;
        IsStarted = true;
    }

    /// <summary>Raises every event that the screens show, with the state as it is.</summary>
    public void SetupUI()
    {
        OnCurrentTrackSaveEntryChanged(_currentTrackSaveEntry);
        OnTrackLoaded(_currentTrackSaveEntry);
        OnEditModeChanged(CurrentEditMode);
        OnTrackPieceSelected(_currentTrackPiecePreview);
        OnTrackVerificationStatusChanged(IsTrackVerified);
    }

    public void SetCurrentEditMode(EditMode editMode)
    {
        if (editMode == CurrentEditMode)
            return;

        var leaving = CurrentEditMode;
        switch (editMode)
        {
            case EditMode.Testing:
                EditingStopped();
                SelectDecorationPiece(null);
                SetCurrentTrackPiece(null, false).Forget();
                break;
            case EditMode.Decoration:
                EditingStarted();
                SetCurrentTrackPiece(null, false).Forget();
                break;
            case EditMode.Track:
                SetCurrentDecorationPiece(null).Forget();
                SelectDecorationPiece(null);
                _ = PreviewAndFrame(
                    _lastTrackPieceUsed,
                    _wasLastTrackPieceReversed,
                    glide: leaving != EditMode.Testing
                );
                EditingStarted();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(editMode), editMode, null);
        }
        CurrentEditMode = editMode;
        OnEditModeChanged(editMode);
    }

    public void EditingStarted() => ForEachPiece(piece => piece.EditingStarted(), overrideAlpha: 1f);

    public void EditingStopped() => ForEachPiece(piece => piece.EditingStopped(), overrideAlpha: 0f);

    /// <summary>The picker's choice of the piece at hand.</summary>
    public void SetCurrentWorldPiece(WorldPieceConfig? worldPieceConfig, bool isRotated)
    {
        if (worldPieceConfig is not null && WorldPiecesCatalogue.GetNumberOfRemainingUses(worldPieceConfig) > 0)
        {
            if (worldPieceConfig.IsTrack)
                PreviewAndFrame(worldPieceConfig, isRotated, glide: CurrentEditMode == EditMode.Track).Forget();
            else
            {
                SelectDecorationPiece(null);
                SetCurrentDecorationPiece(worldPieceConfig).Forget();
            }
            return;
        }

        if (worldPieceConfig is { IsTrack: true })
            _lastTrackPieceUsed = worldPieceConfig;
        SetCurrentTrackPiece(null, false).Forget();
        SetCurrentDecorationPiece(null).Forget();
        SelectDecorationPiece(null);
    }

    /// <summary>The picker's place action.</summary>
    public void PlaceWorldPiece(WorldPieceConfig? worldPieceConfig, bool reversed)
    {
        if (worldPieceConfig is { IsTrack: true })
            PlaceCurrentTrackPiece();
        else
            SetCurrentWorldPiece(worldPieceConfig, reversed);
    }

    /// <summary>Sets the camera's limits, the build area and the test vehicle for a track type.</summary>
    public void SetupEditorForTrackType(TrackType trackType)
    {
        var config = TrackTypesConfig.Instance.GetConfig(trackType);
        var (limit, height) = (config.TrackEditorWorldBoundaryLimit, config.TrackEditorWorldHeightLimit);
        (TouchCamera.MinZoom, TouchCamera.MaxZoom) = (
            config.EditorCameraConfig.MinZoom,
            config.EditorCameraConfig.MaxZoom
        );
        Boundary.Node.LocalScale = new Vector3(limit, height, limit);
        Boundary.Node.LocalPosition = new Vector3(0f, height * 0.5f - 0.1f, 0f);
        TouchCamera.PanLimit = limit * 0.5f + PanMargin;
        ChooseTestVehicle(trackType);
    }

    public void TrackTypeChanged(TrackType trackType)
    {
        var config = TrackTypesConfig.Instance.GetConfig(trackType);
        WorldPiecesCatalogue = new WorldPiecesCatalogue(config, TestingInEditor, OwnedQuantity);
        // The new catalogue counts what the layout already holds, so that a piece that goes later is given back.
        foreach (var piece in TrackLayout.TrackPieces)
            WorldPiecesCatalogue.PieceUsed(piece.Config!);
        foreach (var decoration in TrackLayout.DecorationPieces)
            WorldPiecesCatalogue.PieceUsed(decoration.Config!);
        TrackEnvironment.Instance?.SetFogDistanceMultiplier(config, config.EditorFogDistanceMultiplier);
        RenderWorld.Current.ShadowDistance = config.EditorShadowDistance;
    }

    /// <summary>Glides the camera to frame the piece at hand.</summary>
    public void LookAtCurrentWorldPiece()
    {
        if (_selectedWorldPieceEditorController is { } controller)
            LookAtWorldPiece(controller);
    }

    public void LookAtWorldPiece(WorldPieceEditorController controller)
    {
        StartGlide(GetTargetPositonForCameraToLookAtSelectedPiece(controller));
    }

    /// <summary>Glides the camera back until the whole track is in view, as when it has just been closed.</summary>
    public void LookAtWholeTrack()
    {
        var bounds = Bounds;
        var across = MathF.Max(bounds.Size.X, bounds.Size.Z) * WholeTrackMargin;
        var zoom = Math.Clamp(across, TouchCamera.MinZoom, TouchCamera.MaxZoom);
        var centre = new Vector3(bounds.Center.X, TouchCamera.GroundHeight, bounds.Center.Z);
        StartGlide(centre - MainCamera.Node.Forward * zoom);
    }

    /// <summary>Where the camera frames a piece, keeping its direction and, within the placement range, its zoom.</summary>
    public Vector3 GetTargetPositonForCameraToLookAtSelectedPiece(WorldPieceEditorController controller)
    {
        var (piece, forward) = (controller.ActualPosition, MainCamera.Node.Forward);
        if (!TouchCamera.Ground(new Ray(piece, forward), out var ground))
            ground = piece;
        var distance = Vector3.Distance(piece, ground);
        var zooms = TrackTypeConfig.EditorCameraConfig;
        var zoom = Math.Clamp(
            TouchCamera.CurrentZoom,
            distance + zooms.MinZoomForPlacement,
            distance + zooms.MaxZoomForPlacement
        );
        return ground - zoom * forward;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Enabled = false;
        var console = App.Current.Console;
        console.Register("editor-delete-autosave", DeleteAutoSave, owner: this);
        console.Register("editor-start-line-images", WriteStartLineImages, owner: this);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (TrackLayout is { } layout && layout.PlaceTrackPieceAtEndOfTrackOverride == PlaceTrackPieceAtEndOfTrack)
            layout.PlaceTrackPieceAtEndOfTrackOverride = null;
    }

    protected override void OnPause(bool paused)
    {
        if (paused && _requiresSave)
            Save().Forget();
    }

    // The write is finished before the game goes, so that a track is never left half written.
    protected override void OnQuit() => FinishWritesBeforeQuitting();

    // Eases in and out, with no slope at either end.
    private static float SmoothStep(float t) => MathX.Clamp01(t) * MathX.Clamp01(t) * (3f - 2f * MathX.Clamp01(t));

    private static int OwnedQuantity(WorldPieceConfig config) =>
        BackendServices.Instance?.Profile.GetQuantityOfTrackPieces(config) ?? 0;

    private string DeleteAutoSave()
    {
        if (!TrackSaveSystem.Exists(TrackSaveSystem.AutoSaveEntry))
            return "There is no autosave";

        TrackSaveSystem.Delete(TrackSaveSystem.AutoSaveEntry);
        return "Deleted";
    }

    // The two pictures that a published track's start line is shown by, for a look at them outside the game.
    private string WriteStartLineImages()
    {
        var (singlePlayer, multiplayer) = GenerateStartLineImages();
        File.WriteAllBytes(TrackUpload.ImageType.SinglePlayer + ".jpg", singlePlayer);
        File.WriteAllBytes(TrackUpload.ImageType.Multiplayer + ".jpg", multiplayer);
        return $"Wrote {TrackUpload.ImageType.SinglePlayer}.jpg and {TrackUpload.ImageType.Multiplayer}.jpg";
    }

    private void SubscribeToLayout()
    {
        TrackLayout.OnTrackPieceSpawned += TrackPieceSpawned;
        TrackLayout.OnDecorationPieceSpawned += DecorationPieceSpawned;
        TrackLayout.PlaceTrackPieceAtEndOfTrackOverride = PlaceTrackPieceAtEndOfTrack;
        TrackLayout.OnTrackPieceAddedToTrack += TrackPieceAddedToTrack;
        TrackLayout.OnTrackPieceRemovedFromTrack += TrackPieceRemovedFromTrack;
        TrackLayout.OnDecorationPieceDestroyed += DecorationPieceDestroyed;
        TrackLayout.OnTrackTypeChanged += TrackTypeChanged;
    }

    private void ForEachPiece(Action<WorldPiece> hook, float overrideAlpha)
    {
        foreach (var piece in TrackLayout.TrackPieces)
            hook(piece);
        foreach (var decoration in TrackLayout.DecorationPieces)
            hook(decoration);
        Boundary.OverrideAlpha = overrideAlpha;
    }

    // A glide that is cut short gives the camera back to the player before the next one begins.
    private void StartGlide(Vector3 target)
    {
        if (_currentCameraLerp is not null)
        {
            _currentCameraLerp.Stop();
            EnableCameraInput();
        }
        _currentCameraLerp = StartRoutine(GlideCamera(target));
    }

    private IEnumerable<Wait> GlideCamera(Vector3 target)
    {
        var wasOn = TouchCamera.Enabled;
        DisableCameraInput();
        var start = MainCamera.Node.Position;
        for (var t = 0f; t <= 1f; t += Time.Delta / CameraGlideSeconds)
        {
            MainCamera.Node.Position = start.LerpTo(target, SmoothStep(t));
            yield return Wait.NextFrame;
        }
        MainCamera.Node.Position = target;
        TouchCamera.Enabled = wasOn;
    }

    private IEnumerable<Wait> RetestAfterOneFrame(WorldPieceEditorController controller)
    {
        yield return Wait.NextFrame;
        if (!controller.IsDestroyed)
            controller.RetestPlacementValidity();
    }

    private IEnumerable<Wait> EnableCameraNextFrame()
    {
        yield return Wait.NextFrame;
        EnableCameraInput();
    }

    private IEnumerable<Wait> NotifyTrackChanged()
    {
        yield return Wait.Seconds(0.5f);
        TrackLayout.TrackHasChanged(updateHeightsInstantly: false).Forget();
    }
}
