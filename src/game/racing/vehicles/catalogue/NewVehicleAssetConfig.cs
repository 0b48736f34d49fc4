namespace Vantor.Game.Racing.Vehicles;

/// <summary>The tuning that a vehicle's physics, AI and sound share.</summary>
public sealed partial record NewVehicleAssetConfig
{
    public float VehicleMass { get; init; } = 1000f;
    public float Acceleration { get; init; } = 400f;
    public float Handling { get; init; } = 75f;
    public float TopSpeed { get; init; } = 75f;
    public float CorneringSpeedMultiplier { get; init; } = 0.75f;
    public float CorneringAngleSensitivityMultiplier { get; init; } = 1f;
}
