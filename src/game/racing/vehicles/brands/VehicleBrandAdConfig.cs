using System.Text.Json.Serialization;
using Vantor.Art.Scenery;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>What the advertising boards with one identifier show.</summary>
public record VehicleBrandAdConfig(string AdIdentifier, AdDesign Design)
{
    [JsonIgnore]
    public Material Material { get; } = Design.ToMaterial();
}
