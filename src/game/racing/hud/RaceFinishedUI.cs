using Vantor.Game.Editor.Startup;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Racing.Hud;

/// <summary>
/// After the finish line, at the player's pace: a banner with the place and the time, the cars lined up on the
/// results stage, the race's prizes, then the event's win goal or the rating of the track, and at last the way on:
/// race again or leave. Every step is a panel that appears by its trigger; Enter, a click or the pad's main button
/// moves on.
/// </summary>
public sealed partial class RaceFinishedUI : SingletonBehaviour<RaceFinishedUI>
{
    public enum Step
    {
        None = -1,
        RaceComplete = 0,
        RacePrize = 1,
        GoalPrizes = 2,
        TrackRating = 3,
        RaceAgain = 4,
    }

    public const string ShowNextStepButtonFlag = "ShowNextStepButton";
    public const string ShowButtonsFlag = "ShowButtons";
    public const string ShowBackgroundFlag = "ShowBackground";

    // Game seconds of the results routine.
    private const float BannerSeconds = 1f;
    private const float BannerGoneSeconds = 0.7f;
    private const float CarsApartSeconds = 0.3f;
    private const float LinedUpSeconds = 1f;
    private const float GoalSeconds = 0.4f;

    private readonly Dictionary<Step, RaceFinishedStep> _steps = [];
    private readonly Dictionary<Vehicle, PlayerResult> _playerResult = [];
    private readonly List<RaceFinishedCar> _cars = [];

    private RaceFinishedStep? _currentStep;
    private IRaceSetupConfig? _currentSetupConfig;
    private RaceVehicle _currentProfileVehicleData;
    private PlaySession? _playSession;
    private PlaySession.SessionCompleteData? _playSessionCompleteResults;
    private PlaySession.PlaySessionOpponent? _opponent;
    private RaceRankings? _raceRankings;
    private Vehicle? _humanPlayerVehicle;
    private Promise<Leaderboard>? _leaderboardPromise;
    private bool _prizesAlreadyAwarded;
    private bool _showNextStep;
    private bool _isRestarting;
    private bool _isBackActionPushed;
    private int _shows;
    private Routine? _results;
    private Routine? _delayedStep;

    public bool IsShowing => Node.IsActiveSelf;

    public Step CurrentStep { get; private set; } = Step.None;

    public bool IsNextStepButtonShown => _animator.GetBool(ShowNextStepButtonFlag);

    public bool AreButtonsShown => _animator.GetBool(ShowButtonsFlag);

    public RaceResultsUI RaceResultsUI => _raceResultsUI;
    public RacePrizeUI RacePrizeUI => _racePrizeUI;
    public RaceFinishedGoalUI GoalUI => _goalUI;
    public RaceFinishedRaceAgainUI RaceAgainUI => _raceAgainUI;
    public RaceCompleteUI RaceCompleteUI => _raceCompleteUI;
    public TrackRatingUI TrackRatingUI => _trackRatingUI;

    /// <summary>The labels over the cars, by car.</summary>
    public IReadOnlyDictionary<Vehicle, PlayerResult> PlayerResults => _playerResult;

    /// <summary>A test drive restarts for nothing; an event never; any other race unless its session is friendly.</summary>
    public bool RestartsAreFree =>
        _currentSetupConfig switch
        {
            TrackEditorTestRaceConfig => true,
            Events.EventData => false,
            _ => !(_playSession?.IsFriendly ?? false),
        };

    /// <summary>A time trial against another player's ghost, which may be raced again as a friend.</summary>
    public bool HasEndOfRaceFriendlyOptionAvailable =>
        _currentSetupConfig is { RaceSetupData.EventType: EventType.TimeTrial, ShouldCreatePlaySession: true }
        && _playSession?.Opponent is not null;

