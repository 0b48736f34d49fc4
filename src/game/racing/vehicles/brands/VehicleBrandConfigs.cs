using System.Text.Json.Serialization;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>The brands, and the advertisements that show where a brand has none of its own.</summary>
public sealed class VehicleBrandConfigs : BundledScriptableObjectSingleton<VehicleBrandConfigs>
{
    public const string DefaultBrandName = "Vantor";

    public IReadOnlyList<VehicleBrandDefaultAdConfig> DefaultAds { get; init; } = [];
    public IReadOnlyList<VehicleBrandConfig> BrandConfigs { get; init; } = [];

    /// <summary>Every advertisement's picture in one, for drawing a track's boards together.</summary>
    [JsonIgnore]
    public TextureBakeResults TextureBakeResults =>
        LazyInitializer.EnsureInitialized(
            ref field,
            () =>
                TextureBakeResults.Bake(
                    DefaultAds.Concat(BrandConfigs.SelectMany(brand => brand.AdConfigs)).Select(ad => ad.Material)
                )
        );

    public IEnumerable<string> BrandNames => BrandConfigs.Select(brand => brand.Name);

    /// <summary>No name stands for the default brand.</summary>
    public VehicleBrandConfig? GetBrandConfig(string? brandName) =>
        BrandConfigs.FirstOrDefault(brand =>
            brand.Name == (string.IsNullOrEmpty(brandName) ? DefaultBrandName : brandName)
        );

    public Material? GetDefaultAd(string identifier) =>
        DefaultAds.LastOrDefault(ad => ad.AdIdentifier == identifier)?.Material;
}
