using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

/// <summary>A decoration ready to be drawn, in metres: one mesh for each material, its boards and its lamps.</summary>
public sealed record SceneryModel(
    Vector2 Footprint,
    IReadOnlyList<(Mesh Mesh, Material Material)> Surfaces,
    IReadOnlyList<(Mesh Mesh, string AdIdentifier)> Ads,
    IReadOnlyList<(Vector3 Position, Color Color, float Range)> Lights
)
{
    public Bounds Bounds => Surfaces.Aggregate(Bounds.Empty, (all, surface) => all.Including(surface.Mesh.Bounds));
}
