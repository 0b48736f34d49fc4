using Vantor.Engine.Graphics;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Track.World;

/// <summary>One advertising board.</summary>
public readonly record struct BrandingLocation(MeshRenderer Renderer, string AdIdentifier)
{
    public Node SceneObject => Renderer.Node;

    /// <summary>A brand without an advertisement for this board leaves it as it is.</summary>
    public void Apply(VehicleBrandConfig config)
    {
        if (config.GetAdMaterial(AdIdentifier) is not { } material)
            return;

        Renderer.Material = material;
        Renderer.Enabled = true;
    }

    public void ApplyDefaultAd(VehicleBrandConfigs config) =>
        Renderer.Material = config.GetDefaultAd(AdIdentifier) ?? Renderer.Material;

    public void EnableDisableAd(bool enable) => Renderer.Enabled = enable;
}
