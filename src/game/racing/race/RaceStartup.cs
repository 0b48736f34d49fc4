using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing;

/// <summary>
/// Starts a race when the scene "Race" is loaded: a free race on a seeded track, with no backend. It loads the race's
/// scenes, builds the track and hands it to the race controller.
/// </summary>
public sealed class RaceStartup(SeededRace? race = null) : Component
{
    private const float RacePhysicsStep = 1f / 60f;

    // The developer console's command that races a published track in the test car.
    private const string RaceTrackCommand = "RaceTrack";

    /// <summary>The car that a free race is driven in, unless another is asked for.</summary>
    public const string TestVehicle = "vehicle_34";

    /// <summary>The player's first race, which teaches the controls.</summary>
    public const string TutorialTrack = "first-lap";

    /// <summary>The race after that.</summary>
    public const string FirstRaceTrack = "palm-loop";

    /// <summary>A developer's start with no race handed over: the short id of the published track to race.</summary>
    public string? TestShortTrackId { get; init; }

    /// <summary>Race the developer's own set-up, with the fetched track in it, rather than the track's own.</summary>
    public bool OverrideRaceSetupData { get; init; }

    /// <summary>The developer's set-up; after a start without the override, the set-up that the track made.</summary>
    public RaceSetupData? TestRaceSetupData { get; set; }

    /// <summary>The owned car that a developer's start races; given to the profile at level 1 if it has none.</summary>
    public string TestVehicleId { get; init; } = TestVehicle;

    /// <summary>The scene "Race", with the track that the developer's command last asked for, if any.</summary>
    public static Node BuildScene() =>
        new Node(RaceScenes.Race).Containing(
            new RaceStartup { TestShortTrackId = App.Current.Get<DeveloperRace>().TakeTrackId() }
        );

    /// <summary>Registers "RaceTrack": the short id of a published track, raced at once from the menu.</summary>
    public static void RegisterConsoleCommands(Component owner) =>
        App.Current.Console.Register(
            RaceTrackCommand,
            (string shortId) =>
            {
                App.Current.Get<DeveloperRace>().TrackId = shortId;
                App.Current.Scenes.Load(RaceScenes.Race).Forget();
            },
            owner
        );

    /// <summary>Loads the race scenes, builds a seeded track, and enters the race.</summary>
    public static async Task<RaceController> Begin(SeededRace race)
    {
        await PrepareScenes(signsIn: false);
        var track = SeededTrack.Named(race.TrackId);
        var setup = new FreeRaceConfig(race.SetupFor(track))
        {
            IsTutorial = track.IsTutorial,
            ShouldCreatePlaySession = false,
        };
        var vehicle = race.VehicleFor(track.Metadata.TrackType);
        LoadingScreen.Instance?.ReportProgress(0.4f, Terms.LoadingDownloadingTrack);
        var save = TrackSaveSystem.Load(App.Current.Content.Files.ReadText($"tracks/{track.Id}.dat"));
        await BuildTrack(save, setup, vehicle.Config, race.RaceMode);

        var controller = RaceController.Required;
        controller.TrackName = track.Name;
        var onRaceComplete = race.OnRaceComplete ?? ((_, _) => Again(track));
        Enter(controller, setup, vehicle, race.Opponent, onRaceComplete, raceMode: race.RaceMode);
        return controller;
    }

    /// <summary>
    /// The race that the game controller carries in from the menu: its play session is started and begun with the
    /// backend, the track and every car's content are fetched, the track is built, and leaving the race goes back to
    /// the menu.
    /// </summary>
    /// <param name="owner">The start-up of the race's scene: once it has gone, the flow stops at its next step.</param>
    public static async Task<RaceController> BeginHandedOver(GameController handOver, RaceStartup? owner = null)
    {
        await PrepareScenes(signsIn: true);
        CarryOn(owner);
        return await StartHandedOver(
            handOver.RaceSetupConfig ?? throw new InvalidOperationException("No race was handed over."),
            handOver.CurrentProfileVehicleData ?? throw new InvalidOperationException("No car was handed over."),
            handOver.FriendlyRaceOpponentUserId,
            handOver.CurrentRaceMode,
            owner
        );
    }

    /// <summary>
    /// A developer's start: the published track is fetched and raced as a free race once sign-in has completed, in
    /// the owned test car, which the profile is given at level 1 if it has none.
    /// </summary>
    public async Task<RaceController> BeginDeveloperRace(string shortId)
    {
        await PrepareScenes(signsIn: true);
        CarryOn(this);
        var backend = BackendServices.Required;
        var track = await backend.Tracks.GetTrackAsync(shortId);
        RaceSetupData data;
        if (OverrideRaceSetupData && TestRaceSetupData is { } own)
            (data = own).TrackData = track;
        else
            TestRaceSetupData = data = new RaceSetupData(track);
        await backend.WaitForLoginToCompleteAsync();
        CarryOn(this);
        var profile = backend.Profile;
        if (profile.GetVehicle(TestVehicleId) is not { } owned)
            profile.AddVehicle(owned = new ProfileVehicleData(TestVehicleId, level: 1, upgradePoints: 0));
        return await StartHandedOver(new FreeRaceConfig(data), owned, null, GameController.RaceMode.Normal, this);
    }

