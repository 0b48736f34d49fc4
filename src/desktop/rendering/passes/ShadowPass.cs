using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>Draws the depth of what the sun shines on, and leaves it bound as the shadow map.</summary>
internal sealed unsafe class ShadowPass(GraphicsDevice device)
{
    private readonly GL _gl = device.Gl;
    private readonly uint _framebuffer = device.Gl.GenFramebuffer();
    private readonly uint _map = device.Gl.GenTexture();
    private readonly List<MeshRenderer> _casters = [];
    private uint _size;

    public ShadowFit Draw(RenderWorld world, in View view, LayerMask layers, Vector3 towardSun)
    {
        var fit = ShadowFit.Ahead(view, towardSun, world.ShadowDistance, world.Quality.ShadowMapSize);
        Gather(world, view, layers, fit, -towardSun * world.ShadowDistance);
        device.Meter.Lap(FrameMeter.Step.Cull);

        Begin((uint)world.Quality.ShadowMapSize);
        var program = device.Shaders.Get("shadow", ShaderFeatures.None);
        _gl.UseProgram(program.Handle);
        foreach (var renderer in _casters)
        {
            var toWorld = renderer.Node.WorldMatrix;
            var toClip = toWorld * fit.WorldToClip;
            _gl.Set(EnableCap.CullFace, !renderer.Material.IsDoubleSided);
            _gl.FrontFace(toWorld.GetDeterminant() < 0f ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            _gl.UniformMatrix4(program.Placement, 1, false, (float*)&toClip);
            device.Meshes.Get(renderer.Mesh!).Draw();
        }

        _gl.Disable(EnableCap.PolygonOffsetFill);
        return fit;
    }

    // What lies in the shadow map and could throw its shadow into the view.
    private void Gather(RenderWorld world, in View view, LayerMask layers, in ShadowFit fit, Vector3 shadowSweep)
    {
        _casters.Clear();
        var reach = new Frustum(fit.WorldToClip);
        foreach (var renderer in world.Renderers)
        {
            if (!IsCaster(renderer) || !layers.Contains(renderer.Node.Layer))
                continue;

            var bounds = renderer.WorldBounds;
            var shadow = bounds.Including(new Bounds(bounds.Min + shadowSweep, bounds.Max + shadowSweep));
            if (reach.Touches(bounds) && view.Frustum.Touches(shadow) && renderer.IsRightDetailFor(view))
                _casters.Add(renderer);
        }
    }

    private static bool IsCaster(MeshRenderer renderer) =>
        renderer
            is { CastsShadow: true, Material: { Shading: Shading.Lit, Blending: Blending.Opaque, IsDecal: false } };

    private void Begin(uint size)
    {
        _gl.Bind(TextureSlot.ShadowMap, _map);
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        if (size != _size)
            Allocate(_size = size);

        _gl.Viewport(0, 0, size, size);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
        _gl.Enable(EnableCap.PolygonOffsetFill);
        _gl.PolygonOffset(1.5f, 3f);
    }

    private void Allocate(uint size)
    {
        const InternalFormat Format = InternalFormat.DepthComponent16;
        _gl.TexImage2D(GLEnum.Texture2D, 0, Format, size, size, 0, GLEnum.DepthComponent, GLEnum.UnsignedShort, null);
        _gl.SetTexture(TextureParameterName.TextureMinFilter, GLEnum.Linear);
        _gl.SetTexture(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        _gl.SetTexture(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);
        _gl.SetTexture(TextureParameterName.TextureCompareMode, GLEnum.CompareRefToTexture);
        _gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, _map, 0);
        _gl.DrawBuffer(DrawBufferMode.None);
        _gl.ReadBuffer(ReadBufferMode.None);
    }
}
