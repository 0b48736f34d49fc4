using Vantor.Game.Racing.Controls;

namespace Vantor.Game.Racing;

/// <summary>Shows how to steer, slowing time, to a player who has not steered a second after the marker.</summary>
public sealed partial class InGameTutorialStep1 : InGameTutorialStep
{
    private const float Patience = 1f;

    private Routine? _wait;

    public bool IsHintShown => _animator.GetBool(Animator.Visible);

    public override void StartStep(Action onStepComplete)
    {
        if (TutorialSteps.HasSeen(TutorialSteps.Steering))
            return;

        _text.Text = GameSettings.CurrentControlScheme.SteeringMode switch
        {
            ControlSchemeConfig.ControlSchemeSteeringMode.VirtualSteeringWheel => Terms.DragToSteer,
            ControlSchemeConfig.ControlSchemeSteeringMode.Buttons => Terms.TouchToSteer,
            _ => Terms.TiltToSteer,
        };
        Node.SetActive(true);
        _wait = StartRoutine(WaitForSteering());
    }

    public override void Reset()
    {
        _wait?.Stop();
        Node.SetActive(false);
        SpeedUpTimeInstantly();
    }

    protected override void OnCreated() => Node.SetActive(false);

    // The step has no end of its own: the next marker brings the next step.
    private IEnumerable<Wait> WaitForSteering()
    {
        for (var until = Time.Real + Patience; Time.Real < until; )
        {
            if (TutorialSteps.HasSeen(TutorialSteps.Steering))
                yield break;
            yield return Wait.NextFrame;
        }

        SlowDownTime();
        _animator.SetBool(Animator.Visible, true);
        while (!TutorialSteps.HasSeen(TutorialSteps.Steering))
            yield return Wait.NextFrame;
        SpeedUpTime();
        _animator.SetBool(Animator.Visible, false);
    }
}
