using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The light that a car throws at night. The glowing lenses are part of its model.</summary>
public static class VehicleLamps
{
    // One beam serves for both lamps. It sits well above them, or it would only graze the road.
    public static Light Headlamps(Vehicle vehicle) =>
        new Light
        {
            Color = Color.Hex(0xFFF3D6),
            Intensity = vehicle.IsHumanPlayer ? 1.7f : 0.8f,
            Range = vehicle.IsHumanPlayer ? 48f : 26f,
            SpotAngle = 64f,
        }.At(new Vector3(0f, 2f, vehicle.InGameVehicleModel.VehicleSize.Z / 4f), Quaternion.Euler(14f, 0f, 0f));
}
