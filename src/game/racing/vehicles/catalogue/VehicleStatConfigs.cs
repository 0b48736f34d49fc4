namespace Vantor.Game.Racing.Vehicles;

public static class VehicleStatNames
{
    public const string Acceleration = "Acceleration";
    public const string TopSpeed = "Top Speed";
    public const string Handling = "Handling";
}

/// <summary>The values of one stat that count as its worst and its best.</summary>
public sealed record VehicleStatConfig(string Name, int MinValue, int MaxValue);

/// <summary>The ranges of the three stats.</summary>
public sealed class VehicleStatConfigs : ScriptableObjectSingleton<VehicleStatConfigs>
{
    public required VehicleStatConfig[] Stats { get; init; }

    public VehicleStatConfig GetVehicleStatConfig(string name) =>
        Stats.LastOrDefault(stat => stat.Name == name)
        ?? throw new InvalidOperationException($"Couldn't find vehicle stat in config called '{name}'");
}
