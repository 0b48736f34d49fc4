using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing;

/// <summary>The cars of a race, best first, by the time at which each is on course to finish.</summary>
public sealed class RaceRankings(IEnumerable<Vehicle> vehicles)
{
    private static readonly ByProjectedTime Order = new();

    private readonly List<Vehicle> _vehicles = [.. vehicles];

    /// <summary>As of the last <see cref="Update"/>.</summary>
    public IReadOnlyList<Vehicle> RankedVehicles => _vehicles;

    public void Update() => _vehicles.Sort(Order);

    /// <summary>1 for the leader; 0 for a car that is not in the race.</summary>
    public int GetRank(Vehicle? vehicle) => vehicle is null ? 0 : _vehicles.IndexOf(vehicle) + 1;

    /// <summary>Orders projected race times.</summary>
    // A car that has neither time nor progress (0 / 0) is at the front of the grid's order; one that has time but no
    // progress is on course to finish never.
    public static int Compare(float a, float b) =>
        (float.IsNaN(a), float.IsNaN(b)) switch
        {
            (true, true) => 0,
            (true, false) => -1,
            (false, true) => 1,
            _ => a.CompareTo(b),
        };

    // A comparer rather than a delegate, which sorting would wrap anew each frame.
    private sealed class ByProjectedTime : IComparer<Vehicle>
    {
        public int Compare(Vehicle? a, Vehicle? b) =>
            RaceRankings.Compare(a!.RaceState.ProjectedRaceTime, b!.RaceState.ProjectedRaceTime);
    }
}