    private static async Task<RaceController> StartHandedOver(
        IRaceSetupConfig setup,
        ProfileVehicleData owned,
        string? friendlyRaceOpponentUserId,
        GameController.RaceMode raceMode,
        RaceStartup? owner
    )
    {
        var config = VehicleConfigs.Instance.GetVehicleConfig(owned);
        var eventType = setup.RaceSetupData.EventType;
        var content = new List<ContentRef>();

        PlaySession? session = null;
        PlaySession.PlaySessionOpponent? opponent = null;
        var sessionSeconds = 0f;
        if (setup.ShouldCreatePlaySession)
        {
            var asked = Time.Real;
            session = new PlaySession(setup, friendlyRaceOpponentUserId);
            LoadingScreen.Instance?.ReportProgress(0.3f, Terms.LoadingFindingOpponent);
            opponent = await session.StartSession(owned);
            // A session begun for a race that has gone would take its fuel and stake all the same.
            CarryOn(owner);
            sessionSeconds = Time.Real - asked;
            session.BeginSession();
            if (eventType == EventType.TimeTrial && opponent?.Recording is { } ghost)
                content.AddRange(InGameContentOf(VehicleConfigs.Instance.GetVehicleConfig(ghost.VehicleName)));
        }
        var aiVehicles =
            eventType == EventType.Race
                ? RaceController.PickAIVehiclesForRace(config, setup.RaceSetupData.NumberOfRacers - 1)
                : null;
        foreach (var rival in aiVehicles ?? [])
            content.AddRange(InGameContentOf(rival));

        LoadingScreen.Instance?.ReportProgress(0.4f, Terms.LoadingDownloadingTrack);
        var trackAsked = Time.Real;
        var track = setup.RaceSetupData.TrackData ?? throw new InvalidOperationException("The race has no track.");
        content.AddRange(InGameContentOf(config));
        content.Add(
            TrackTypesConfig
                .Instance.GetConfig(track.TrackMetadata.TrackType)
                .HandlingTypeConfig.BaseHandlingModelAssetReference
        );
        var save = await track.LoadTrackSave();
        CarryOn(owner);
        content.AddRange(save.GetTrackAssetPaths(inRace: true));
        if (AssetBundleDownloader.Instance is { } downloader)
            await downloader.WaitForDownloadToCompleteAndUpdateDownloadProgressOnLoadingScreen(
                AssetBundleDownloader.BeginDownloadingAssets(content),
                0.4f,
                0.65f
            );
        AnalyticsSystem.SendEvent("download_time_track", Time.Real - trackAsked);
        // The scene that replaced this one may have a track of its own, which this one's must not be built into.
        CarryOn(owner);
        // Timed from asking the backend for the session, which for a time trial is also when its opponent is found.
        await BuildTrack(
            save,
            setup,
            config,
            raceMode,
            onSplineReady: () =>
            {
                if (session is not null)
                    AnalyticsSystem.SendEvent(
                        eventType == EventType.Race ? "download_time_session_start" : "download_time_opponent",
                        sessionSeconds
                    );
            }
        );
        CarryOn(owner);

        var controller = RaceController.Required;
        controller.TrackName = track.Name;
        controller.EnterRaceMode(
            setup,
            new RaceVehicle(config, owned.Level, owned.Trophies),
            raceMode,
            replayRecordings: null,
            aiVehicles,
            RaceController.RestartType.NotRestarting,
            (_, _) => GameController.Required.ReturnToFrontend(),
            opponent,
            session
        );
        return controller;
    }

    // A flow whose scene was replaced while it waited, as by a second start, ends quietly instead of racing in the next.
    private static void CarryOn(RaceStartup? owner)
    {
        if (owner is { IsDestroyed: true })
            throw new OperationCanceledException("The race's scene has gone.");
    }

    private static IEnumerable<ContentRef> InGameContentOf(VehicleConfig? vehicle) =>
        vehicle?.GetAssetReferencesForDownloadingVehicle(VehicleConfig.ModelType.InGame) ?? [];

