namespace Vantor.Game.Racing.Vehicles;

public sealed partial class Vehicle
{
    public event Action? OnBoost;

    /// <summary>In game time.</summary>
    public float BoostEndTime { get; private set; }

    public bool IsBoosting => BoostEndTime > Time.Game;

    /// <summary>A start with the engine speed between these two earns a second boost.</summary>
    public float MinNormalizedRpmForSpeedBoost => tuning.MinNormalizedRPMForSpeedBoost;

    public float MaxNormalizedRpmForSpeedBoost => tuning.MaxNormalizedRPMForSpeedBoost;

    /// <summary>A boost pad's boost.</summary>
    public void Boost() => Boost(tuning.BoostForce);

    /// <param name="force">An impulse, in newton-seconds.</param>
    public void Boost(float force)
    {
        BoostEndTime = Time.Game + tuning.BoostDuration;
        Controller.MaxSpeedForward = _defaultMaxSpeed + tuning.BoostMaxSpeedIncrease;
        Controller.Boost(force);
        OnBoost?.Invoke();
    }

    // They wait a frame, because until then the body is still held on the grid.
    private void QueueStartBoosts()
    {
        var (rpm, min, max) = (NormalizedEngineRPM, MinNormalizedRpmForSpeedBoost, MaxNormalizedRpmForSpeedBoost);
        if (rpm >= min && rpm <= max)
            After(
                Wait.NextFrame,
                () => Boost(MathX.Remap(rpm, min, max, tuning.MinStartBoostForce, tuning.MaxStartBoostForce))
            );
        After(Wait.NextFrame, () => Boost(tuning.MaxStartBoostForce));
    }
}
