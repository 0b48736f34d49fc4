namespace Vantor.Game.Racing.AI;

/// <summary>How often and how far ahead an AI driver thinks, in seconds.</summary>
public sealed record VehicleAITuning
{
    public float CollisionEstimationTime { get; init; } = 0.5f;
    public float TimeBetweenCollisionAvoidanceUpdates { get; init; } = 0.25f;
    public float TimeBetweenCornerAngleUpdates { get; init; } = 0.25f;
    public bool DisableCollisionAvoidance { get; init; }

    /// <summary>The range of the racing line's importance over which the driver comes to care about it.</summary>
    public float MinRacingLineImportance { get; init; } = 0.5f;

    public float MaxRacingLineImportance { get; init; } = 10f;
}
