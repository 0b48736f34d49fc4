using Vantor.Game.Services;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing;

/// <summary>
/// Teaches the controls in a tutorial race: a message before the countdown, then a step for each marker that the
/// player's car passes. In any other race it is switched off, and the countdown starts at once.
/// </summary>
public sealed class InGameTutorial : SingletonBehaviour<InGameTutorial>
{
    private readonly InGameTutorialStep[] _tutorialSteps =
    [
        new InGameTutorialStep0(Terms.TutorialWelcome),
        new InGameTutorialStep1(),
        new InGameTutorialStepDrifting(),
    ];

    private readonly TutorialFinishHint _finishHint = new();

    // Set at the finish, so that the markers that the car passes afterwards, with the AI driving, teach nothing.
    private bool _isOver;

    public int CurrentStep { get; private set; } = -1;

    public IReadOnlyList<InGameTutorialStep> Steps => _tutorialSteps;

    public TutorialFinishHint FinishHint => _finishHint;

    public void Setup(IRaceSetupConfig raceSetupConfig) => Node.SetActive(raceSetupConfig.IsTutorial);

    /// <summary>Starts the next step, which runs the action once it has been dealt with.</summary>
    public void TriggerNextStep(Action? onStepComplete = null)
    {
        if (!Node.IsActive || _isOver)
        {
            onStepComplete?.Invoke();
            return;
        }

        // The first step comes with the countdown, once the track knows where its line is.
        if (CurrentStep == -1 && TrackController.Instance is { IsRunning: true } track)
            _finishHint.Place(track);
        CurrentStep++;
        AnalyticsSystem.SendEvent("ingame_tutorial_step_started", ("step", CurrentStep));

        // A marker too many is a fault of the track, and the race goes on without it.
        if (CurrentStep >= _tutorialSteps.Length)
        {
            Log.Error($"Invalid step: {CurrentStep}");
            onStepComplete?.Invoke();
            return;
        }

        _tutorialSteps[CurrentStep]
            .StartStep(() =>
            {
                AnalyticsSystem.SendEvent("ingame_tutorial_step_finished", ("step", CurrentStep));
                onStepComplete?.Invoke();
            });
    }

    /// <summary>The player has crossed the line: any hint still up is put away, and time runs at its own pace again.</summary>
    public void EndOfRace()
    {
        foreach (var step in _tutorialSteps)
            step.Reset();
        _finishHint.Reset();
        _isOver = true;
    }

    public void Reset()
    {
        _isOver = false;
        foreach (var trigger in App.Current.Scenes.FindAll<TutorialTrigger>())
            trigger.Reset();
        foreach (var step in _tutorialSteps)
            step.Reset();
        _finishHint.Reset();
        CurrentStep = -1;
    }

    protected override IHasNode Build() => new Node("Steps").Containing([.. _tutorialSteps, _finishHint]);
}
