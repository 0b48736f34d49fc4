namespace Vantor.Game.Racing;

/// <summary>The race's own numbers: the countdown, and how the AI drivers are paced.</summary>
public sealed class RaceControllerConfig : ScriptableObjectSingleton<RaceControllerConfig>
{
    /// <summary>Seconds from the end of the intro to the start.</summary>
    public float CountdownSeconds { get; init; } = 3.5f;

    /// <summary>How fast, per second of game time, the wander of each AI driver's target changes.</summary>
    public float AiNoiseTargetSpeed { get; init; } = 20f;

    /// <summary>Metres that an AI driver's target wanders ahead or behind.</summary>
    public float AiNoiseTargetAmplitude { get; init; } = 20f;

    /// <summary>From the share of the race run to the share of the widest spread of the AI field.</summary>
    public Curve AiProgressionCurve { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>From the player's share of the race run to how hard the AI is pulled toward the player.</summary>
    public Curve RubberBandingStrengthCurve { get; init; } = Curve.Linear(0f, 1f, 1f, 1f);

    /// <summary>How many times larger than the room's the track is when it is first put on the table.</summary>
    public float ARInitialScale { get; init; } = 350f;

    /// <summary>What each press of the table race's size buttons multiplies or divides that by.</summary>
    public float ARScaleStep { get; init; } = 1.25f;
}
