using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws each kind of material in the world once, invisibly, as soon as it is there. Drivers finish compiling a shader
/// at its first use, which would otherwise stall the race when a corner brings something new into view.
/// </summary>
internal sealed class ShaderRehearsal(GraphicsDevice device, SurfacePainter painter)
{
    private readonly HashSet<(ShaderFeatures Features, bool Repeats, bool IsEffect)> _rehearsed = [];
    private readonly Mesh _point = new([Vector3.Zero], [0, 0, 0]);
    private readonly VertexBatch _loosePoint = LoosePoint();
    private (int Renderers, int Effects, ShaderFeatures View) _cast;

    /// <summary>Call it with the target bound that the world is really drawn to.</summary>
    public void CatchUp(RenderWorld world)
    {
        var cast = (world.Renderers.Count, world.Effects.Count, painter.ViewFeatures);
        if (cast == _cast)
            return;

        _cast = cast;
        foreach (var renderer in world.Renderers)
        {
            // Near enough for the shadow map, or beyond it.
            foreach (var isInShadowReach in (ReadOnlySpan<bool>)[true, false])
            {
                if (BeginIfNew(renderer.Material, isInShadowReach, isEffect: false))
                    painter.Draw(_point, renderer.Material, Matrix4x4.Identity, Color.White, [], isInShadowReach);
            }
        }

        foreach (var effect in world.Effects)
        {
            if (BeginIfNew(effect.Material, isInShadowReach: true, isEffect: true))
                painter.Draw(_loosePoint, effect.Material);
        }
    }

    private static VertexBatch LoosePoint()
    {
        var batch = new VertexBatch();
        batch.AddQuad(Vector3.Zero, Vector3.Zero, Vector3.Zero, Color.Clear);
        return batch;
    }

    // A software rasteriser compiles blending and texture wrapping into its shaders too.
    private bool BeginIfNew(Material material, bool isInShadowReach, bool isEffect)
    {
        var features = painter.FeaturesOf(material, isInShadowReach);
        if (!_rehearsed.Add((features, material.Texture is { Repeats: true }, isEffect)))
            return false;

        device.Gl.Set(EnableCap.Blend, material.Blending != Blending.Opaque);
        device.Gl.DepthMask(material.Blending == Blending.Opaque);
        return true;
    }
}
