namespace Vantor.Game.Racing.Vehicles;

/// <summary>Something that the driving controls can steer.</summary>
public interface ISteerableVehicle
{
    /// <param name="steer">-1 to 1, positive to the right.</param>
    void SteerFromInput(float steer);
}
