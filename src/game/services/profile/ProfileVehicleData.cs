using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Services;

/// <summary>
/// One vehicle as a player owns it. Fuel is kept as a value at a time and comes back a unit an interval, up to a cap,
/// so that partial progress toward the next unit survives each use.
/// </summary>
public sealed class ProfileVehicleData
{
    private const int DefaultFuel = 5;

    private VehicleConfig? _vehicleConfig;
    private DateTime? _cachedNextRefuelTime;

    public ProfileVehicleData() { }

    /// <summary>A vehicle the player does not own, such as one lent for a race.</summary>
    public ProfileVehicleData(string identifier, int level, int upgradePoints)
    {
        Identifier = identifier;
        _level = level;
        _upgradePoints = upgradePoints;
        FuelResetTime = Profile.ServerNow();
    }

    /// <summary>From the details of a vehicle award.</summary>
    public ProfileVehicleData(IReadOnlyDictionary<string, JsonElement>? itemData)
    {
        Identifier = AwardedItem.GetStringValue(itemData, "identifier") ?? "";
        _level = AwardedItem.GetIntValue(itemData, "level") ?? 1;
        _upgradePoints = AwardedItem.GetIntValue(itemData, "upgradePoints") ?? 0;
        FuelResetTime = Profile.ServerNow();
    }

    /// <summary>A copy that keeps the fuel but none of the trophies.</summary>
    public ProfileVehicleData(ProfileVehicleData other)
    {
        Identifier = other.Identifier;
        _level = other.Level;
        _upgradePoints = other.UpgradePoints;
        FuelResetTime = other.FuelResetTime;
        StoredFuel = other.StoredFuel;
    }

    public event Action? OnChanged;

    [JsonPropertyName("identifier"), JsonInclude]
    public string Identifier { get; private set; } = "";

    [JsonPropertyName("level")]
    public int Level
    {
        get => _level;
        set
        {
            _level = value;
            OnChanged?.Invoke();
        }
    }

    [JsonPropertyName("upgrade_points")]
    public int UpgradePoints
    {
        get => _upgradePoints;
        set
        {
            _upgradePoints = value;
            OnChanged?.Invoke();
        }
    }

    [JsonPropertyName("fuel"), JsonInclude]
    public int StoredFuel { get; private set; } = DefaultFuel;

    [JsonPropertyName("fuel_reset_time"), JsonInclude]
    public DateTime FuelResetTime { get; private set; }

    [JsonPropertyName("trophies"), JsonInclude]
    public int Trophies { get; private set; }

    [JsonIgnore]
    public VehicleConfig? VehicleConfig =>
        _vehicleConfig is not null && Array.IndexOf(AllConfigs, _vehicleConfig) >= 0
            ? _vehicleConfig
            : _vehicleConfig = Array.Find(AllConfigs, config => config.Identifier == Identifier);

    [JsonIgnore]
    public int Fuel => Math.Min(StoredFuel + (int)Ticks(), MaxFuel);

    /// <summary>Device time at which the next unit comes back.</summary>
    [JsonIgnore]
    public DateTime NextFuelResetTime =>
        _cachedNextRefuelTime is { } cached && cached > Profile.DeviceNow()
            ? cached
            : (_cachedNextRefuelTime = LastRefuelTime() + Interval).Value;

    private int _level = 1;
    private int _upgradePoints;

    private static VehicleConfig[] AllConfigs => VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles;
    private static Profile.ProfileConstants Constants => BackendServices.Required.Profile.Constants;
    private static TimeSpan Interval => TimeSpan.FromMilliseconds(Math.Max(1, Constants.TimeBetweenVehicleRefuels));
    private static int MaxFuel => Constants.MaxFuel;

    private TimeSpan Elapsed =>
        Profile.DeviceNow() - BackendServices.Required.Profile.ServerTimeToLocalTime(FuelResetTime);

    /// <summary>Uses one unit, at 0 too: callers check <see cref="Fuel"/> before a race.</summary>
    public void VehicleUsed()
    {
        StoredFuel = Fuel - 1;
        FuelResetTime = BackendServices.Required.Profile.LocalTimeToServerTime(LastRefuelTime());
        // A time kept while the tank was full lies an interval too far ahead now that a unit is coming back.
        _cachedNextRefuelTime = null;
    }

    /// <summary>May be negative, with no floor: a stake is taken back this way.</summary>
    public void AwardTrophiesLocally(int count) => Trophies += count;

    public override string ToString() => $"{Identifier} level {Level}";

    private long Ticks() => Math.Max(0L, Elapsed.Ticks / Interval.Ticks);

    private DateTime LastRefuelTime()
    {
        if (StoredFuel == MaxFuel)
            return Profile.DeviceNow() + Interval;
        var elapsed = Elapsed;
        var remainder = TimeSpan.FromMilliseconds(Math.Floor((elapsed - Ticks() * Interval).TotalMilliseconds));
        return Profile.DeviceNow() - remainder;
    }
}
