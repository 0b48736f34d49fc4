using System.Runtime.InteropServices;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>What a view shows, in the order in which to draw it.</summary>
internal sealed class DrawList
{
    private readonly List<Item> _solid = [];
    private readonly List<Item> _blended = [];

    private enum Stage
    {
        Solid,
        Water,
        Decal,
        SeeThrough,
    }

    /// <summary>Nearest first, so that what is hidden is never shaded.</summary>
    public ReadOnlySpan<Item> Solid => CollectionsMarshal.AsSpan(_solid);

    /// <summary>Water, then what lies on surfaces, then the rest from the back.</summary>
    public ReadOnlySpan<Item> Blended => CollectionsMarshal.AsSpan(_blended);

    public void Gather(RenderWorld world, in View view, LayerMask layers, float fogEnd)
    {
        _solid.Clear();
        _blended.Clear();
        foreach (var renderer in world.Renderers)
        {
            if (renderer.IsShadowOnly)
                continue;

            var bounds = renderer.WorldBounds;
            if (layers.Contains(renderer.Node.Layer) && view.Frustum.Touches(bounds) && renderer.IsRightDetailFor(view))
                Add(renderer, renderer.Material, bounds, view.Position, fogEnd);
        }

        foreach (var effect in world.Effects)
        {
            var bounds = effect.WorldBounds;
            if (layers.Contains(effect.Node.Layer) && view.Frustum.Touches(bounds))
                Add(effect, effect.Material, bounds, view.Position, fogEnd);
        }

        _solid.Sort(InOrder);
        _blended.Sort(InOrder);
    }

    private static int InOrder(Item a, Item b) => a.Order.CompareTo(b.Order);

    private static Stage StageOf(Material material) =>
        material switch
        {
            { Shading: Shading.Water or Shading.SimpleWater } => Stage.Water,
            { IsDecal: true } or { Shading: Shading.ShadowCatcher } => Stage.Decal,
            { Blending: Blending.Opaque } => Stage.Solid,
            _ => Stage.SeeThrough,
        };

    private void Add(Component source, Material material, in Bounds bounds, Vector3 eye, float fogEnd)
    {
        var gap = Vector3.Distance(eye, bounds.ClosestPoint(eye));
        if (material.IsFogged && gap > fogEnd)
            return;

        // Big things are mostly ground, which lies behind whatever stands on it.
        var stage = (int)StageOf(material);
        if (material.Blending == Blending.Opaque)
            _solid.Add(new Item(source, (stage, gap + bounds.Extents.Length())));
        else
            _blended.Add(new Item(source, (stage, -Vector3.Distance(eye, bounds.Center))));
    }

    /// <param name="Source">A <see cref="MeshRenderer"/> or an <see cref="Effect"/>.</param>
    public readonly record struct Item(Component Source, (int Stage, float Depth) Order);
}
