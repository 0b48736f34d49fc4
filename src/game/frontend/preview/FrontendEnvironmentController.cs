/*
 * Builds the current event's track behind the race tab and stands the player's car, and a ghost's
 * car if there is one, on its grid. ShowTrack starts Load without waiting; Load fetches the ghost,
 * the track save and the assets, builds the layout and hands over to Activate, which places cars
 * and cameras. The cancellation source doubles as the busy flag: a newer Load cancels the running
 * one and waits until its finally block has cleared the field. HideTrack cancels too, and switches
 * off the track, cars and cameras.
 */
using Vantor.Engine.Cameras;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Garage;
using Vantor.Game.Racing.Cameras;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Splines;
using Vantor.Game.Track.World;

namespace Vantor.Game.Frontend;

/// <summary>
/// The race tab's 3D backdrop: the current event's track, built in the shared world, with the player's car on the
/// grid and a chosen opponent beside it. A newer request cancels one that is still loading.
/// </summary>
public sealed class FrontendEnvironmentController : SingletonBehaviour<FrontendEnvironmentController>, ITrackPreview
{
    private const float LoadingDistanceLimit = 500f;
    /// <summary>
    /// Height added above a grid place when a car slot is put there.
    /// </summary>
    private const float Lift = 0.01f;

    private readonly GarageVehicleSpawnPoint _trackVehicleSpawnPoint;
    private readonly GarageVehicleSpawnPoint _opponentVehicleSpawnPoint;
    private readonly VehicleOrbitCamera _vehicleOrbitCamera;
    private readonly VirtualCamera _friendlyRaceSpawnPoint0VirtualCamera;
    private readonly VirtualCamera _friendlyRaceSpawnPoint1VirtualCamera;

    private IRaceSetupConfig? _currentRaceSetupConfig;
    /// <summary>
    /// Set by Load before anything else uses it; GhostVehicle and Activate read it. Null means
    /// there is no opponent.
    /// </summary>
    private VehicleRecording? _currentOpponentGhostRecording;
    /// <summary>
    /// Non-null from the moment a load starts until its finally block, which is what IsLoading
    /// reports.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource;

    public FrontendEnvironmentController(
        GarageVehicleSpawnPoint trackVehicleSpawnPoint,
        GarageVehicleSpawnPoint opponentVehicleSpawnPoint,
        VehicleOrbitCamera vehicleOrbitCamera,
        VirtualCamera friendlyRaceSpawnPoint0VirtualCamera,
        VirtualCamera friendlyRaceSpawnPoint1VirtualCamera
    )
    {
        (_trackVehicleSpawnPoint, _opponentVehicleSpawnPoint) = (trackVehicleSpawnPoint, opponentVehicleSpawnPoint);
        _vehicleOrbitCamera = vehicleOrbitCamera;
        (_friendlyRaceSpawnPoint0VirtualCamera, _friendlyRaceSpawnPoint1VirtualCamera) = (
            friendlyRaceSpawnPoint0VirtualCamera,
            friendlyRaceSpawnPoint1VirtualCamera
        );
    }

    /// <summary>
    /// Turns true when Activate begins, before the cars have been spawned, so it does not mean that
    /// loading is over.
    /// </summary>
    public bool IsActive { get; private set; }
    public bool IsLoading => _cancellationTokenSource is not null;
    public VehicleOrbitCamera OrbitCamera => _vehicleOrbitCamera;

    public void ShowTrack(
        IRaceSetupConfig raceSetupConfig,
        LeaderboardEntry? opponentLeaderboardEntry,
        Promise<VehicleRecording>? opponentGhostVehicleRecordingPromise,
        Action? onTrackLoaded,
        Action<float>? onProgress,
        Action<long, long>? onDownloadProgress
    ) =>
        Load(raceSetupConfig, opponentGhostVehicleRecordingPromise, onTrackLoaded, onProgress, onDownloadProgress)
            .Forget();

