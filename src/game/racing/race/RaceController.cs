using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing;

/// <summary>Runs one race.</summary>
public sealed partial class RaceController : SingletonBehaviour<RaceController>
{
    public enum RaceState
    {
        Initializing,
        WaitingToStart,
        Racing,
        Finished,
    }

    public RaceState State { get; set; }
    public Node? TrackObject { get; set; }
    public Vehicle? PlayerVehicle { get; set; }
    public List<Vehicle> Vehicles { get; } = [];

    /// <summary>The game time at which the countdown ends; far off until one has begun.</summary>
    public float TimeOfRaceStart { get; set; } = float.MaxValue;
}
