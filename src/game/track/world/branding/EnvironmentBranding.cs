using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Track.World;

/// <summary>The advertising boards that were under a node when this was made.</summary>
public sealed class EnvironmentBranding(Node root)
{
    private readonly List<BrandingLocation> _brandingLocations = FindBrandingLocations(root);

    /// <summary>Those that show a default advertisement, then those marked by hand.</summary>
    public static List<BrandingLocation> FindBrandingLocations(Node parent) =>
        [
            .. from renderer in parent.GetInTree<MeshRenderer>()
            from ad in VehicleBrandConfigs.Instance.DefaultAds
            where ReferenceEquals(renderer.Material, ad.Material)
            select new BrandingLocation(renderer, ad.AdIdentifier),
            .. parent.GetInTree<BrandingLocationIdentifier>().Select(marker => marker.GetBrandingLocation()),
        ];

    public void ApplyBranding(VehicleBrandConfig? brandConfig)
    {
        if (brandConfig is null)
            RevertToDefaultMaterials();
        else
            _brandingLocations.ForEach(location => location.Apply(brandConfig));
    }

    public void RevertToDefaultMaterials() =>
        _brandingLocations.ForEach(location => location.ApplyDefaultAd(VehicleBrandConfigs.Instance));

    public void EnableDisableAds(bool enable) =>
        _brandingLocations.ForEach(location => location.EnableDisableAd(enable));

    /// <summary>The boards' nodes, without the inactive ones.</summary>
    public Node[] GetAdObjects() =>
        [.. _brandingLocations.Select(location => location.SceneObject).Where(node => node.IsActive)];
}
