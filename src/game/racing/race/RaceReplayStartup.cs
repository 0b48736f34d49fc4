/*
 * Replays recorded runs on a published course by entering the normal race mode with ghosts in
 * place of a live session. A static request is stored first, then the replay scene is loaded, and
 * its builder picks the request up as this component's settings. On start, one asynchronous flow
 * adds the race scenes, turns the event or track id into a race set-up, asks for the ghosts and
 * fetches the track save. It then builds the track and hands everything to the race controller.
 * The layout and both controllers must exist by then, which is why the scenes come first.
 */
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing;

/// <summary>
/// A developer's scene that replays recorded runs instead of racing: the ghosts of a leaderboard's top entries, or
/// one racer's ghost, on an event's or a track's course. The camera follows the fastest. Players never reach it.
/// </summary>
public sealed class RaceReplayStartup(RaceReplayStartup.Settings settings) : Component
{
    public const string SceneName = "RaceReplay";

    /// <summary>
    /// Chooses the backend lookup for the id: a track is wrapped in a free race, while an event is
    /// itself the set-up.
    /// </summary>
    public enum ReplayType
    {
        Event,
        Track,
        Tutorial,
    }

    /// <summary>
    /// Decides which settings count: a leaderboard uses the vehicle group, first index and number
    /// of entries, a specific racer the user id and ghost id.
    /// </summary>
    public enum ReplaySource
    {
        Leaderboard,
        SpecificRacer,
    }

    /// <summary>What to replay; <see cref="EventOrTrackId"/> is an event's id or a track's short id.</summary>
    public sealed record Settings(
        ReplayType ReplayType,
        string EventOrTrackId,
        ReplaySource Source,
        string VehicleRestrictionGroup,
        int FirstLeaderboardEntryIndex,
        int NumEntriesToShow = 5,
        string UserId = "",
        int GhostId = 3
    );

    /// <summary>The scene, started on what <see cref="Open"/> last asked for.</summary>
    public static Node BuildScene() =>
        new Node(SceneName).Containing(
            new RaceReplayStartup(
                App.Current.Get<Pending>().Settings
                    ?? throw new InvalidOperationException("Nothing was asked to replay.")
            )
        );

    /// <summary>Registers "ReplayTrack" and "ReplayEvent": an id, then a vehicle group, the first entry and how many.</summary>
    public static void RegisterConsoleCommands(Component owner)
    {
        // Both commands replay from a leaderboard, so the user and ghost ids keep their defaults,
        // which that source does not read.
        var console = App.Current.Console;
        console.Register(
            "ReplayTrack",
            (string shortId, string group, int first, int count) =>
                Open(new Settings(ReplayType.Track, shortId, ReplaySource.Leaderboard, group, first, count)),
            owner
        );
        console.Register(
            "ReplayEvent",
            (string eventId, string group, int first, int count) =>
                Open(new Settings(ReplayType.Event, eventId, ReplaySource.Leaderboard, group, first, count)),
            owner
        );
    }

    /// <summary>
    /// The settings must be stored before the scene loads, because its builder throws when it finds
    /// none.
    /// </summary>
    public static void Open(Settings replay)
    {
        App.Current.Get<Pending>().Settings = replay;
        App.Current.Scenes.Load(SceneName).Forget();
    }

    /// <summary>
    /// The flow is started without being awaited, so frames go on while scenes and downloads are
    /// pending.
    /// </summary>
    protected override void OnStarted() => Run().Forget();

    private async Task Run()
    {
        // Set only when a scene was added here, so that a start with all three already loaded
        // skips the frame's wait below.
        var loaded = false;
        foreach (var scene in (string[])[MainScene.Name, RaceScenes.RaceMain, RaceScenes.RaceFinishedEnvironment])
        {
            if (App.Current.Scenes.IsLoaded(scene))
                continue;
            await App.Current.Scenes.LoadAdditive(scene);
            loaded = true;
        }
        await GlobalStartup.Initialise();
        if (loaded)
            await Wait.NextFrame;

        IRaceSetupConfig setup;
        switch (settings.ReplayType)
        {
            case ReplayType.Track:
                var track = await BackendServices.Required.Tracks.GetTrackAsync(settings.EventOrTrackId);
                setup = new FreeRaceConfig(new RaceSetupData(track));
                break;
            case ReplayType.Event:
                setup = await BackendServices.Required.Events.GetEvent(settings.EventOrTrackId);
                break;
            default:
                return;
        }

        var ghosts = await RequestGhosts(setup);
        var save = await (
            setup.RaceSetupData.TrackData ?? throw new InvalidOperationException("Nothing to replay on.")
        ).LoadTrackSave();
        if (ghosts.Count == 0)
        {
            Log.Warning("Can't find any ghost entries");
            return;
        }
        // Awaited one by one in request order, so index 0 is the first entry asked for; Replay
        // takes the car and level from it.
        var recordings = new VehicleRecording[ghosts.Count];
        for (var i = 0; i < ghosts.Count; i++)
            recordings[i] = await ghosts[i];
        await Replay(setup, save, recordings);
    }

