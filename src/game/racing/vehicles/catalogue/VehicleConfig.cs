using System.Text.Json.Serialization;
using Vantor.Engine.Content;
using Vantor.Game.Services;
using Vantor.Game.Track;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>One vehicle of the catalogue: its names, its place in the line-up, its stats and its looks.</summary>
public sealed partial class VehicleConfig
{
    private const string AltrexBrandWord = "Altrex";
    private const string HighlightColour = "#F4CD24";

    private BackendVehicleConfig? _backendVehicleConfig;

    public enum VehicleCategory
    {
        None = -1,

        /// <summary>The toy-car line.</summary>
        Quenmoor = 0,

        /// <summary>The car-brand edition.</summary>
        Altrex = 1,
        Motorsport = 2,
    }

    public enum VehicleRarity
    {
        Rarity_1,
        Rarity_2,
        Rarity_3,
        Rarity_4,
        Rarity_Toy_Only,
    }

    public enum ModelType
    {
        Garage,
        InGame,
    }

    [JsonPropertyName("name")]
    public string ConfiguredName { get; init; } = "";

    /// <summary>Shown highlighted after the rest.</summary>
    public string? NameSecondPart { get; init; }

    /// <summary>A variant, say; may be empty.</summary>
    public string SubName { get; init; } = "";

    /// <summary>The key that the profile, the backend, recordings, events and leaderboards use.</summary>
    public required string Identifier { get; set; }

    [JsonPropertyName("vehicleAssetConfig")]
    public NewVehicleAssetConfig AssetConfig { get; init; } = new();

    /// <summary>The paint, a <see cref="NewVehicleColor"/>.</summary>
    public ContentRef ColorAssetReference { get; init; }

    [JsonPropertyName("previewTextureAssetReference")]
    public ContentRef PreviewTextureReference { get; init; }

    public VehicleCategory Category { get; init; }

    /// <summary>Empty for the default brand.</summary>
    public string VehicleBrandName { get; init; } = "";

    public VehicleRarity Rarity { get; init; }
    public TrackType[] ValidTrackTypes { get; init; } = [TrackType.Arcade];

    /// <summary>Shares added to the asset's stats: 0.1 is a tenth better.</summary>
    public float AccelerationModifier { get; init; }

    public float HandlingModifier { get; init; }
    public float TopSpeedModifier { get; init; }

    [JsonIgnore]
    public string Name => Category == VehicleCategory.Altrex ? $"{AltrexBrandWord} {ConfiguredName}" : ConfiguredName;

    [JsonIgnore]
    public string FullName =>
        Name
        + (string.IsNullOrEmpty(SubName) ? "" : " " + SubName)
        + (string.IsNullOrEmpty(NameSecondPart) ? "" : " " + NameSecondPart);

    /// <summary>Rich text: the name in bold, then the second part in the highlight colour.</summary>
    [JsonIgnore]
    public string FormattedFullName =>
        $"<b>{Name}{(string.IsNullOrEmpty(SubName) ? "" : " " + SubName)}</b> "
        + (NameSecondPart is null ? "" : $" <color={HighlightColour}><b>{NameSecondPart}</b></color>");

    [JsonIgnore]
    public VehicleBrandConfig? VehicleBrandConfig => VehicleBrandConfigs.Instance.GetBrandConfig(VehicleBrandName);

    [JsonIgnore]
    public BackendVehicleConfig.Availability Availability => LinkedRecord.Available;

    [JsonIgnore]
    public DateTime UnlockTime => DateTime.SpecifyKind(LinkedRecord.UnlockTime, DateTimeKind.Utc).ToLocalTime();

    [JsonIgnore]
    public bool IsRacingClubOnlyVehicle => Availability == BackendVehicleConfig.Availability.RacingClub;

    /// <summary>The server's record, once linked after sign-in; absent when the server does not list the vehicle.</summary>
    [JsonIgnore]
    public BackendVehicleConfig? BackendVehicleConfig => _backendVehicleConfig;

    private BackendVehicleConfig LinkedRecord =>
        _backendVehicleConfig
        ?? throw new InvalidOperationException($"The server has not described vehicle {Identifier}.");

    public void LinkToServerConfig(BackendVehicleConfig? record) => _backendVehicleConfig = record;

    /// <summary>The group that the server puts the vehicle in, or the default group when it does not list it.</summary>
    public VehicleRestrictionGroupConfig? GetVehicleRestrictionGroup() =>
        VehicleConfigs.Instance.GetVehicleRestrictionGroupConfig(
            _backendVehicleConfig?.RestrictionGroup ?? VehicleRestrictionGroupConfig.DefaultGroupName
        );

    public override string ToString() => Identifier;
}
