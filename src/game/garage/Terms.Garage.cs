namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term CameraPermissionTitle = new("Camera Permission Title");
    public static readonly Term CameraPermissionBody = new("Camera Permission Body");
    public static readonly Term AllowCamera = new("Camera Permission Allow");
    public static readonly Term FuelRefill = new("Fuel Refill");
    public static readonly Term OutOfFuel = new("Fuel Empty");
    public static readonly Term VehiclesNotYetUnlocked = new("Vehicles Not Yet Unlocked");
    public static readonly Term VehiclesUnlocked = new("Vehicles Unlocked");
    public static readonly Term GarageVehicleLevel = new("Garage Vehicle Level");
}
