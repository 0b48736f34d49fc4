namespace Vantor.Game.Racing.Vehicles;

/// <summary>The values of one stat that count as its worst and its best.</summary>
public sealed record VehicleStatConfig(string Name, int MinValue, int MaxValue)
{
    /// <summary>The name of an icon of the shared set.</summary>
    public string IconName { get; init; } = "";

    [System.Text.Json.Serialization.JsonIgnore]
    public Sprite Icon => Vantor.Engine.UI.Icon.Named(IconName);

    [System.Text.Json.Serialization.JsonIgnore]
    public Term DisplayName => new(Name);
}

/// <summary>The ranges of the three stats.</summary>
public sealed class VehicleStatConfigs : ScriptableObjectSingleton<VehicleStatConfigs>
{
    public required VehicleStatConfig[] Stats { get; init; }

    public VehicleStatConfig GetVehicleStatConfig(string name) =>
        Stats.LastOrDefault(stat => stat.Name == name)
        ?? throw new InvalidOperationException($"Couldn't find vehicle stat in config called '{name}'");
}
