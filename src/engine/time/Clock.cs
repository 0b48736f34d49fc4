namespace Vantor.Engine.Timing;

/// <summary>A game's clocks. Game code reads them through <see cref="Time"/>.</summary>
public sealed class Clock(TimeProvider utc)
{
    // After a stall the game slows down instead of trying to catch up, which would only stall it again.
    private const float LongestGameFrame = 1f / 3f;

    // Keeps rounding from dropping a step when frames are exactly one step long.
    private const double StepTolerance = 1e-6;

    private double _frameTime;
    private double _physicsTime;
    private float _frameDelta;

    public float Scale { get; set; } = 1f;
    public float PhysicsStep { get; set; } = 1f / 60f;
    public long Frame { get; private set; }
    public double Real { get; private set; }
    public float RealDelta { get; private set; }
    public bool IsInPhysicsStep { get; private set; }

    public double Game => IsInPhysicsStep ? _physicsTime : _frameTime;
    public float Delta => IsInPhysicsStep ? PhysicsStep : _frameDelta;
    public DateTime Utc => utc.GetUtcNow().UtcDateTime;

    /// <summary>How far this frame lies between the last physics step and the next, 0 to 1.</summary>
    public float PhysicsBlend => MathX.Clamp01((float)((_frameTime - _physicsTime) / PhysicsStep));

    internal void BeginFrame(float realSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(realSeconds);
        Frame++;
        RealDelta = realSeconds;
        Real += realSeconds;
        _frameDelta = MathF.Min(realSeconds, LongestGameFrame) * Scale;
        _frameTime += _frameDelta;
    }

    internal bool TryBeginPhysicsStep()
    {
        IsInPhysicsStep = _physicsTime + PhysicsStep <= _frameTime + StepTolerance;
        if (IsInPhysicsStep)
            _physicsTime += PhysicsStep;
        return IsInPhysicsStep;
    }

    internal void EndPhysicsStep() => IsInPhysicsStep = false;
}