    /// <summary>The entry, when the player crosses the line.</summary>
    /// <param name="completion">The backend's answer to the completed session; none for a race without a session.</param>
    public void Show(
        IRaceSetupConfig raceSetupConfig,
        RaceVehicle currentProfileVehicleData,
        PlaySession? playSession,
        Promise<PlaySession.SessionCompleteData>? completion,
        RaceRankings raceRankings,
        int position
    )
    {
        var opponent = playSession?.Opponent;
        BackButtonUI.Instance?.SetBackButtonVisibility(false);
        var show = ++_shows;
        _cars.Clear();
        foreach (var car in raceRankings.RankedVehicles)
            _cars.Add(RaceFinishedCar.Of(car));
        RaceFinishedEnvironmentController.Required.Setup(raceSetupConfig, _cars);
        MakeLabels(raceRankings, opponent);

        _isRestarting = false;
        Node.SetActive(true);
        _showNextStep = false;
        (_currentSetupConfig, _currentProfileVehicleData, _raceRankings) = (
            raceSetupConfig,
            currentProfileVehicleData,
            raceRankings
        );
        (_opponent, _playSession, _playSessionCompleteResults) = (opponent, playSession, null);
        _prizesAlreadyAwarded = playSession?.HasAlreadyAwardedPrizes ?? false;
        _currentStep = null;
        _leaderboardPromise = new Promise<Leaderboard>();

        _restartRaceButton.Node.SetActive(!raceSetupConfig.IsTutorial);
        if (!raceSetupConfig.IsTutorial)
        {
            var showsFuel = !RestartsAreFree && !HasEndOfRaceFriendlyOptionAvailable && OwnedVehicle is not null;
            _vehicleFuelDisplay.Node.SetActive(showsFuel);
            if (showsFuel)
                _vehicleFuelDisplay.Setup(OwnedVehicle, isFriendlyRace: false);
        }
        _returnToMainMenuButtonText.Text =
            raceSetupConfig is TrackEditorTestRaceConfig ? Terms.ResultsBackToEditor : Terms.ResultsBackToMenu;
        _animator.SetBool(ShowBackgroundFlag, true);
        AudioManager.Instance?.PlayOneShot(Sounds.RaceFinished);

        // A reply that comes after the player has raced again belongs to the race before, and is left alone.
        completion?.Then(data =>
        {
            if (show == _shows)
                ResultsAvailable(data);
        });

        // Panels move by their triggers alone, so what the last race left on screen is sent off first.
        foreach (var step in (RaceFinishedStep[])[.. _steps.Values, _raceResultsUI])
            if (step.IsShowing)
                step.Hide();
        _raceCompleteUI.Setup(position, _humanPlayerVehicle?.RaceState.RaceTime ?? 0f);
        GoToStep(Step.RaceComplete, 0);
        _results?.Stop();
        _results = StartRoutine(WaitForResultsThenShowPrizes());
    }

    /// <summary>Hides the step on screen at once, and shows the other after so many milliseconds of game time.</summary>
    public void GoToStep(Step step, int delayMs)
    {
        _delayedStep?.Stop();
        _currentStep?.Hide();
        _currentStep = null;
        CurrentStep = Step.None;
        if (delayMs <= 0)
            ShowStep(step);
        else
            _delayedStep = After(Wait.Seconds(delayMs / 1000f), () => ShowStep(step));
    }

    public void NextStepButton()
    {
        _animator.SetBool(ShowNextStepButtonFlag, false);
        _showNextStep = true;
    }

    /// <summary>Leaves the race: back to the editor after a test drive, else back to the menu.</summary>
    public void QuitButton()
    {
        // Pressed on screen, the entry is still on the back stack, and would catch the next screen's back key.
        PopBackAction();
        CreditWhatIsLeft();
        if (_currentSetupConfig is TrackEditorTestRaceConfig)
        {
            BackButtonUI.Instance?.SetBackButtonVisibility(true);
            ReturnToGame();
            Node.SetActive(false);
        }
        RaceController.Required.QuitRace();
    }

    public void ShowButtons()
    {
        _animator.SetBool(ShowButtonsFlag, true);
        PushQuitAction();
    }

    public void HideButtons()
    {
        _animator.SetBool(ShowButtonsFlag, false);
        PopBackAction();
    }