    public void HideTrack()
    {
        // This only signals. The running load notices at its next token check and then unloads the
        // layout in its own catch block.
        _cancellationTokenSource?.Cancel();
        TrackEnvironment.Instance?.DisableThemeSettings();
        TrackController.Instance?.Node.SetActive(false);
        TrackIntroCamera.Instance?.Stop();
        _trackVehicleSpawnPoint.UnloadVehicle();
        _opponentVehicleSpawnPoint.UnloadVehicle();
        _vehicleOrbitCamera.Node.SetActive(false);
        _friendlyRaceSpawnPoint0VirtualCamera.Enabled = _friendlyRaceSpawnPoint1VirtualCamera.Enabled = false;
        IsActive = false;
    }

    public void EnableTrackOverviewCamera(bool enable)
    {
        if (TrackIntroCamera.Instance is not { } overview)
            return;

        if (enable)
        {
            // The overview starts from the orbit camera's present rotation.
            overview.Play(_vehicleOrbitCamera.Node.Rotation);
            return;
        }
        // The orbit camera is moved to the point of its spline nearest the overview camera before
        // the overview stops, so the view returns close to where it was.
        _vehicleOrbitCamera.PlaceCameraOnSplineNearestPoint(overview.Node.Position);
        overview.Stop();
    }

    public bool CameraInputEnabled => _vehicleOrbitCamera.Enabled;

    public void EnableCameraInput() => _vehicleOrbitCamera.Enabled = true;

    public void DisableCameraInput() => _vehicleOrbitCamera.Enabled = false;

    public Vector2? GetSpawnPointForVehicle(bool opponentVehicle, Vector3 offset) =>
        CanvasPointOver(opponentVehicle ? _opponentVehicleSpawnPoint : _trackVehicleSpawnPoint, offset);

    /// <summary>The point of the canvas over a car's slot; null while it is behind or right at the camera.</summary>
    internal static Vector2? CanvasPointOver(GarageVehicleSpawnPoint slot, Vector3 offset)
    {
        if (VirtualCameraHandle.Instance?.Camera is not { } camera)
            return null;

        // The offset is added in world space, for example to aim above the car's roof.
        var screen = camera.WorldToScreen(slot.Node.Position + offset);
        // Z is the depth in front of the camera. Dividing by the UI scale turns screen units into
        // canvas units: at scale 2, a point at (800, 600) becomes (400, 300).
        return screen.Z < 0.1f ? null : new Vector2(screen.X, screen.Y) / Engine.UI.UiSystem.Current.Scale;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Log.Warning($"{nameof(FrontendEnvironmentController)} created");
        // The orbit camera stays off until Activate has a car for it to look at.
        _vehicleOrbitCamera.Node.SetActive(false);
    }

