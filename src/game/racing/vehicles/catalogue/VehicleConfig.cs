namespace Vantor.Game.Racing.Vehicles;

/// <summary>One vehicle of the catalogue.</summary>
public sealed partial class VehicleConfig
{
    private const float GainPerLevel = 0.03f;

    public enum ModelType
    {
        Garage,
        InGame,
    }

    public required string Identifier { get; set; }
    public Track.TrackType[] ValidTrackTypes { get; init; } = [Track.TrackType.Arcade];
    public NewVehicleAssetConfig AssetConfig { get; init; } = new();

    /// <summary>Shares added to the asset's stats.</summary>
    public float AccelerationModifier { get; init; }
    public float HandlingModifier { get; init; }
    public float TopSpeedModifier { get; init; }

    public float GetStatValue(string statName, int level)
    {
        var (stat, modifier) = statName switch
        {
            VehicleStatNames.Acceleration => (AssetConfig.Acceleration, AccelerationModifier),
            VehicleStatNames.TopSpeed => (AssetConfig.TopSpeed, TopSpeedModifier),
            VehicleStatNames.Handling => (AssetConfig.Handling, HandlingModifier),
            _ => throw new InvalidOperationException($"Invalid stat name {statName}"),
        };
        var baseValue = stat + stat * modifier;
        return MathF.Round(baseValue + baseValue * level * GainPerLevel);
    }

    public float GetNormalizedStatValue(string statName, int level)
    {
        var value = GetStatValue(statName, level);
        var stat = VehicleStatConfigs.Instance.GetVehicleStatConfig(statName);
        return MathX.InverseLerp(stat.MinValue, stat.MaxValue, value);
    }

    /// <summary>Puts the vehicle's model under a node.</summary>
    public Task<Node> InstantiateAsync(ModelType modelType, bool isInGame, bool useNightMaterial, Node? parent)
    {
        var model = PlainCar.Build().With(new VehicleColourer()).Node;
        model.SetParent(parent);
        return Task.FromResult(model);
    }

    public override string ToString() => Identifier;
}
