using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>A maker of cars, and the advertisements that go up when one of its cars is driven.</summary>
public sealed record VehicleBrandConfig(string Name, IReadOnlyList<VehicleBrandAdConfig> AdConfigs)
{
    public Material? GetAdMaterial(string identifier) =>
        AdConfigs.LastOrDefault(ad => ad.AdIdentifier == identifier)?.Material;
}
