using Vantor.Engine.Graphics;

namespace Vantor.Game.Racing.Vehicles;

/// <summary>Looks after the materials of one model.</summary>
public sealed class VehicleColourer : Component
{
    private const float OpaqueFrom = 0.97f;

    private (MeshRenderer Renderer, Material Solid, Material Ghostly)[] _parts = [];

    public void MakeGhostly(float alpha)
    {
        foreach (var (renderer, solid, ghostly) in _parts)
            (renderer.Material, renderer.Tint) = (alpha < OpaqueFrom ? ghostly : solid, renderer.Tint.WithAlpha(alpha));
    }

    protected override void OnCreated() =>
        _parts = [
            .. Node.GetInTree<MeshRenderer>()
                .Select(part => (part, part.Material, part.Material with { Blending = Blending.Transparent })),
        ];
}
