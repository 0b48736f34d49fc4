using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Rewards;

/// <summary>
/// What the results stage needs of a car that took part: its model and its driver. It is taken from the race's
/// <see cref="Vehicle"/>; the stage never reaches into the race itself.
/// </summary>
public sealed record RaceFinishedCar(
    VehicleConfig VehicleConfig,
    bool IsHumanPlayer,
    bool IsGhost,
    string PlayerName,
    string PlayerId,
    string PlayerIcon,
    string PlayerRegion,
    int VehicleTrophies,
    int PlayerTrophies = 0
)
{
    /// <summary>The race's car that this stands for, if it came from a race.</summary>
    public Vehicle? Vehicle { get; init; }

    public static RaceFinishedCar Of(Vehicle vehicle) =>
        new(
            vehicle.VehicleConfig,
            vehicle.IsHumanPlayer,
            vehicle.IsGhost,
            vehicle.PlayerName,
            vehicle.PlayerId,
            vehicle.PlayerIcon,
            vehicle.PlayerRegion,
            vehicle.VehicleTrophies,
            vehicle.PlayerTrophies
        )
        {
            Vehicle = vehicle,
        };
}
