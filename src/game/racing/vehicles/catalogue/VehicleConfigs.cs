namespace Vantor.Game.Racing.Vehicles;

/// <summary>The catalogue of vehicles and handling types.</summary>
public sealed partial class VehicleConfigs : BundledScriptableObjectSingleton<VehicleConfigs>
{
    public required VehicleConfig[] AllConfigListIncludingHiddenVehicles { get; init; }
    public required VehicleHandlingTypeConfig[] VehicleHandlingTypeConfigs { get; init; }

    /// <summary>From the bearing of an AI driver's steering point to its steering angle, both in degrees.</summary>
    public Curve CornerAngleToSteeringAngle { get; init; } = Curve.Linear(0f, 0f, 90f, 90f);

    public VehicleHandlingTypeConfig GetVehicleHandlingTypeConfig(string name) =>
        VehicleHandlingTypeConfigs.LastOrDefault(type => type.Name == name)
        ?? throw new KeyNotFoundException($"There is no handling type called '{name}'.");
}
