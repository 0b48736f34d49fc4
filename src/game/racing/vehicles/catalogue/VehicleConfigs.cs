using System.Text.Json.Serialization;
using Vantor.Engine.Content;
using Vantor.Game.Services;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>
/// The catalogue of vehicles, handling types and restriction groups. After sign-in it is joined with the server's
/// records, which decide which vehicles a player is offered and which group each belongs to.
/// </summary>
public sealed partial class VehicleConfigs : BundledScriptableObjectSingleton<VehicleConfigs>
{
    private const string MotorsportFiveCarImage = "motorsport-5-car";

    private readonly Dictionary<string, VehicleConfig> _vehicleConfigLookup = [];
    private readonly Dictionary<VehicleConfig.VehicleRarity, List<VehicleConfig>> _vehiclesByRarity = [];
    private readonly Dictionary<string, VehicleHandlingTypeConfig> _vehicleHandlingTypeConfigLookup = [];
    private readonly Dictionary<string, VehicleRestrictionGroupConfig> _vehicleRestrictionGroupConfigLookup = [];
    private VehicleConfig[]? _availableVehicles;

    /// <summary>Every vehicle in catalogue order, hidden ones too.</summary>
    [JsonPropertyName("vehicleConfigs")]
    public required VehicleConfig[] AllConfigListIncludingHiddenVehicles
    {
        get;
        init
        {
            field = value;
            Index();
        }
    }

    public required VehicleHandlingTypeConfig[] VehicleHandlingTypeConfigs
    {
        get;
        init
        {
            field = value;
            Index();
        }
    }

    public VehicleRestrictionGroupConfig[] VehicleRestrictionGroupConfigs
    {
        get;
        init
        {
            field = value;
            Index();
        }
    } = [];

    /// <summary>From the bearing of an AI driver's steering point to its steering angle, both in degrees.</summary>
    public Curve CornerAngleToSteeringAngle { get; init; } = Curve.Linear(0f, 0f, 90f, 90f);

    public ContentRef QuenmoorCategoryImage { get; init; }
    public ContentRef AltrexCategoryImage { get; init; }

    /// <summary>What pickers, the AI's line-up and events choose from: after sign-in, only what this player is offered.</summary>
    public IReadOnlyList<VehicleConfig> ConfigList => _availableVehicles ?? AllConfigListIncludingHiddenVehicles;

    public VehicleConfig? GetVehicleConfig(string identifier)
    {
        if (_vehicleConfigLookup.GetValueOrDefault(identifier) is { } config)
            return config;
        Log.Warning($"Can't find vehicle {identifier} in vehicle configs");
        return null;
    }

    /// <summary>The catalogue's entry for a vehicle the player owns; a profile that names one it lacks is at fault.</summary>
    public VehicleConfig GetVehicleConfig(ProfileVehicleData vehicle) =>
        _vehicleConfigLookup.GetValueOrDefault(vehicle.Identifier)
        ?? throw new InvalidOperationException($"Can't find vehicle {vehicle.Identifier} in vehicle configs");

    /// <summary>Any offered vehicle but one; the excluded one itself when it is the only one there is.</summary>
    public VehicleConfig GetRandomVehicleConfig(VehicleConfig? vehicleConfigToExclude)
    {
        var others = ConfigList.Where(config => !ReferenceEquals(config, vehicleConfigToExclude)).ToArray();
        return others.Length > 0 ? App.Current.Random.Pick(others) : ConfigList[0];
    }

    /// <summary>All of one rarity in catalogue order, hidden ones too.</summary>
    public List<VehicleConfig> GetVehiclesWithRarity(VehicleConfig.VehicleRarity rarity) =>
        _vehiclesByRarity.GetValueOrDefault(rarity) ?? [];

    public VehicleHandlingTypeConfig GetVehicleHandlingTypeConfig(string name) =>
        _vehicleHandlingTypeConfigLookup.GetValueOrDefault(name)
        ?? throw new KeyNotFoundException($"There is no handling type called '{name}'.");

