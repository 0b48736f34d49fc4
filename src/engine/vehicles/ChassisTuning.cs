namespace Vantor.Engine.Vehicles;

/// <summary>The character of a <see cref="VehicleController"/>. Decelerations are in m/s², rates per second.</summary>
public sealed record ChassisTuning
{
    /// <summary>Metres from full droop to full bump; a car at rest sits midway.</summary>
    public float SuspensionDistance { get; init; } = 0.44f;

    /// <summary>Bounces a second.</summary>
    public float SuspensionFrequency { get; init; } = 3f;

    /// <summary>1 settles without any bounce.</summary>
    public float SuspensionDamping { get; init; } = 0.75f;

    /// <summary>The share of the drive force that reaches the road, by the share of top speed.</summary>
    public Curve PowerCurve { get; init; } = Curve.Linear(0f, 0.42f, 1f, 0.13f);

    public float MaxSpeedReverse { get; init; } = 8f;
    public float BrakeDeceleration { get; init; } = 20f;
    public float HandbrakeDeceleration { get; init; } = 13f;
    public float CoastDeceleration { get; init; } = 2f;

    /// <summary>How fast the brakes bite, so that a dab is gentle.</summary>
    public float BrakeResponse { get; init; } = 8f;

    /// <summary>Degrees. At speed, full lock asks only for as much turn as the tyres can give.</summary>
    public float MaxSteerAngle { get; init; } = 32f;

    /// <summary>Degrees a second; keeps a slow car from being twitchy.</summary>
    public float MaxTurnRate { get; init; } = 105f;

    /// <summary>How fast the nose takes up the turn that the steering asks for.</summary>
    public float YawResponse { get; init; } = 14f;

    /// <summary>How fast the car's path swings round to where its nose points. Lower slides more.</summary>
    public float CorneringStiffness { get; init; } = 12f;

    /// <summary>The speed that the tyres scrub off at the limit of their grip.</summary>
    public float CorneringDeceleration { get; init; } = 8f;

    public float DriftCorneringStiffness { get; init; } = 3.4f;

    /// <summary>How many times tighter a drifting car can turn.</summary>
    public float DriftTurnGain { get; init; } = 1.8f;

    public float DriftDeceleration { get; init; } = 1.2f;

    /// <summary>How long a drift at full lock takes to straighten once the steering is let go.</summary>
    public float DriftUnwindSeconds { get; init; } = 0.4f;

    public float DriftEntryRate { get; init; } = 6f;
    public float DriftExitRate { get; init; } = 3.5f;

    /// <summary>How fast a flying car stops tumbling and comes level.</summary>
    public float AirStability { get; init; } = 3f;
}
