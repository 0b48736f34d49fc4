using System.Runtime;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing;

// Entering a race: from a built track to the countdown.
public sealed partial class RaceController
{
    /// <summary>The one way into a race. The track must be built and its race spline loaded.</summary>
    /// <param name="replayRecordings">Runs raced as ghosts only, with none of the player's.</param>
    /// <param name="onRaceComplete">Told, when the player leaves, whether the player finished, and the run.</param>
    /// <param name="opponent">The rival of a time trial, raced as a ghost when it comes with a recording.</param>
    /// <param name="playSession">The race as the backend sees it, completed at the finish; none for a race without.</param>
    /// <exception cref="InvalidOperationException">There is no track to race on.</exception>
    public void EnterRaceMode(
        IRaceSetupConfig raceSetupConfig,
        RaceVehicle vehicle,
        GameController.RaceMode raceMode,
        VehicleRecording[]? replayRecordings,
        VehicleConfig[]? aiVehicleConfigs,
        RestartType restartType,
        Action<bool, VehicleRecording?> onRaceComplete,
        PlaySession.PlaySessionOpponent? opponent = null,
        PlaySession? playSession = null
    )
    {
        (_opponent, _playSession) = (opponent, playSession);
        (_replayRecordings, CurrentRaceMode, _raceSetupConfig) = (replayRecordings, raceMode, raceSetupConfig);
        (_onRaceComplete, _aiVehicleConfigs) = (onRaceComplete, aiVehicleConfigs);
        _raceRandomSeed = App.Current.Random.Next(int.MinValue, int.MaxValue);
        // A published track's overlay names its maker, whose profile it can open.
        if (raceSetupConfig.RaceSetupData.TrackData is { Creator: not null } published)
            Hud.TrackInfoOverlayUI.Instance?.Setup(published);
        TimeOfRaceStart = float.MaxValue;
        _currentProfileVehicleData = vehicle;
        AnalyticsSystem.SendEvent("race_started", ("mode", GetAnalyticsRaceMode()));
        _inGameTutorial.Setup(raceSetupConfig);

        // Checked before anything reads it, so that a scene started on its own fails plainly.
        _trackController = TrackController.Instance is { IsRunning: true } track
            ? track
            : throw new InvalidOperationException("Don't run this scene to start the game, run a track scene");
        _introSequences.MoveTo(Track.StartTrackPiece.Node);
        if (Track.TrackTypeConfig.MiniMapEnabled)
            _miniMap.Setup(Track.Spline);

        TrackObject = Track.Node;
        _arcadeVehicleCamera.Node.SetActive(false);
        _motorsportVehicleCamera.Node.SetActive(false);
        _randomRaceDifficulty = App.Current.Random.Range(-1f, 2f);
        TrackLayout.Required.GetSpawnpoints(
            raceSetupConfig,
            opponent?.Recording,
            out _spawnpoints,
            out _humanPlayerSpawnPointIndex
        );
        // A test drive plays no intro, so its sequence is never readied.
        if (restartType != RestartType.MidRace && raceSetupConfig is not Editor.Startup.TrackEditorTestRaceConfig)
            _introSequences.WarmUp(CurrentEventType);

        ActivateTrack();
        SetUpRace(restartType).Forget();
    }

    /// <summary>Ends the intro sequence early.</summary>
    public void StopIntro() => _introSequences.Stop();

    /// <summary>The analytics name of the kind of race: "event", "track" or "tutorial".</summary>
    public string GetAnalyticsRaceMode()
    {
        var mode = _raceSetupConfig switch
        {
            Editor.Startup.TrackEditorTestRaceConfig => "editor_test",
            FreeRaceConfig { IsTutorial: true } => "tutorial",
            FreeRaceConfig => "track",
            _ => "event",
        };
        return mode != "editor_test" && _playSession is { IsFriendly: true } ? mode + ":friendly" : mode;
    }

