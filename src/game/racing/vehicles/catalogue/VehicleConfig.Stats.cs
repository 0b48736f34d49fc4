using System.Text.Json.Serialization;

namespace Vantor.Game.Racing.Vehicles;

public static class VehicleStatNames
{
    public const string Acceleration = "Acceleration";
    public const string TopSpeed = "Top Speed";
    public const string Handling = "Handling";
}

public sealed partial class VehicleConfig
{
    // Each upgrade level adds this share of the base value.
    private const float GainPerLevel = 0.03f;

    [JsonIgnore]
    public float AccelerationStat => BaseStat(AssetConfig.Acceleration, AccelerationModifier);

    [JsonIgnore]
    public float TopSpeedStat => BaseStat(AssetConfig.TopSpeed, TopSpeedModifier);

    [JsonIgnore]
    public float HandlingStat => BaseStat(AssetConfig.Handling, HandlingModifier);

    /// <summary>In the order that the garage lists them.</summary>
    public string[] GetStatNames() =>
        [VehicleStatNames.Acceleration, VehicleStatNames.TopSpeed, VehicleStatNames.Handling];

    /// <summary>A whole number, rounded half to even.</summary>
    public float GetStatValue(string statName, int level)
    {
        var baseValue = statName switch
        {
            VehicleStatNames.Acceleration => AccelerationStat,
            VehicleStatNames.TopSpeed => TopSpeedStat,
            VehicleStatNames.Handling => HandlingStat,
            _ => throw new InvalidOperationException($"Invalid stat name {statName}"),
        };
        return MathF.Round(baseValue + baseValue * level * GainPerLevel);
    }

    /// <summary>From 0 at the stat's configured minimum to 1 at its maximum.</summary>
    public float GetNormalizedStatValue(string statName, int level)
    {
        var value = GetStatValue(statName, level);
        var stat = VehicleStatConfigs.Instance.GetVehicleStatConfig(statName);
        return MathX.InverseLerp(stat.MinValue, stat.MaxValue, value);
    }

    private static float BaseStat(float stat, float modifier) => stat + stat * modifier;
}
