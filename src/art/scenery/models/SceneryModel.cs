using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

/// <summary>
/// A decoration ready to be drawn, in metres: one mesh for each material, its boards, its lamps and the parts that turn.
/// </summary>
public sealed record SceneryModel(
    Vector2 Footprint,
    IReadOnlyList<(Mesh Mesh, Material Material)> Surfaces,
    IReadOnlyList<(Mesh Mesh, string AdIdentifier)> Ads,
    IReadOnlyList<SceneryLight> Lights,
    IReadOnlyList<SceneryRotor> Rotors
)
{
    public Bounds Bounds => Surfaces.Aggregate(Bounds.Empty, (all, surface) => all.Including(surface.Mesh.Bounds));
}

/// <param name="Glares">It is a bulb that can be seen, not just a wash of light.</param>
public sealed record SceneryLight(Vector3 Position, Color Color, float Range, bool Glares);

/// <summary>Parts that turn together about the model's upright axis, such as a lighthouse's lamp shutters.</summary>
public sealed record SceneryRotor(float DegreesPerSecond, IReadOnlyList<(Mesh Mesh, Material Material)> Surfaces);
