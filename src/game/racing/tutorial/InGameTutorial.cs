using Vantor.Game.Core;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Racing;

/// <summary>Teaches the controls in a race, a step for each marker that the player passes.</summary>
public sealed partial class InGameTutorial : SingletonBehaviour<InGameTutorial>
{
    public int CurrentStep { get; private set; } = -1;

    public void TriggerNextStep(Action? onStepComplete = null)
    {
        if (Node.IsActive)
            CurrentStep++;
        onStepComplete?.Invoke();
    }

    public void Reset()
    {
        foreach (var trigger in App.Current.Scenes.FindAll<TutorialTrigger>())
            trigger.Reset();
        CurrentStep = -1;
    }
}