    // The scenes that every race needs beside its own, then the game's one-off start (with sign-in, unless the race has
    // no backend), then "Main" as the scene that new objects go to. Scenes just added get two frames to start.
    private static async Task PrepareScenes(bool signsIn)
    {
        Time.PhysicsStep = RacePhysicsStep;
        LoadingScreen.Instance?.Show(LoadingScreen.LoadingScreenType.Race, readyToLoad: null, showInstantly: true);
        var hasLoadedScenes = false;
        foreach (var scene in (string[])[MainScene.Name, RaceScenes.RaceMain, RaceScenes.RaceFinishedEnvironment])
        {
            if (App.Current.Scenes.IsLoaded(scene))
                continue;
            await App.Current.Scenes.LoadAdditive(scene);
            hasLoadedScenes = true;
        }
        if (signsIn)
            await GlobalStartup.Initialise();
        else
            await Task.WhenAll(WorldPieceConfigs.Load(), VehicleConfigs.Load());
        if (hasLoadedScenes)
            await Wait.Frames(2);
        App.Current.Scenes.SetActive(MainScene.Name);

        // A race that is still on is put away first: its results, its cars and its interface.
        RaceFinishedUI.Instance?.Close();
        if (
            RaceController.Instance is { } running
            && (running.Vehicles.Count > 0 || running.State != RaceController.RaceState.Initializing)
        )
        {
            running.ResetForRestart();
            await Wait.NextFrame;
        }
    }

    // The race's own look, the track in the player's car's brand, and the race spline.
    private static async Task BuildTrack(
        TrackSave save,
        IRaceSetupConfig setup,
        VehicleConfig playerVehicle,
        GameController.RaceMode raceMode = GameController.RaceMode.Normal,
        Action? onSplineReady = null
    )
    {
        LoadingScreen.Instance?.ReportProgress(0.65f, Terms.LoadingBuildingTrack);
        var trackType = TrackTypesConfig.Instance.GetConfig(save.TrackType);
        var trackController = TrackController.Required;
        trackController.KeepShadowsToReturnTo();
        QualityManager.Instance?.ActivateInRaceQualityMode(trackType.AlwaysUseHighLODs);

        var layout = TrackLayout.Required;
        await layout.Load(save, raceMode, centerTrack: true);
        layout.SetupSpawnpointsForRace(setup);
        layout.ApplyVehicleBrand(playerVehicle.VehicleBrandConfig);
        layout.PrepareForRace();
        await layout.CombineMeshes(instantly: true);

        var isReady = false;
        trackController.LoadTrack(layout, () => isReady = true);
        await Wait.Until(() => isReady);
        LoadingScreen.Instance?.ReportProgress(0.9f, Terms.LoadingStartingRace);
        onSplineReady?.Invoke();
        LoadingScreen.Instance?.ReportProgress(1f);
        RenderWorld.Current.ShadowDistance = trackType.RacingShadowDistance;
    }

    private static void Enter(
        RaceController controller,
        IRaceSetupConfig setup,
        RaceVehicle vehicle,
        PlaySession.PlaySessionOpponent? opponent,
        Action<bool, VehicleRecording?> onRaceComplete,
        PlaySession? session = null,
        GameController.RaceMode raceMode = GameController.RaceMode.Normal
    ) =>
        controller.EnterRaceMode(
            setup,
            vehicle,
            raceMode,
            replayRecordings: null,
            setup.RaceSetupData.EventType == EventType.Race
                ? RaceController.PickAIVehiclesForRace(vehicle.Config, setup.RaceSetupData.NumberOfRacers - 1)
                : null,
            RaceController.RestartType.NotRestarting,
            onRaceComplete,
            opponent,
            session
        );

    protected override void OnStarted()
    {
        if (
            race is null
            && GameController.Instance is { RaceSetupConfig: not null, CurrentProfileVehicleData: not null } handOver
        )
            LeaveIfItFails(BeginHandedOver(handOver, this)).Forget();
        else if (race is null && TestShortTrackId is { Length: > 0 } shortId)
            LeaveIfItFails(BeginDeveloperRace(shortId)).Forget();
        else
            Begin(race ?? FirstRace()).Forget();
    }

    // A race that cannot be started, as from a damaged track, would keep the player under its loading screen for
    // good: she is told, and goes back to the menu.
    private async Task LeaveIfItFails(Task<RaceController> start)
    {
        try
        {
            await start;
        }
        catch (Exception error) when (!IsDestroyed)
        {
            Log.Error($"The race could not be started, so the menu is loaded instead: {error}");
            MessageBoxUI.Instance?.Show(MessageBoxes.SceneNotLoaded);
            if (GameController.Instance is { } controller)
                controller.ReturnToFrontend();
            else
                LoadingScreen.Instance?.Hide();
        }
    }

    // The tutorial until the player has been through it, and then a race against the AI.
    private static SeededRace FirstRace() =>
        new(TutorialSteps.HasSeen(TutorialSteps.Intro) ? FirstRaceTrack : TutorialTrack);

    // With no front end to go back to, leaving a race starts the next one: after the tutorial, a race.
    private static void Again(SeededTrack finished) =>
        Begin(new SeededRace(finished.IsTutorial ? FirstRaceTrack : finished.Id)).Forget();

    // The track that the developer's command asked for, until the scene it loads takes it.
    private sealed class DeveloperRace
    {
        internal string? TrackId;

        internal string? TakeTrackId()
        {
            var id = TrackId;
            TrackId = null;
            return id;
        }
    }
}