    // A load that still waits, for a rival's run that may never come, would otherwise hold the menu for good.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _cancellationTokenSource?.Cancel();
    }

    private async Task Load(
        IRaceSetupConfig raceSetupConfig,
        Promise<VehicleRecording>? ghost,
        Action? onTrackLoaded,
        Action<float>? onProgress,
        Action<long, long>? onDownloadProgress
    )
    {
        GarageEnvironmentController.Instance?.HideGarage();
        // Two loads must not build in the same layout, so the older one is cancelled and has to
        // finish its clean-up before this one goes on.
        if (_cancellationTokenSource is { } pending)
        {
            pending.Cancel();
            await Wait.Until(() => _cancellationTokenSource is null);
        }

        using var cancellation = _cancellationTokenSource = new CancellationTokenSource();
        var token = cancellation.Token;
        var progress = onProgress ?? (_ => { });
        // The layout that this load builds in; leaving the menu replaces the world, and a race's layout is not ours.
        TrackLayout? layout = null;
        try
        {
            // The ghost is asked for until it comes, which may be never: a newer request must not wait behind it.
            if (ghost is not null)
                await Wait.Until(() => !ghost.IsPending).OrCancel(token);
            // The promise is settled by now, so this takes its result or rethrows its failure.
            // Without a promise the field is cleared, so that the last opponent does not show up
            // again.
            _currentOpponentGhostRecording = ghost is null ? null : await ghost;
            token.ThrowIfCancellationRequested();
            // Taken only after the wait for the ghost. A load cancelled before this leaves the
            // variable null, and the catch block then has nothing to unload.
            layout = TrackLayout.Required;
            UnloadTrackEnvironment(layout);
            await Wait.NextFrame;
            token.ThrowIfCancellationRequested();

            var track =
                raceSetupConfig.RaceSetupData.TrackData
                ?? throw new InvalidOperationException("The race has no track.");
            Log.Info($"Loading track {track.ShortID}");
            progress(0.1f);

            // Starts with the selected car's garage model; the ghost's car and the track's assets
            // join the same list, so one download covers them all.
            var assets = new List<Engine.Content.ContentRef>(
                Vehicle(raceSetupConfig)?.GetAssetReferencesForDownloadingVehicle(VehicleConfig.ModelType.Garage) ?? []
            );
            if (GhostVehicle() is { } ghostVehicle)
                assets.AddRange(ghostVehicle.GetAssetReferencesForDownloadingVehicle(VehicleConfig.ModelType.Garage));
            // Each stage maps its own 0 to 1 share onto a slice of the whole: the save up to 0.2,
            // the download 0.2 to 0.5, the build 0.5 to 0.9. A download half done shows 0.2 + 0.3
            // * 0.5 = 0.35.
            var save = await track.LoadTrackSave(token, new Progress<float>(share => progress(0.2f * share)));
            progress(0.2f);

            // The save names the assets its track needs, so the download cannot begin before the
            // save has been read.
            assets.AddRange(save.GetTrackAssetPaths(inRace: false));
            var download = AssetBundleDownloader.BeginDownloadingAssets(assets, token);
            await AssetBundleDownloader.Required.WaitForDownloadToCompleteAndReportProgress(
                download,
                share => progress(0.2f + 0.3f * share),
                onDownloadProgress
            );
            progress(0.5f);
            token.ThrowIfCancellationRequested();

            // HideTrack switches this node off, so it has to come back on before the track is
            // built.
            TrackController.Instance?.Node.SetActive(true);
            TrackEnvironment.Instance?.SetForceTerrainCollisionDisabled(layout.TrackTypeConfig, true);
            await layout.Load(
                save,
                GameController.RaceMode.Garage,
                share => progress(0.5f + 0.4f * share),
                centerTrack: false,
                distanceLimitForLoading: LoadingDistanceLimit
            );
            token.ThrowIfCancellationRequested();
            progress(0.9f);

            // The bounds come from the placed pieces, so this follows the build; it precedes
            // Activate, which may play this camera.
            TrackIntroCamera.Instance?.Setup(
                layout.TrackTypeConfig,
                TrackLayout.FindTrackBounds(layout.TrackPieces, layout.DecorationPieces)
            );
            _currentRaceSetupConfig = raceSetupConfig;
            await Activate(layout, raceSetupConfig);
            token.ThrowIfCancellationRequested();
            onTrackLoaded?.Invoke();
        }
        catch (OperationCanceledException)
        {
            // Only cancellation is handled here. Any other failure leaves the method after the
            // finally block has run.
            Log.Info("Track load cancelled");
            if (layout is { IsDestroyed: false })
                UnloadTrackEnvironment(layout);
        }
        finally
        {
            // Lets a waiting newer load proceed. It runs before the using statement disposes the
            // source, so the field does not keep a disposed one.
            _cancellationTokenSource = null;
        }
    }

    private async Task Activate(TrackLayout layout, IRaceSetupConfig raceSetupConfig)
    {
        IsActive = true;
        TrackEnvironment.Instance?.ReapplyThemeSettings(GameController.RaceMode.Normal);
        _vehicleOrbitCamera.LookAtSpawnpoint(_trackVehicleSpawnPoint, instant: true);

        var night = layout.InGameWorldThemeConfig?.UseNightVehicleMaterial ?? false;
        var ghost = _currentOpponentGhostRecording;
        // A ghost whose car is not in the configs shows no opponent car, and the slot is emptied
        // of any earlier one.
        if (ghost is not null && GhostVehicle() is { } ghostVehicle)
            await _opponentVehicleSpawnPoint.SpawnVehicle(ghostVehicle, isInRace: true, night, null);
        else
            _opponentVehicleSpawnPoint.UnloadVehicle();

        // The layout's spawn points are set up for this race before they are read on the next
        // line.
        layout.SetupSpawnpointsForRace(raceSetupConfig);
        layout.GetSpawnpoints(raceSetupConfig, ghost, out var spawnpoints, out var playerIndex);
        Stand(_trackVehicleSpawnPoint, spawnpoints[playerIndex].Node);
        // The recorded place is clamped to this grid: on a grid of 4, index 6 becomes 3 and index
        // -1 becomes 0.
        if (ghost is not null)
            Stand(
                _opponentVehicleSpawnPoint,
                spawnpoints[Math.Clamp(ghost.SpawnPointIndex, 0, spawnpoints.Length - 1)].Node
            );
        // The player's grid place picks the friendly race camera: 0 the first, 1 the second, any
        // other neither. Without a ghost both are off.
        _friendlyRaceSpawnPoint0VirtualCamera.Enabled = ghost is not null && playerIndex == 0;
        _friendlyRaceSpawnPoint1VirtualCamera.Enabled = ghost is not null && playerIndex == 1;

        if (Vehicle(raceSetupConfig) is { } vehicle)
        {
            await _trackVehicleSpawnPoint.SpawnVehicle(vehicle, isInRace: true, night, null);
            layout.ApplyVehicleBrand(vehicle.VehicleBrandConfig);
            RenderWorld.Current.ShadowDistance = layout.TrackTypeConfig.RacingShadowDistance;
            _vehicleOrbitCamera.Node.SetActive(true);
            // Repeated because Stand has moved the slot since the first call.
            _vehicleOrbitCamera.LookAtSpawnpoint(_trackVehicleSpawnPoint, instant: true);
            _vehicleOrbitCamera.EnableInput = true;
        }
        else
        {
            // With no selected car there is nothing to orbit, so the overview camera plays
            // instead.
            TrackIntroCamera.Instance?.Play(_vehicleOrbitCamera.Node.Rotation);
        }

        // Combining is skipped when the layout already has combined meshes. It comes last, when
        // cars and cameras are already in place.
        if (!layout.AreMeshesCombined)
        {
            layout.PrepareForRace();
            await layout.CombineMeshes(instantly: false);
        }
    }

    /// <summary>
    /// The car is the profile's selection whatever the race setup says; null without backend
    /// services or a selection.
    /// </summary>
    private static VehicleConfig? Vehicle(IRaceSetupConfig _) =>
        BackendServices.Instance?.Profile.SelectedVehicle?.VehicleConfig;

    private VehicleConfig? GhostVehicle() =>
        _currentOpponentGhostRecording is { } recording
            ? VehicleConfigs.Instance.GetVehicleConfig(recording.VehicleName)
            : null;

    /// <summary>
    /// Moves the slot, not the car, so it works before or after a car is spawned in it.
    /// </summary>
    private static void Stand(GarageVehicleSpawnPoint slot, Node place) =>
        (slot.Node.Position, slot.Node.Rotation) = (place.Position + Vector3.Up * Lift, place.Rotation);

    private static void UnloadTrackEnvironment(TrackLayout layout)
    {
        layout.DestroyCombinedMeshes();
        layout.UnloadTrack();
    }
}