    public VehicleRestrictionGroupConfig? GetVehicleRestrictionGroupConfig(string vehicleRestrictionGroup)
    {
        if (_vehicleRestrictionGroupConfigLookup.GetValueOrDefault(vehicleRestrictionGroup) is { } group)
            return group;
        Log.Warning($"Couldn't find vehicle restriction group {vehicleRestrictionGroup} in config");
        return null;
    }

    public static string GetVehicleCategoryName(VehicleConfig.VehicleCategory category) =>
        category switch
        {
            VehicleConfig.VehicleCategory.Quenmoor => "Quenmoor",
            VehicleConfig.VehicleCategory.Altrex => "Altrex Vesk Quenmoor",
            VehicleConfig.VehicleCategory.Motorsport => "Vantor Motorsport Collection",
            _ => throw new ArgumentOutOfRangeException(nameof(category), category, "Unrecognised vehicle category"),
        };

    /// <param name="loadingScreenImageName">The server's choice of motorsport picture, once a profile has loaded.</param>
    public ContentRef GetVehicleCategoryImage(
        VehicleConfig.VehicleCategory category,
        string? loadingScreenImageName = null
    ) =>
        category switch
        {
            VehicleConfig.VehicleCategory.Quenmoor => QuenmoorCategoryImage,
            VehicleConfig.VehicleCategory.Altrex => AltrexCategoryImage,
            VehicleConfig.VehicleCategory.Motorsport => CarContent.LineUps
                + (loadingScreenImageName == MotorsportFiveCarImage ? MotorsportFiveCarImage : "motorsport-7-car"),
            _ => throw new ArgumentOutOfRangeException(nameof(category), category, "Unrecognised vehicle category"),
        };

    /// <summary>Start-up fetches these ahead, so that pickers show pictures at once.</summary>
    public IEnumerable<ContentRef> GetPreviewTextureReferences() =>
        AllConfigListIncludingHiddenVehicles.Select(config => config.PreviewTextureReference);

    /// <summary>Joins the catalogue with the server's records, in the server's order.</summary>
    /// <param name="isAvailableForPlayer">True for a vehicle that the player owns or may be offered.</param>
    public void GenerateAvailableVehicleData(
        IReadOnlyList<KeyValuePair<string, BackendVehicleConfig>> serverVehicles,
        Func<VehicleConfig, bool> isAvailableForPlayer
    )
    {
        foreach (var group in VehicleRestrictionGroupConfigs)
        {
            group.UpdateVehiclesInGroup(
                serverVehicles
                    .Where(record => record.Value.RestrictionGroup == group.InternalName)
                    .Select(record => record.Key),
                this
            );
        }

        var records = serverVehicles.ToDictionary();
        foreach (var vehicle in AllConfigListIncludingHiddenVehicles)
            vehicle.LinkToServerConfig(records.GetValueOrDefault(vehicle.Identifier));
        _availableVehicles = [.. AllConfigListIncludingHiddenVehicles.Where(isAvailableForPlayer)];
    }

    // Later duplicates replace earlier ones.
    private void Index()
    {
        _vehicleConfigLookup.Clear();
        _vehiclesByRarity.Clear();
        _vehicleHandlingTypeConfigLookup.Clear();
        _vehicleRestrictionGroupConfigLookup.Clear();
        foreach (var vehicle in AllConfigListIncludingHiddenVehicles ?? [])
        {
            _vehicleConfigLookup[vehicle.Identifier] = vehicle;
            if (!_vehiclesByRarity.TryGetValue(vehicle.Rarity, out var list))
                _vehiclesByRarity[vehicle.Rarity] = list = [];
            list.Add(vehicle);
        }
        foreach (var type in VehicleHandlingTypeConfigs ?? [])
            _vehicleHandlingTypeConfigLookup[type.Name] = type;
        foreach (var group in VehicleRestrictionGroupConfigs ?? [])
            _vehicleRestrictionGroupConfigLookup[group.InternalName] = group;
    }
}