    /// <summary>
    /// Returns the pending requests rather than finished recordings, so every ghost has been asked
    /// for before the caller awaits the first.
    /// </summary>
    private async Task<List<Promise<VehicleRecording>>> RequestGhosts(IRaceSetupConfig setup)
    {
        var requests = new List<Promise<VehicleRecording>>();
        switch (settings.Source)
        {
            case ReplaySource.Leaderboard:
                var leaderboard = await BackendServices.Required.Leaderboards.GetTopLeaderboardWithPlayer(
                    setup.LeaderboardName,
                    settings.VehicleRestrictionGroup
                );
                if (leaderboard.VehicleGroupLeaderboards.Count == 0)
                    throw new ArgumentOutOfRangeException(nameof(setup), "The leaderboard has no vehicle groups.");
                // Only the first vehicle group's entries are read.
                var entries = leaderboard.VehicleGroupLeaderboards[0].LeaderboardEntries;
                // Stops at the end of the entries or at the number wanted, whichever comes first:
                // from index 10 with 5 wanted, 12 entries give two ghosts (10 and 11). A first
                // index past the end gives an empty list, on which Run logs a warning and stops.
                for (
                    var i = settings.FirstLeaderboardEntryIndex;
                    i < entries.Length && requests.Count < settings.NumEntriesToShow;
                    i++
                )
                    requests.Add(
                        GhostRequest.RequestGhost(setup.LeaderboardName, entries[i].PlayerUserId, entries[i].GhostId)
                    );
                break;
            case ReplaySource.SpecificRacer:
                requests.Add(GhostRequest.RequestGhost(setup.LeaderboardName, settings.UserId, settings.GhostId));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(setup), settings.Source, "Unknown replay source");
        }
        return requests;
    }

    /// <summary>
    /// Needs at least one recording, which Run has checked, and the race scenes loaded.
    /// </summary>
    private static async Task Replay(IRaceSetupConfig setup, TrackSave save, VehicleRecording[] recordings)
    {
        Log.Info("Start Race");
        Log.Info("Loading TrackLayout");
        var layout = TrackLayout.Required;
        var firstFrame = Time.Frame;
        await layout.Load(save, GameController.RaceMode.Normal, centerTrack: true);
        Log.Info($"Took {Time.Frame - firstFrame} frame to load track splines");
        // LoadTrack reports through a callback, so this flag turns its completion into something
        // to await; preparing the layout and entering the race wait for it.
        var isReady = false;
        TrackController.Required.LoadTrack(layout, () => isReady = true);
        await Wait.Until(() => isReady);

        layout.PrepareForRace();
        await layout.CombineMeshes(instantly: true);
        Log.Info("Meshes combined");
        var first = recordings[0];
        var config =
            VehicleConfigs.Instance.GetVehicleConfig(first.VehicleName)
            ?? throw new InvalidOperationException($"There is no car {first.VehicleName}.");
        // The line-up is drawn for the car that the game has chosen, as a race would; a replay without one uses the
        // first ghost's.
        var chosen = GameController.Instance?.CurrentProfileVehicleData?.VehicleConfig ?? config;
        // One place is the player's car, so a set-up for 6 racers draws 5 rivals; other event
        // types get no line-up.
        var ai =
            setup.RaceSetupData.EventType == EventType.Race
                ? RaceController.PickAIVehiclesForRace(chosen, setup.RaceSetupData.NumberOfRacers - 1)
                : null;
        LoadingScreen.Instance?.ReportProgress(1f);
        // The first ghost's car and level stand as the player's vehicle. No opponent or play
        // session is passed, and leaving goes back to the menu.
        RaceController.Required.EnterRaceMode(
            setup,
            new RaceVehicle(config, first.VehicleLevel),
            GameController.RaceMode.Normal,
            recordings,
            ai,
            RaceController.RestartType.NotRestarting,
            (_, _) => GameController.Required.ReturnToFrontend()
        );
    }

    /// <summary>
    /// Carries the settings from Open to BuildScene, since a scene's builder takes no arguments.
    /// </summary>
    private sealed class Pending
    {
        internal Settings? Settings;
    }
}
