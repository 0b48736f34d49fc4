using Vantor.Game.Editor.Startup;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track;

namespace Vantor.Game.Racing.Hud;

// Racing again without going back to the menu.
public sealed partial class RaceFinishedUI
{
    private const int RaceAgainDelayMs = 500;
    private const float FindingOpponentProgress = 0.3f;

    /// <summary>
    /// After a time trial against a ghost, the choice of a rematch or a new rival; after a test drive, the same drive
    /// again; after anything else, the race again with a fresh session.
    /// </summary>
    public void RaceAgainButton()
    {
        if (HasEndOfRaceFriendlyOptionAvailable && OwnedVehicle is { } owned && _playSession is { } session)
        {
            CreditWhatIsLeft();
            DestroyPlayerResultUIs();
            HideButtons();
            PushQuitAction();
            var stage = RaceFinishedEnvironmentController.Required;
            stage.Show();
            _animator.SetBool(ShowBackgroundFlag, true);
            _raceAgainUI
                .Setup(
                    _currentSetupConfig!,
                    owned,
                    session,
                    RestartRaceButton,
                    newSession => StartRaceWithPlaySession(newSession).Forget()
                )
                .Forget();
            GoToStep(Step.RaceAgain, RaceAgainDelayMs);
        }
        else if (_currentSetupConfig is TrackEditorTestRaceConfig)
            RestartRaceButton();
        else
            FindNewOpponentAndRestartRace().Forget();
    }

    /// <summary>The same race with the same session, unchecked: a rematch or a test drive's second go.</summary>
    public void RestartRaceButton()
    {
        if (_isRestarting)
            return;
        CreditWhatIsLeft();
        GoToStep(Step.None, 0);
        ReturnToGame();
        _isRestarting = true;
        PopBackAction();
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        ProfileUI.Instance?.Hide();
        Node.SetActive(false);
        RaceController.Required.RestartRace(RaceController.RestartType.EndOfRace);
    }

    /// <summary>Whether the car has fuel and the event is still on; says why not, and leaves an ended event.</summary>
    public bool CheckFuelAndEvent()
    {
        var setup = _currentSetupConfig!;
        if (OwnedVehicle is { Fuel: <= 0 } empty)
        {
            MessageBoxUI.Required.Show(MessageBoxes.OutOfFuel, null, empty.VehicleConfig?.FullName);
            return false;
        }
        if (!setup.IsPlayable)
        {
            MessageBoxUI.Required.Show(MessageBoxes.EventExpired);
            GameController.Instance?.ReturnToFrontend();
            return false;
        }
        return true;
    }

    public async Task FindNewOpponentAndRestartRace()
    {
        if (_isRestarting || !CheckFuelAndEvent())
            return;
        _isRestarting = true;
        CreditWhatIsLeft();

        var setup = _currentSetupConfig!;
        PlaySession? session = null;
        if (setup.ShouldCreatePlaySession && OwnedVehicle is { } owned)
        {
            var friend = GameController.Instance?.FriendlyRaceOpponentUserId;
            session = new PlaySession(setup, string.IsNullOrEmpty(friend) ? null : friend);
            LoadingScreen.Instance?.Show(LoadingScreen.LoadingScreenType.Race, null, showInstantly: true);
            // Only a time trial looks for a rival; a race against the AI only has to be set up again.
            var text = setup.RaceSetupData.EventType == EventType.TimeTrial ? Terms.RaceAgainFinding : Terms.Loading;
            LoadingScreen.Instance?.ReportProgress(FindingOpponentProgress, text);
            await session.StartSession(owned);
        }
        await StartRaceWithPlaySession(session);
    }

    /// <summary>Begins the session, if there is one, and enters the race again with it and a new line-up.</summary>
    public async Task StartRaceWithPlaySession(PlaySession? session)
    {
        if (!CheckFuelAndEvent())
        {
            LoadingScreen.Instance?.Hide();
            _isRestarting = false;
            return;
        }
        _isRestarting = true;
        CreditWhatIsLeft();
        var setup = _currentSetupConfig!;
        session?.BeginSession();
        VehicleConfig[]? aiVehicles = null;
        if (setup.RaceSetupData.EventType == EventType.Race)
            aiVehicles = RaceController.PickAIVehiclesForRace(
                _currentProfileVehicleData.Config,
                setup.RaceSetupData.NumberOfRacers - 1
            );
        await Wait.NextFrame;

        GoToStep(Step.None, 0);
        ReturnToGame();
        PopBackAction();
        ProfileUI.Instance?.Hide();
        Node.SetActive(false);
        var controller = RaceController.Required;
        var onRaceComplete = controller.OnRaceComplete;
        // The car comes back with the trophies that this race gave it.
        var vehicle = OwnedVehicle is { } owned
            ? _currentProfileVehicleData with
            {
                Level = owned.Level,
                Trophies = owned.Trophies,
            }
            : _currentProfileVehicleData;
        controller.ResetForRestart();
        controller.EnterRaceMode(
            setup,
            vehicle,
            controller.CurrentRaceMode,
            replayRecordings: null,
            aiVehicles,
            RaceController.RestartType.EndOfRace,
            onRaceComplete,
            session?.Opponent,
            session
        );
    }
}
