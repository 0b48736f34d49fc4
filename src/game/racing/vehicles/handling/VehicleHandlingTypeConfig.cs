using Vantor.Engine.Content;
using Vantor.Engine.Vehicles;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The physical character of all cars on one kind of track. Each range is a minimum and a maximum.</summary>
public sealed record VehicleHandlingTypeConfig
{
    public enum VehicleCameraType
    {
        Arcade,
        Motorsport,
    }

    public required string Name { get; init; }

    /// <summary>The address of a <see cref="BaseVehicle"/>.</summary>
    public required ContentRef BaseHandlingModelAssetReference { get; init; }

    public VehicleCameraType CameraType { get; init; }
    public Vector2 SpeedRange { get; init; } = new(24f, 29.5f);
    public Vector2 DriveForceRange { get; init; } = new(30_000f, 40_000f);
    public Vector2 TireFrictionRange { get; init; } = new(3f, 3.8f);
    public Vector2 AerodynamicDragRange { get; init; } = new(0.05f, 0.3f);

    /// <summary>Puts a base car at the top of the main scene.</summary>
    public async Task<Vehicle> LoadInGameVehicleBaseModel(Vector3 position, Quaternion rotation)
    {
        using var handle = App.Current.Content.Load<BaseVehicle>(BaseHandlingModelAssetReference);
        var template = await handle;
        return App.Current.Scenes.Main.AddChild(template.Build().At(position, rotation));
    }

    /// <summary>Maps a vehicle's stats, each 0 to 1, onto the ranges.</summary>
    public void Tune(VehicleController controller, float topSpeed, float acceleration, float handling)
    {
        controller.MaxSpeedForward = MathX.Lerp(SpeedRange.X, SpeedRange.Y, topSpeed);
        controller.MaxDriveForce = MathX.Lerp(DriveForceRange.X, DriveForceRange.Y, acceleration);
        controller.TireFriction = MathX.Lerp(TireFrictionRange.X, TireFrictionRange.Y, handling);
        controller.AeroDrag = MathX.Lerp(AerodynamicDragRange.Y, AerodynamicDragRange.X, handling);
    }
}
