using Vantor.Server.Accounts;
using Vantor.Server.Economy.Awards;

namespace Vantor.Server.Economy;

/// <summary>Prices and refill rates. The game repeats this arithmetic on its own copy of the books.</summary>
internal sealed record EconomyRules(
    int KeysPerCrate,
    int KeysForNewEvent,
    Refill KeyAllowance,
    Refill Fuel,
    int[] UpgradePointCosts,
    int[] UpgradeCoinCosts,
    int[] TrophyLevels,
    int UpgradePointsForDuplicate,
    int CoinsForDuplicate,
    int CoinsForLike,
    int CoinsForPlay,
    string[] Themes
)
{
    // The game starts its day when it asks, a moment before the server starts its own.
    private static readonly TimeSpan Day = TimeSpan.FromHours(24) - TimeSpan.FromMinutes(1);

    public int MaxVehicleLevel => UpgradeCoinCosts.Length;

    public static bool HasDayPassed(DateTime since, DateTime now) => now - since >= Day;

    /// <summary>Takes up to the wanted number of keys out of what races may still give, and returns how many.</summary>
    public int DrawKeys(Profile profile, int wanted, DateTime now)
    {
        var (available, since) = KeyAllowance.At(profile.GachaCurrencyWinnable, profile.GachaCurrencyResetTime, now);
        var drawn = Math.Min(wanted, available);
        if (drawn <= 0)
            return 0;
        (profile.GachaCurrencyWinnable, profile.GachaCurrencyResetTime) = (available - drawn, since);
        return drawn;
    }

    /// <summary>Raises a car by one level, when that is the level asked for and the player can pay.</summary>
    public void Upgrade(Profile profile, OwnedVehicle vehicle, int newLevel)
    {
        if (newLevel != vehicle.Level + 1 || newLevel > MaxVehicleLevel)
            return;
        var (points, coins) = (UpgradePointCosts[vehicle.Level - 1], UpgradeCoinCosts[vehicle.Level - 1]);
        if (vehicle.UpgradePoints < points || profile.Currency < coins)
            return;

        vehicle.UpgradePoints -= points;
        profile.Currency -= coins;
        vehicle.Level = newLevel;
    }
}

/// <summary>A reward on the trophy road.</summary>
internal sealed record TrophyRoadStop(int Trophies, AwardedItem Prize);
