using Vantor.Engine.Vehicles;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The numbers of a base car, from content/handling. Units are metres, seconds and newtons.</summary>
public sealed record VehicleTuning
{
    public ChassisTuning Chassis { get; init; } = new();
    public float WheelbaseWidth { get; init; } = 1f;

    /// <summary>Of the bodywork against walls and other cars.</summary>
    public float BodyFriction { get; init; } = 0.2f;

    public float AiBodyFriction { get; init; }

    // Being stuck.
    public float MinVelocityForRespawn { get; init; } = 2f;
    public float TimeBeforeRespawn { get; init; } = 1f;

    // In the air. "Gis" is the guidance toward the road, which fades out over GisTime.
    public float Downforce { get; init; } = 10f;
    public float InAirTranslationForce { get; init; } = 4000f;
    public float InAirRotationStrength { get; init; } = 800f;
    public float GisForce { get; init; } = 20f;
    public float GisLookAheadMultiplier { get; init; } = 2f;
    public float GisForceMinDistance { get; init; } = 5f;
    public float GisForceMaxDistance { get; init; } = 15f;
    public float GisTime { get; init; } = 1f;
    public float GisRotationCorrectionStrength { get; init; } = 10f;
    public float GisRotationMinDistance { get; init; } = 2f;
    public float GisRotationMaxDistance { get; init; } = 5f;

    // Drifting. The downforces are for each (m/s)².
    public float HandbrakeDriveSlip { get; init; } = 10f;
    public float DriftingUnderSteer { get; init; } = 0.56f;
    public float NormalUnderSteer { get; init; } = 0.4f;
    public required float DriftingDownforce { get; init; }
    public required float NormalDownforce { get; init; }

    // Boosts. Their forces are impulses.
    public float BoostDuration { get; init; } = 1f;
    public float BoostMaxSpeedIncrease { get; init; } = 5f;
    public float BoostForce { get; init; } = 5000f;
    public float MinNormalizedRPMForSpeedBoost { get; init; } = 0.7f;
    public float MaxNormalizedRPMForSpeedBoost { get; init; } = 0.8f;
    public float MinStartBoostForce { get; init; } = 6000f;
    public float MaxStartBoostForce { get; init; } = 10_000f;

    // Collisions: shares of the car's own velocity at a wall, and of the relative one when the player barges it.
    public float VelocityChangeOnCollision { get; init; } = 0.25f;
    public float VelocityForceAppliedFromBarger { get; init; } = 0.1f;
    public float UpwardsForceApplied { get; init; } = 0.1f;

    /// <summary>The share of its speed that a car loses in a second while a wall holds it on the road.</summary>
    public float WallDrag { get; init; } = 0.5f;

    // Being turned away from a wall ahead. The force is an acceleration.
    public required float WallCollisionTurningForce { get; init; }
    public float WallCollisionDetectionMaxDistance { get; init; } = 1.75f;
    public float WallCollisionSpherecastRadius { get; init; } = 0.9f;
    public Vector3 WallCollisionForceApplyPointOffset { get; init; } = Vector3.UnitZ;

    // Damping a spin. The lower angular velocity is compared with the square of the car's as it stands.
    public float MinAngularDrag { get; init; } = 0.3f;
    public float MaxAngularDrag { get; init; } = 2f;
    public float AngularVelocityForMinAngularDrag { get; init; } = 0.5f;
    public float AngularVelocityForMaxAngularDrag { get; init; } = 6f;

    // The AI's share in the player's inputs with the assists fully on.
    public float MaxSteeringAssistStrength { get; init; } = 0.15f;
    public float MaxThrottleAssistStrength { get; init; } = 0.75f;
}
