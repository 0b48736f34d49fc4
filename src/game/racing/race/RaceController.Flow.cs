using Vantor.Engine.Vehicles;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Game.Racing;

// Pausing, finishing, restarting and leaving.
public sealed partial class RaceController
{
    // Real seconds of countdown between the pause menu's closing and the race's going on.
    private const float ResumeCountdownSeconds = 2f;

    private const string PauseActionDescription = nameof(RaceController);

    /// <summary>Gets the race ready to be entered again: no cars, no interface, no orbit.</summary>
    public void ResetForRestart()
    {
        _trackIntroCamera.Stop();
        _inGameTutorial.Reset();
        State = RaceState.Initializing;
        TimeOfRaceStart = float.MaxValue;
        HideRaceUI();
        TireMarksRenderer.Instance?.Clear();
        UnloadVehicles();
    }

    /// <summary>The pause menu is about to restart the race: the backend books the restart, which may cost trophies.</summary>
    public void AboutToRestart()
    {
        TireMarksRenderer.Instance?.Clear();
        if (_playSession is { } session && PlayerVehicle is { IsSetUp: true } player)
            session.RestartSession(player.RaceState.HasFinished, player.RaceState.RaceTime);
    }

    /// <summary>Races again with the same line-up, places and random values.</summary>
    public void RestartRace(RestartType restartType)
    {
        AnalyticsSystem.SendEvent("race_restarted", ("mode", GetAnalyticsRaceMode()));
        ResetForRestart();
        SetUpRace(restartType).Forget();
    }

    /// <summary>Leaves the race, and tells whoever entered it how the player did.</summary>
    public void QuitRace()
    {
        _trackIntroCamera.Stop();
        _inGameTutorial.Reset();
        WaterQuality.Instance?.ToggleLowQualityWater(false);
        State = RaceState.Initializing;
        TimeOfRaceStart = float.MaxValue;
        HideRaceUI();
        ProfileUI.Instance?.Hide();
        // The player's car may still be being placed, as when the room's race is left while it loads.
        var hasFinished = PlayerVehicle is { IsSetUp: true } player && player.RaceState.HasFinished;
        UnloadVehicles();
        EndARRace();
        _trackController?.OnReturnToEditor();
        _currentActiveVirtualTrackCamera?.Enabled = false;
        _currentActiveVirtualTrackCamera = null;
        VehicleCamera.Node.SetActive(false);
        _onRaceComplete(hasFinished, _vehicleRecording);
    }

    private void PushPauseAction()
    {
        if (BackButtonUI.Instance is not { } back)
            return;
        back.SetBackButtonVisibility(true);
        back.PushBackButtonAction(
            PauseActionDescription,
            Pause,
            BackButtonUI.SpriteType.Pause,
            shouldAutomaticallyPop: false
        );
        _isPauseActionPushed = true;
    }

    private void Pause()
    {
        Time.Scale = 0f;
        AudioManager.Instance?.MuteTemporarily(true);
        _pauseUI.Show(_raceSetupConfig!, _playSession, Resume);
    }

    private void Resume()
    {
        if (State == RaceState.WaitingToStart)
        {
            AudioManager.Instance?.MuteTemporarily(false);
            Time.Scale = 1f;
            return;
        }

        _countdownUI.Setup(Time.Real + ResumeCountdownSeconds, useRealTime: true);
        StartRoutine(CountBackIn());
    }

    private IEnumerable<Wait> CountBackIn()
    {
        BackButtonUI.Instance?.SetBackButtonVisibility(false);
        yield return Wait.RealSeconds(ResumeCountdownSeconds);

        // Unless the race was left or paused again meanwhile.
        if (!_pauseUI.IsShowing)
            Time.Scale = 1f;
        AudioManager.Instance?.MuteTemporarily(false);
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
    }

    private void CheckForFinish()
    {
        if (PlayerVehicle is not { RaceState.HasFinished: true } player)
            return;

        // Unforced like every other frame: the finish itself is kept only when it comes a sample after the last frame.
        _vehicleRecording?.MarkRaceAsFinished(player);
        RecordPlayerFrame();
        RaceComplete(CurrentEventType == EventType.Race ? RaceRankings!.GetRank(player) : TimeTrialPosition(player));
        _offScreenIndicator.Hide();
    }

    // A tie goes to the rival.
    private int TimeTrialPosition(Vehicles.Vehicle player) =>
        _opponent is { } rival && rival.Time <= player.RaceState.RaceTime ? 2 : 1;

    private void RaceComplete(int position)
    {
        HideRaceUI();
        _inGameTutorial.EndOfRace();
        AnalyticsSystem.SendEvent("race_finished", [("mode", GetAnalyticsRaceMode())], position);
        if (_raceSetupConfig!.IsTutorial)
            AnalyticsSystem.SendEvent("tutorial_finished_time", PlayerVehicle!.RaceState.RaceTime);

        _trackIntroCamera.Play(Camera?.Node.Position ?? Track.TrackBounds.Center);
        VehicleCamera.DisableCamera();
        // A hint still waiting for the player's hands has nothing left to teach; entering a race sets it up again.
        _inGameTutorial.Node.SetActive(false);
        if (_raceSetupConfig.IsTutorial)
        {
            AnalyticsSystem.SendEvent("ingame_tutorial_complete");
            TutorialSteps.MarkSeen(TutorialSteps.Intro);
        }

        AudioManager.Instance?.PlayMusic(
            position == 1 ? AudioManager.MusicTrack.RaceWin : AudioManager.MusicTrack.RaceLose,
            crossFade: false
        );
        var completion =
            _playSession is { } session && _vehicleRecording is { } run ? session.CompleteSession(position, run) : null;
        FinishingPosition = position;
        State = RaceState.Finished;
        RaceFinishedUI.Required.Show(
            _raceSetupConfig,
            _currentProfileVehicleData,
            _playSession,
            completion,
            RaceRankings!,
            position
        );
        HandOverToAI();
    }

    private void HandOverToAI()
    {
        if (PlayerVehicle is not { IsGhost: false } player)
            return;
        (player.VehicleAI.HumanControlsSpeed, player.VehicleAI.HumanControlsSteering) = (false, false);
        player.VehicleAI.Enabled = true;
    }

    private void HideRaceUI()
    {
        // The pause menu, or the settings over it, may still stand above it.
        if (_isPauseActionPushed)
            BackButtonUI.Instance?.RemoveBackButtonAction(Pause);
        _isPauseActionPushed = false;
        _drivingUI.HideInstantly();
        _countdownUI.Node.SetActive(false);
        _offScreenIndicator.Hide();
        _timeTrialPreRaceUI.Hide();
        _raceUI.Hide();
    }

    private string Autodrive()
    {
        HandOverToAI();
        return PlayerVehicle is null ? "No race is running" : "The AI drives the player's car";
    }

    private string CompleteRaceConsoleCommand(int position)
    {
        if (State != RaceState.Racing || PlayerVehicle is not { } player)
            return "No race is running";
        _vehicleRecording?.MarkRaceAsFinished(player);
        RaceComplete(position);
        return $"Finished in place {position}";
    }
}
