namespace Vantor.Game.Racing;

/// <summary>One step of the race tutorial. Steps share the slowing of time that draws the eye to a hint.</summary>
public abstract class InGameTutorialStep : Component
{
    private const float SlowScale = 0.2f;
    private const float SlowDownSeconds = 0.5f;
    private const float SpeedUpSeconds = 0.1f;

    private Routine? _timeChange;

    public abstract void StartStep(Action onStepComplete);

    public abstract void Reset();

    protected void SlowDownTime() => ChangeTime(Ramp(SlowDownSeconds, amount => 1f - amount * (1f - SlowScale)));

    protected void SpeedUpTime()
    {
        var from = Time.Scale;
        ChangeTime(Ramp(SpeedUpSeconds, amount => from + amount * (1f - from)));
    }

    protected void SpeedUpTimeInstantly()
    {
        _timeChange?.Stop();
        Time.Scale = 1f;
    }

    private void ChangeTime(IEnumerable<Wait> change)
    {
        _timeChange?.Stop();
        _timeChange = RaceController.Instance?.StartRoutine(change);
    }

    // On the scaled clock, as the slowing itself is felt; the pause menu's freeze is left alone.
    private static IEnumerable<Wait> Ramp(float seconds, Func<float, float> scaleAt)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            if (Time.Scale > 0f)
                Time.Scale = scaleAt(elapsed / seconds);
            yield return Wait.NextFrame;
        }
        if (Time.Scale > 0f)
            Time.Scale = scaleAt(1f);
    }
}
