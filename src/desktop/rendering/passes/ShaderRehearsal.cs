using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws each kind of material in the world once, invisibly, as soon as it is there. Drivers finish compiling a shader
/// at its first use, which would otherwise stall the race when a corner brings something new into view. Each is drawn
/// as lit by as many lamps as can ever reach it, and no more: every shader costs a software rasteriser a megabyte or
/// more for as long as the game runs, and a still thing that no lamp reaches never needs the lit ones.
/// </summary>
internal sealed class ShaderRehearsal(GraphicsDevice device, SurfacePainter painter)
{
    private readonly HashSet<(ShaderFeatures Features, bool Repeats, bool IsEffect)> _rehearsed = [];
    private readonly LampSet.Lamp[] _darkLamps = new LampSet.Lamp[LampSet.Many];
    private readonly List<Bounds> _stillReaches = [];
    private readonly Mesh _point = new([Vector3.Zero], [0, 0, 0]);
    private readonly VertexBatch _loosePoint = LoosePoint();
    private (int Renderers, int Effects, int Lamps, ShaderFeatures View) _cast;

    /// <summary>Call it with the target bound that the world is really drawn to.</summary>
    public void CatchUp(RenderWorld world)
    {
        var lamps = Math.Min(Math.Min(world.LightCount, world.Quality.MaxLights), LampSet.Many);
        var cast = (world.Renderers.Count, world.Effects.Count, lamps, painter.ViewFeatures);
        if (cast == _cast)
            return;

        _cast = cast;
        _stillReaches.Clear();
        foreach (var light in world.Lights)
        {
            if (light.IsStatic)
                _stillReaches.Add(light.Reach);
        }
        // Those switched off for now may come on, and those that move may come anywhere.
        var roaming = world.LightCount - _stillReaches.Count;

        foreach (var renderer in world.Renderers)
        {
            var reaching = renderer.IsStill
                ? Math.Min(lamps, roaming + StillLampsReaching(renderer.WorldBounds, lamps))
                : lamps;
            for (var count = 0; count < reaching + LampSet.Few; count += LampSet.Few)
            {
                // Near enough for the shadow map, or beyond it.
                foreach (var isInShadowReach in (ReadOnlySpan<bool>)[true, false])
                {
                    if (BeginIfNew(renderer.Material, count, isInShadowReach, isEffect: false))
                        painter.Draw(
                            _point,
                            renderer.Material,
                            Matrix4x4.Identity,
                            Color.White,
                            _darkLamps.AsSpan(0, count),
                            isInShadowReach
                        );
                }
            }
        }

        foreach (var effect in world.Effects)
        {
            if (BeginIfNew(effect.Material, 0, isInShadowReach: true, isEffect: true))
                painter.Draw(_loosePoint, effect.Material);
        }
    }

    private int StillLampsReaching(in Bounds bounds, int most)
    {
        var count = 0;
        foreach (var reach in _stillReaches)
        {
            if (count < most && reach.Intersects(bounds))
                count++;
        }
        return count;
    }

    private static VertexBatch LoosePoint()
    {
        var batch = new VertexBatch();
        batch.AddQuad(Vector3.Zero, Vector3.Zero, Vector3.Zero, Color.Clear);
        return batch;
    }

    // A software rasteriser compiles blending and texture wrapping into its shaders too.
    private bool BeginIfNew(Material material, int lampCount, bool isInShadowReach, bool isEffect)
    {
        var features = painter.FeaturesOf(material, lampCount, isInShadowReach);
        if (!_rehearsed.Add((features, material.Texture is { Repeats: true }, isEffect)))
            return false;

        device.Gl.Set(EnableCap.Blend, material.Blending != Blending.Opaque);
        device.Gl.DepthMask(material.Blending == Blending.Opaque);
        return true;
    }
}
