using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Track.World;

/// <summary>Marks a renderer as an advertising board although it does not start out with a default advertisement.</summary>
public sealed class BrandingLocationIdentifier(string locationIdentifier, MeshRenderer renderer) : Component
{
    public BrandingLocation GetBrandingLocation() => new(renderer, locationIdentifier);

    /// <summary>The identifiers that a board may be marked with: those of the default advertisements, in their order.</summary>
    public static string[] GetDefaultIdentifiers() =>
        [.. VehicleBrandConfigs.Instance.DefaultAds.Select(ad => ad.AdIdentifier).Distinct()];
}
