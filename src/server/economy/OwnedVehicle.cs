namespace Vantor.Server.Economy;

/// <summary>A car in a player's garage.</summary>
internal sealed class OwnedVehicle
{
    public required string Identifier { get; init; }
    public int Level { get; set; } = 1;
    public int UpgradePoints { get; set; }
    public int Trophies { get; set; }

    /// <summary>The fuel at <see cref="FuelResetTime"/>.</summary>
    public int Fuel { get; set; }
    public DateTime FuelResetTime { get; set; }

    public static OwnedVehicle New(string identifier, EconomyRules economy, DateTime now) =>
        new()
        {
            Identifier = identifier,
            Fuel = economy.Fuel.Max,
            FuelResetTime = now,
        };

    /// <summary>
    /// Burns one unit. The game's ticks can be out of step with ours, leaving it one unit ahead, so a tank may be
    /// overdrawn by one; beyond that the answer is no.
    /// </summary>
    public bool TryUseFuel(Refill refill, DateTime now)
    {
        var (fuel, since) = refill.At(Fuel, FuelResetTime, now);
        if (fuel < 0)
            return false;
        (Fuel, FuelResetTime) = (fuel - 1, since);
        return true;
    }
}
