/*
 * Shows the race tab's backdrop without building a track: cars stand before a quad that carries a
 * start-line picture, or before a fallback scene. ShowTrack starts Load, which runs the asset
 * download alongside the camera set-up and picture request, then applies the theme, places the
 * cars and reveals the picture. ShowCameras picks the rig and camera that the quad, Update and
 * GetSpawnPointForVehicle rely on. The cancellation source marks a load in progress, and a newer
 * load cancels it and waits for the field to clear. Picture reference and theme handle are owned
 * here and disposed on replacement or destruction.
 */
using System.Diagnostics;
using Vantor.Engine.Cameras;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Garage;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Game.Frontend;

/// <summary>
/// The race tab's backdrop on a low-quality machine: instead of building the track, a still picture of its start
/// line fills a start-line camera's view, with the player's car (and a chosen opponent's) standing in front of it.
/// A track without such a picture gets the backdrop of its type.
/// </summary>
public sealed class FrontendSimpleEnvironmentController
    : SingletonBehaviour<FrontendSimpleEnvironmentController>,
        ITrackPreview
{
    /// <summary>
    /// How far before the camera the quad stands. QuadFor scales the quad with it, so the picture
    /// fills the view at any value, but cars have to stand nearer than this to be seen in front.
    /// </summary>
    private const float QuadDistance = 30f;

    private readonly FrontendStartLineCameras _motorsportCameras;
    private readonly FrontendStartLineCameras _arcadeCameras;
    private readonly GarageVehicleSpawnPoint _trackVehicleSpawnPoint;
    private readonly GarageVehicleSpawnPoint _opponentVehicleSpawnPoint;
    private readonly Node _motorsportFallbackEnvironment;
    private readonly Node _arcadeFallbackEnvironment;
    private readonly MeshRenderer _backgroundRenderer;

    /// <summary>
    /// Set together with _activeCamera by ShowCameras; while either is null, Update does nothing.
    /// </summary>
    private FrontendStartLineCameras? _currentCameras;
    private Camera? _activeCamera;
    /// <summary>
    /// Kept for as long as the quad may show its texture; disposed when the next load replaces it
    /// or the controller is destroyed.
    /// </summary>
    private RemoteImageAssetRef? _backgroundImageReference;
    private ContentHandle<InGameWorldThemeConfig>? _worldThemeHandle;
    private CancellationTokenSource? _cancellationTokenSource;

    public FrontendSimpleEnvironmentController(
        FrontendStartLineCameras motorsportCameras,
        FrontendStartLineCameras arcadeCameras,
        GarageVehicleSpawnPoint trackVehicleSpawnPoint,
        GarageVehicleSpawnPoint opponentVehicleSpawnPoint,
        Node motorsportFallbackEnvironment,
        Node arcadeFallbackEnvironment,
        MeshRenderer backgroundRenderer
    )
    {
        (_motorsportCameras, _arcadeCameras) = (motorsportCameras, arcadeCameras);
        (_trackVehicleSpawnPoint, _opponentVehicleSpawnPoint) = (trackVehicleSpawnPoint, opponentVehicleSpawnPoint);
        (_motorsportFallbackEnvironment, _arcadeFallbackEnvironment) = (
            motorsportFallbackEnvironment,
            arcadeFallbackEnvironment
        );
        _backgroundRenderer = backgroundRenderer;
    }

    /// <summary>Developer switch: keeps the quad on the camera every frame, and shows no picture.</summary>
    public bool RenderLive { get; set; }

    /// <summary>
    /// Developer switch: on the next frame, saves what the start-line camera sees, at the rig's capture size, as the
    /// JPEG <see cref="CaptureFileName"/> in the data folder, and turns itself off. That is how start-line pictures are made.
    /// </summary>
    public bool TestCapture { get; set; }

    public const string CaptureFileName = "Capture.jpg";
    private const int CaptureJpegQuality = 80;

    public static string CapturePath => Path.Combine(App.Current.Host.DataDirectory, CaptureFileName);

    public bool IsLoading => _cancellationTokenSource is not null;
    /// <summary>
    /// Both are needed: the material keeps its last texture when a load without a picture merely
    /// switches the quad off.
    /// </summary>
    public bool IsShowingPicture =>
        _backgroundRenderer.Node.IsActiveSelf && _backgroundRenderer.Material.Texture is not null;
    public bool IsShowingFallback =>
        _arcadeFallbackEnvironment.IsActiveSelf || _motorsportFallbackEnvironment.IsActiveSelf;
    public Camera? ActiveCamera => _activeCamera;
    public MeshRenderer BackgroundRenderer => _backgroundRenderer;

    public void ShowTrack(
        IRaceSetupConfig raceSetupConfig,
        LeaderboardEntry? opponentLeaderboardEntry,
        Promise<VehicleRecording>? opponentGhostVehicleRecordingPromise,
        Action? onTrackLoaded,
        Action<float>? onProgress,
        Action<long, long>? onDownloadProgress
    ) =>
        Load(
                raceSetupConfig,
                opponentLeaderboardEntry,
                opponentGhostVehicleRecordingPromise,
                onTrackLoaded,
                onProgress ?? (_ => { }),
                onDownloadProgress
            )
            .Forget();

    public void Hide()
    {
        // Signals a running load and switches the node off. The cars, picture reference and theme
        // handle stay until the next load or destruction.
        _cancellationTokenSource?.Cancel();
        TrackEnvironment.Instance?.DisableThemeSettings();
        Node.SetActive(false);
    }

    /// <summary>
    /// No camera has been chosen before the first load reaches ShowCameras, so there is no point to
    /// give. After that the projection is shared with the full 3D preview.
    /// </summary>
    public Vector2? GetSpawnPointForVehicle(bool opponentVehicle, Vector3 offset) =>
        _activeCamera is null
            ? null
            : FrontendEnvironmentController.CanvasPointOver(
                opponentVehicle ? _opponentVehicleSpawnPoint : _trackVehicleSpawnPoint,
                offset
            );

    /// <summary>The quad's place, turn and size that exactly fill the view of <paramref name="camera"/>.</summary>
    public static (Vector3 Position, Quaternion Rotation, Vector3 Scale) QuadFor(
        Camera camera,
        int captureWidth,
        int captureHeight
    )
    {
        // Visible height at distance d is 2 * d * tan(angle / 2), with the field of view taken as
        // the vertical angle in degrees. For 60 degrees at 30 units that is 2 * 30 * 0.577, about
        // 34.6.
        var height = 2f * QuadDistance * MathF.Tan(camera.FieldOfView * MathX.DegreesToRadians / 2f);
        // The cast avoids integer division: 1920 by 1080 has to give 1.78, not 1. With the height
        // of 34.6 above, the quad is then about 61.6 wide.
        var aspect = (float)captureWidth / captureHeight;
        // The offset along the camera's own Z axis is turned by its rotation, and the quad takes
        // the same rotation, so it faces the view squarely.
        return (
            camera.Node.Position + camera.Node.Rotation * new Vector3(0f, 0f, QuadDistance),
            camera.Node.Rotation,
            new Vector3(aspect * height, height, 1f)
        );
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Hidden until the first Load switches it on.
        Node.SetActive(false);
        // The command only raises a flag; Update takes the picture on a later frame, once a rig
        // and camera are there.
        App.Current.Console.Register("CaptureStartLine", () => TestCapture = true, this);
        App.Current.Console.Register("StartLineRenderLive", (bool on) => RenderLive = on, this);
    }

    protected override void Update()
    {
        if (_currentCameras is not { } rig || _activeCamera is not { } camera)
            return;
        if (RenderLive)
            AlignQuad(rig, camera);
        if (TestCapture)
        {
            // Cleared before the capture, so one request gives one attempt even if capturing or
            // writing throws.
            TestCapture = false;
            // Rendered at the rig's capture size, the same size that shapes the quad, so a picture
            // made here fits the quad without stretching.
            var picture = App.Current.Host.Renderer.Capture(camera, rig.CaptureWidth, rig.CaptureHeight);
            Engine.Storage.AtomicFile.Write(CapturePath, picture.ToJpeg(CaptureJpegQuality));
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // A load that still waits, for a rival's run that may never come, would otherwise hold the menu for good.
        _cancellationTokenSource?.Cancel();
        // Releases what the last load left behind; both are null if no load got that far.
        _backgroundImageReference?.Dispose();
        _worldThemeHandle?.Dispose();
        _trackVehicleSpawnPoint.UnloadVehicle();
        _opponentVehicleSpawnPoint.UnloadVehicle();
    }

    private async Task Load(
        IRaceSetupConfig raceSetupConfig,
        LeaderboardEntry? opponent,
        Promise<VehicleRecording>? ghostPromise,
        Action? onLoaded,
        Action<float> reportProgress,
        Action<long, long>? onDownloadProgress
    )
    {
        // Loads share the cameras, slots and handles, so the older one must have left its finally
        // block before this one touches them.
        if (_cancellationTokenSource is { } pending)
        {
            pending.Cancel();
            await Wait.Until(() => _cancellationTokenSource is null);
        }
        var timer = Stopwatch.StartNew();
        using var cancellation = _cancellationTokenSource = new CancellationTokenSource();
        var token = cancellation.Token;
        try
        {
            Node.SetActive(true);
            GarageEnvironmentController.Instance?.HideGarage();
            var selected = BackendServices.Required.Profile.SelectedVehicle?.VehicleConfig;
            // Throws when the race has no track, which is why the next line can take the track
            // data as present.
            var metadata = (
                raceSetupConfig.RaceSetupData.TrackData ?? throw new InvalidOperationException("The race has no track.")
            ).TrackMetadata;
            var track = raceSetupConfig.RaceSetupData.TrackData!;
            var trackType = metadata.TrackType;

            // Collects the cars whose models must be downloaded: the ghost's, if it is known to
            // the configs, and the player's, if one is selected.
            var vehicles = new List<VehicleConfig>();
            // Asked for until it comes, which may be never: a newer request must not wait behind it.
            if (ghostPromise is not null)
                await Wait.Until(() => !ghostPromise.IsPending).OrCancel(token);
            var ghost = ghostPromise is null ? null : await ghostPromise;
            var ghostVehicle = ghost is null ? null : VehicleConfigs.Instance.GetVehicleConfig(ghost.VehicleName);
            if (ghostVehicle is not null)
                vehicles.Add(ghostVehicle);
            if (selected is not null)
                vehicles.Add(selected);
            reportProgress(0.25f);

            var theme = metadata.WorldTheme ?? WorldThemeConfig.Instance.DefaultTheme;
            // Started here but awaited only further down, so cameras and picture request are dealt
            // with meanwhile. Its share fills 0.25 to 0.65: half done shows 0.25 + 0.4 * 0.5 =
            // 0.45.
            var download = DownloadRequireAssets(
                trackType,
                theme,
                vehicles,
                token,
                share => reportProgress(0.25f + 0.4f * share),
                onDownloadProgress
            );

            // The leaderboard entry decides the framing, not the ghost recording; it selects the
            // camera, the picture and the car positions alike, and these have to match.
            var isFriendlyRace = opponent is not null;
            var rig = ShowCameras(trackType, isFriendlyRace);

            // The old reference is released before a new one is requested. A camera version of 0
            // means no start-line picture, and the reference stays null.
            _backgroundImageReference?.Dispose();
            _backgroundImageReference =
                metadata.FrontendCameraVersion > 0 ? track.LoadStartLineTrackImage(isFriendlyRace) : null;
            // Despite its name, true means that the still picture is shown, and false that the
            // fallback scene is. Live rendering forces false even where a picture exists.
            var useRealEnvironment = !RenderLive && _backgroundImageReference is not null;
            // Cleared as well as disposed, because ApplyEnvironment sets a new handle only after
            // the download, and a load cancelled before that must not leave a disposed one for
            // OnDestroyed.
            _worldThemeHandle?.Dispose();
            _worldThemeHandle = null;

            // The theme and car models used from here on come from this download.
            await download;
            token.ThrowIfCancellationRequested();
            reportProgress(0.65f);

            var night = await ApplyEnvironment(trackType, theme, useRealEnvironment, reportProgress, token);

            if (isFriendlyRace)
            {
                Stand(_trackVehicleSpawnPoint, rig.FriendlyRacePlayerPosition);
                Stand(_opponentVehicleSpawnPoint, rig.FriendlyRaceOpponentPosition);
                if (ghostVehicle is not null)
                    await _opponentVehicleSpawnPoint.SpawnVehicle(ghostVehicle, isInRace: true, night, null);
            }
            else
            {
                // Without an opponent the player stands at the single start place, and a car left
                // from an earlier friendly race is removed.
                Stand(_trackVehicleSpawnPoint, rig.SpawnPoint0Position);
                _opponentVehicleSpawnPoint.UnloadVehicle();
            }
            token.ThrowIfCancellationRequested();

            reportProgress(0.9f);
            if (selected is not null)
                await _trackVehicleSpawnPoint.SpawnVehicle(selected, isInRace: true, night, null);
            token.ThrowIfCancellationRequested();
            reportProgress(0.95f);

            // The picture was requested before the download was awaited, so often little waiting
            // is left. The reference cannot be null here, as the flag is only true when it was
            // set.
            if (useRealEnvironment)
                ShowPicture(await _backgroundImageReference!.Promise, token, reportProgress, onLoaded);
            else
            {
                // Hides a quad that an earlier load may have left on, which would otherwise cover
                // the fallback scene.
                _backgroundRenderer.Node.SetActive(false);
                onLoaded?.Invoke();
            }
            Log.Info($"Took {timer.ElapsedMilliseconds}ms to load frontend simple environment");
        }
        finally
        {
            // Runs on success, failure and cancellation alike; a newer load waits for exactly
            // this.
            _cancellationTokenSource = null;
        }
    }

    private FrontendStartLineCameras ShowCameras(TrackType trackType, bool isFriendlyRace)
    {
        // Only these two track types have a rig; any other value throws before a camera is
        // changed.
        var rig = trackType switch
        {
            TrackType.Motorsport => _motorsportCameras,
            TrackType.Arcade => _arcadeCameras,
            _ => throw new ArgumentOutOfRangeException(nameof(trackType), trackType, null),
        };
        (rig == _arcadeCameras ? _motorsportCameras : _arcadeCameras).Node.SetActive(false);
        rig.SetupCamerasForFrontend();
        var camera = isFriendlyRace ? rig.FriendlyRaceCamera : rig.SpawnPoint0Camera;
        // Enables the first virtual camera found in the chosen camera's tree; a camera without one
        // is used as it is.
        if (camera.Node.GetInTree<VirtualCamera>().FirstOrDefault() is { } lens)
            lens.Enabled = true;
        (_currentCameras, _activeCamera) = (rig, camera);
        // Placing the quad once is enough while the camera stands still; RenderLive repeats it
        // every frame.
        AlignQuad(rig, camera);
        return rig;
    }

    // The theme's sky and light in both cases; its ground only when no picture covers the view.
    private async Task<bool> ApplyEnvironment(
        TrackType trackType,
        WorldThemeMetaConfig theme,
        bool useRealEnvironment,
        Action<float> reportProgress,
        CancellationToken token
    )
    {
        // The handle goes into the field before the await, so that destroying the controller
        // during the load still disposes it.
        var handle = _worldThemeHandle = App.Current.Content.Load<InGameWorldThemeConfig>(
            theme.GetInGameConfig(trackType, WorldThemeMetaConfig.Use.Frontend)
        );
        var config = await handle;
        token.ThrowIfCancellationRequested();
        reportProgress(0.75f);
        // Without a track environment the theme's sky and light are skipped, but the fallback
        // scenes below are still set.
        if (TrackEnvironment.Instance is { } environment)
            await environment.ApplyThemeSettings(
                TrackTypesConfig.Instance.GetConfig(trackType),
                config,
                GameController.RaceMode.Garage,
                disableRenderers: true
            );
        token.ThrowIfCancellationRequested();
        reportProgress(0.8f);
        // With a picture both scenes are off; without one, only the scene of the track's type is
        // on.
        _motorsportFallbackEnvironment.SetActive(!useRealEnvironment && trackType == TrackType.Motorsport);
        _arcadeFallbackEnvironment.SetActive(!useRealEnvironment && trackType == TrackType.Arcade);
        // Night materials are used only when the picture is shown; before a fallback scene the
        // cars keep their day materials, even under a night theme.
        return useRealEnvironment && config.UseNightVehicleMaterial;
    }

    private void ShowPicture(Texture texture, CancellationToken token, Action<float> reportProgress, Action? onLoaded)
    {
        // The picture may arrive after the request was cancelled; checking first keeps it off the
        // quad and holds back onLoaded.
        token.ThrowIfCancellationRequested();
        // Only the texture changes; the other material settings carry over. This is done before
        // the quad is switched on, so an older picture does not flash up.
        _backgroundRenderer.Material = _backgroundRenderer.Material with { Texture = texture };
        _backgroundRenderer.Node.SetActive(true);
        reportProgress(1f);
        onLoaded?.Invoke();
    }

    private static async Task DownloadRequireAssets(
        TrackType trackType,
        WorldThemeMetaConfig worldThemeConfig,
        IReadOnlyList<VehicleConfig> vehiclesToLoad,
        CancellationToken cancellationToken,
        Action<float>? loadProgress,
        Action<long, long>? downloadProgress
    )
    {
        // The theme config is itself a downloaded asset, so it heads the list; ApplyEnvironment
        // loads the same reference afterwards.
        var assets = new List<Engine.Content.ContentRef>
        {
            worldThemeConfig.GetInGameConfig(trackType, WorldThemeMetaConfig.Use.Frontend),
        };
        foreach (var vehicle in vehiclesToLoad)
            assets.AddRange(vehicle.GetAssetReferencesForDownloadingVehicle(VehicleConfig.ModelType.Garage));
        var download = AssetBundleDownloader.BeginDownloadingAssets(assets, cancellationToken);
        await AssetBundleDownloader.Required.WaitForDownloadToCompleteAndReportProgress(
            download,
            loadProgress,
            downloadProgress
        );
        // Closes the stage at its full share even if the downloader reported less; for Load that
        // is 0.65.
        loadProgress?.Invoke(1f);
    }

    /// <summary>
    /// Uses the rig's capture size rather than the window's, so the quad keeps the picture's
    /// proportions.
    /// </summary>
    private void AlignQuad(FrontendStartLineCameras rig, Camera camera)
    {
        var (position, rotation, scale) = QuadFor(camera, rig.CaptureWidth, rig.CaptureHeight);
        var quad = _backgroundRenderer.Node;
        (quad.Position, quad.Rotation, quad.LocalScale) = (position, rotation, scale);
    }

    // A showroom slot turns a quarter to the left of where it is put, so that the car faces down the road.
    private static void Stand(GarageVehicleSpawnPoint slot, Node place) =>
        (slot.Node.Position, slot.Node.Rotation) = (place.Position, place.Rotation * Quaternion.Euler(0f, -90f, 0f));
}
