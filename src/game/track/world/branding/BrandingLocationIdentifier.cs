using Vantor.Engine.Graphics;

namespace Vantor.Game.Track.World;

/// <summary>Marks a renderer as an advertising board although it does not start out with a default advertisement.</summary>
public sealed class BrandingLocationIdentifier(string locationIdentifier, MeshRenderer renderer) : Component
{
    public BrandingLocation GetBrandingLocation() => new(renderer, locationIdentifier);
}
