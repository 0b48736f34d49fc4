using Vantor.Engine.Graphics;
using Vantor.Game.Core;

namespace Vantor.Game.Garage;

/// <summary>On a machine that scored low, the garage's decor drops its clear coat and most of its shine.</summary>
public sealed class GarageMaterialOptimiser(Node decor) : Component
{
    private const float ShinyEnough = 0.3f;

    protected override void OnStarted()
    {
        if (QualityManager.Instance is not { HasLowScore: true })
            return;

        var cheaper = new Dictionary<Material, Material>();
        foreach (var renderer in decor.GetInTree<MeshRenderer>())
        {
            // Boards keep theirs, so that the branding still knows them.
            if (renderer.Material.Shading != Shading.Lit || renderer.Material.Texture is not null)
                continue;
            if (!cheaper.TryGetValue(renderer.Material, out var material))
                cheaper[renderer.Material] = material = Cheaper(renderer.Material);
            renderer.Material = material;
        }
    }

    // Shiny surfaces keep a plain highlight; the rest lose theirs.
    private static Material Cheaper(Material material) =>
        material.Smoothness >= ShinyEnough
            ? material with
            {
                ClearCoat = 0f,
            }
            : material with
            {
                ClearCoat = 0f,
                Smoothness = 0f,
            };
}
