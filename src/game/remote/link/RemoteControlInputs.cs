/*
 * Holds one set of driving commands as an immutable value; opposite directions may both be set,
 * and GetControlData then lets Forwards and Left win.
 */
namespace Vantor.Game.Remote;

/// <summary>What a toy car is told to do.</summary>
public sealed record RemoteControlInputs
{
    public bool LightsOn { get; init; }
    public bool Forwards { get; init; }
    public bool Backwards { get; init; }
    public bool Left { get; init; }
    public bool Right { get; init; }
    public BLEVehicleController.VehicleSpeed Speed { get; init; } = BLEVehicleController.VehicleSpeed.Slow;

    public bool IsDriving => Forwards || Backwards || Left || Right;
}