    private void ActivateTrack()
    {
        Track.Setup();
        _trackIntroCamera.Setup(Track.TrackTypeConfig, Track.TrackBounds);
        NumberOfLaps = Track.Spline.IsClosed ? _raceSetupConfig!.RaceSetupData.NumberOfLaps : 1;
        TrackObject!.SetActive(true);
        _offScreenIndicator.Hide();
    }

    // Cars that cannot be placed, as on a track with too few places on its grid, would keep the player under the
    // loading screen for good: she is told, and the race is left as if quit.
    private async Task SetUpRace(RestartType restartType)
    {
        try
        {
            if (IsARRace)
            {
                await SetUpARRace(restartType);
                return;
            }
            await LoadVehicles();
            CollectLoadingGarbage();
            LoadingScreen.Instance?.Hide();
            // Ranked as they stand on the grid until the race sorts them, so that the player at the back reads last.
            RaceRankings = new RaceRankings(_vehicles.OrderBy(car => _gridSlots.GetValueOrDefault(car)));
            StartRace(restartType);
        }
        catch (Exception error) when (!IsDestroyed)
        {
            Log.Error($"The race could not be set up, so it is left: {error}");
            MessageBoxUI.Instance?.Show(MessageBoxes.SceneNotLoaded);
            QuitRace();
        }
    }

    // Loading leaves large arrays behind (the terrain's, the meshes' before they were combined). Collected with the
    // large objects compacted, the memory that they held goes back to the system rather than staying with the game
    // for the whole race: some 20 MB. Collected aggressively, the heap also gives back the room it had taken for all
    // that loading allocated, which a race, allocating next to nothing, would not use again: some 15 MB more.
    private static void CollectLoadingGarbage()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private void StartRace(RestartType restartType)
    {
        AudioManager.Instance?.PlayMusic(AudioManager.MusicTrack.Race, crossFade: true);
        VehicleCamera.Node.SetActive(true);
        // In the room, the race is seen from beside the table; the intro's cameras would fly off it.
        if (!_raceSetupConfig!.ShouldShowIntroSequence || restartType == RestartType.MidRace || IsARRace)
        {
            StartEveryEngine();
            _inGameTutorial.TriggerNextStep(StartRaceCountdown);
        }
        else if (restartType == RestartType.EndOfRace)
            PlayIntroSequence();
        else
            _introCameraUI.Show(_raceSetupConfig.IsTutorial, PlayIntroSequence);
    }

    private void PlayIntroSequence()
    {
        StartEveryEngine();
        var isTimeTrial = CurrentEventType == EventType.TimeTrial;
        if (isTimeTrial && !_raceSetupConfig!.IsTutorial)
            ShowVersusCard();
        _introSequences.Play(
            CurrentEventType,
            () =>
            {
                _introCameraUI.Hide();
                if (isTimeTrial)
                    _timeTrialPreRaceUI.Hide();
                _inGameTutorial.TriggerNextStep(StartRaceCountdown);
            }
        );
    }

    // Each driver on the side of the grid that the car stands on.
    private void ShowVersusCard()
    {
        var (player, ghost) = (PlayerVehicle, _ghostVehicle);
        if (_humanPlayerSpawnPointIndex == 0)
            _timeTrialPreRaceUI.Show(ghost, player);
        else
            _timeTrialPreRaceUI.Show(player, ghost);
    }

    private void StartEveryEngine()
    {
        foreach (var car in _vehicles)
            car.StartVehicleAudio();
    }

    private void StartRaceCountdown()
    {
        var player = PlayerVehicle ?? throw new InvalidOperationException("The race has no player's car.");
        _drivingUI.Setup(player, Track.TrackTypeConfig.MiniMapEnabled);
        PushPauseAction();
        State = RaceState.WaitingToStart;
        TimeOfRaceStart = Time.Game + _config.CountdownSeconds + _raceSetupConfig!.RaceStartDelay;
        _raceUI.Setup(player);
        _countdownUI.Setup(TimeOfRaceStart, useRealTime: false);
        _drivingUI.Show();
        VehicleCamera.SetTarget(player);
    }
}
