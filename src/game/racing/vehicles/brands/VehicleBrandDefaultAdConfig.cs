using Vantor.Art.Scenery;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>What the advertising boards with one identifier show while no brand has put its own up.</summary>
public sealed record VehicleBrandDefaultAdConfig(string AdIdentifier, AdDesign Design)
    : VehicleBrandAdConfig(AdIdentifier, Design);