    /// <summary>Leaves the results stage for the view of the race's track.</summary>
    public void ReturnToGame()
    {
        RaceFinishedEnvironmentController.Instance?.Hide();
        DestroyPlayerResultUIs();
    }

    /// <summary>Puts the results away without leaving the race, as entering another race does.</summary>
    public void Close()
    {
        if (!Node.IsActiveSelf)
            return;
        CreditWhatIsLeft();
        GoToStep(Step.None, 0);
        PopBackAction();
        ReturnToGame();
        Node.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
        _vehicleFuelDisplay.Node.SetActive(false);
        _steps[Step.RaceComplete] = _raceCompleteUI;
        _steps[Step.RacePrize] = _racePrizeUI;
        _steps[Step.GoalPrizes] = _goalUI;
        _steps[Step.TrackRating] = _trackRatingUI;
        _steps[Step.RaceAgain] = _raceAgainUI;
    }

    protected override void OnDestroyed()
    {
        DestroyPlayerResultUIs();
        base.OnDestroyed();
    }

    private ProfileVehicleData? OwnedVehicle =>
        BackendServices.Instance?.Profile is { IsLoaded: true } profile
            ? profile.GetVehicle(_currentProfileVehicleData.Config.Identifier)
            : null;

    private void ShowStep(Step step)
    {
        CurrentStep = step;
        if (!_steps.TryGetValue(step, out var panel))
            return;
        _currentStep = panel;
        panel.Show();
    }

    private void ResultsAvailable(PlaySession.SessionCompleteData data)
    {
        _playSessionCompleteResults = data;
        var (setup, leaderboard) = (_currentSetupConfig!, _leaderboardPromise!);
        var group = _currentProfileVehicleData.Config.GetVehicleRestrictionGroup()?.InternalName ?? "";
        data.GhostUploadedPromise.Then(() =>
        {
            if (BackendServices.Instance is { } backend)
                backend
                    .Leaderboards.GetTopLeaderboardWithPlayer(setup.LeaderboardName, group)
                    .Then(leaderboard.Resolve);
        });
    }

    // One label a car, hidden until its car comes onto the stage: the player's and a ghost's with the player's look,
    // an AI driver's plainer, each with the time it stands for.
    private void MakeLabels(RaceRankings rankings, PlaySession.PlaySessionOpponent? opponent)
    {
        DestroyPlayerResultUIs();
        _humanPlayerVehicle = null;
        var layer = RaceFinishedEnvironmentController.Required.LabelLayer;
        var position = 0;
        foreach (var car in rankings.RankedVehicles)
        {
            position++;
            var described = _cars[position - 1];
            PlayerResult label;
            if (car.IsHumanPlayer || car.IsGhost)
            {
                var human = new HumanPlayerResult();
                layer.AddChild(human.Node);
                var time = car.IsHumanPlayer ? car.RaceState.RaceTime : opponent?.Time ?? car.RaceState.RaceTime;
                human.Setup(described, position, time);
                label = human;
                if (car.IsHumanPlayer)
                    _humanPlayerVehicle = car;
            }
            else
            {
                var ai = new AIPlayerResult();
                layer.AddChild(ai.Node);
                ai.Setup(described, position, car.RaceState.ProjectedRaceTime);
                label = ai;
            }
            label.Node.SetActive(false);
            _playerResult[car] = label;
        }
    }

    private void DestroyPlayerResultUIs()
    {
        foreach (var label in _playerResult.Values)
            label.Node.Destroy();
        _playerResult.Clear();
    }

    // On the desktop the back key leaves the results as the quit button does, once there is a way on.
    private void PushQuitAction()
    {
        if (_isBackActionPushed || BackButtonUI.Instance is not { } back)
            return;
        back.PushBackButtonAction(nameof(RaceFinishedUI), QuitButton);
        _isBackActionPushed = true;
    }

    private void PopBackAction()
    {
        if (_isBackActionPushed)
            BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(QuitButton);
        _isBackActionPushed = false;
    }

    // Prizes that the player has not seen come to the profile all the same.
    private void CreditWhatIsLeft() => _racePrizeUI.CreditRemaining();
}
