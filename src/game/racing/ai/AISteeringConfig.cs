namespace Vantor.Game.Racing.AI;

/// <summary>How far an AI driver looks and how hard it reacts. Distances are metres at top speed, and shrink below it.</summary>
public sealed record AISteeringConfig
{
    public float LookAheadForSteeringDistance { get; init; } = 10f;
    public float LookAheadForSpeed { get; init; } = 60f;
    public float DistanceAheadToCalculateCornerFrom { get; init; } = 15f;

    /// <summary>A factor on the final steering.</summary>
    public float SteeringStrength { get; init; } = 0.4f;

    /// <summary>How fast it changes lane at full urgency, in m/s.</summary>
    public float SplineOffsetChangeSpeed { get; init; } = 4f;

    /// <summary>From a corner's angle in degrees to a factor on speed.</summary>
    public Curve CornerAngleToSpeedCurve { get; init; } = Curve.EaseInOut(0f, 1f, 90f, 0.6f);
}
