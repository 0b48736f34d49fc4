/*
 * Renders one camera into a framebuffer the caller supplies, and can be called for several cameras
 * in turn on the same one. Draw first settles what the whole view shares: shadows, then the
 * uniform block that carries their result, then the lamps and the sorted draw list. Solid items
 * follow, then the sky, then blended items, each stage relying on the depth and blend state left
 * by the one before. The painter keeps its view settings between calls, so they are set again for
 * each camera before anything is painted.
 */
using Silk.NET.OpenGL;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>Draws what one camera sees: shadows, solid things, the sky, and then what can be seen through.</summary>
internal sealed class CameraPass
{
    private static readonly PostProcessProfile Ungraded = new();
    private static readonly Material DebugMaterial = EffectMaterials.Plain with { IsDecal = true, IsFogged = false };

    private readonly GraphicsDevice _device;
    private readonly GL _gl;
    private readonly ShadowPass _shadows;
    private readonly SkyPass _sky;
    private readonly SurfacePainter _painter;
    private readonly ShaderRehearsal _rehearsal;
    /// <summary>
    /// Shared with the painter, so Choose has to run for this view before the painter draws its
    /// first item.
    /// </summary>
    private readonly LampSet _lamps = new();
    private readonly DrawList _list = new();
    private readonly VertexBatch _batch = new();
    private readonly uint _uniforms;

    public CameraPass(GraphicsDevice device)
    {
        (_device, _gl) = (device, device.Gl);
        _shadows = new ShadowPass(device);
        _sky = new SkyPass(device);
        _painter = new SurfacePainter(device, _lamps);
        _rehearsal = new ShaderRehearsal(device, _painter);
        _uniforms = _gl.GenBuffer();
    }

    /// <param name="isFrame">Whether this is the window's frame rather than a picture taken apart from it.</param>
    public void Draw(Camera camera, uint framebuffer, int width, int height, bool isFrame = false)
    {
        var world = RenderWorld.Current;
        var air = camera.Atmosphere ?? world.Atmosphere;
        // The cast keeps the division from being whole: 1920 by 1080 gives about 1.78, not 1.
        var view = new View(camera, (float)width / height, world.Quality.DetailBias);
        // Null when the camera has no PostProcess, or it is disabled or lacks a profile; Ungraded
        // then fills the uniforms.
        var grade = camera.Node.Get<PostProcess>() is { Enabled: true, Profile: { } profile } ? profile : null;
        var hasShadows = world.Quality.HasShadows && world.ShadowDistance > 0f && air.SunIntensity > 0f;

        _device.ResetState();
        var meter = _device.Meter;
        meter.Lap(FrameMeter.Step.Submit);
        var forecasts = isFrame && camera == world.MainCamera;
        var shadows = hasShadows ? _shadows.Draw(world, view, camera.Sees, air.TowardSun, forecasts) : default;
        Upload(new ViewUniforms(view, air, shadows, grade ?? Ungraded, new Vector2(width, height)));
        _sky.BindClouds(air);
        meter.Lap(FrameMeter.Step.Submit);
        _lamps.Choose(world, view, camera.Sees);
        _list.Gather(world, view, camera.Sees, air.FogEnd);
        meter.Lap(FrameMeter.Step.Cull);
        _painter.ShadowReach = shadows.Reach;
        _painter.ViewFeatures =
            (hasShadows ? ShaderFeatures.Shadowed : 0)
            | (world.Quality.HasFineSurfaces ? ShaderFeatures.Fine : 0)
            | (_device.IsSoftware ? 0 : ShaderFeatures.GraphicsCard);

        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.Viewport(0, 0, (uint)width, (uint)height);
        Clear(camera.Background ?? air.Horizon, camera.IsOverlay);
        Draw(_list.Solid, view);

        // Solid depth is complete by now, so the sky and blended items are drawn without writing
        // any. This must come after Clear, because glClear obeys the depth mask too.
        _gl.DepthMask(false);
        if (camera is { Background: null, IsOverlay: false, OrthographicSize: null })
            _sky.Draw(air, _painter.ViewFeatures);

        _gl.Enable(EnableCap.Blend);
        Draw(_list.Blended, view);
        if (camera != world.MainCamera)
            return;

        DrawImmediate();
        _rehearsal.CatchUp(world);
    }

    private void Upload(in ViewUniforms uniforms)
    {
        _gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, _uniforms);
        // Respecifies the whole buffer for each camera, so draws already queued for an earlier
        // camera keep the values they were issued with.
        _gl.BufferData(
            BufferTargetARB.UniformBuffer,
            new ReadOnlySpan<ViewUniforms>(in uniforms),
            BufferUsageARB.StreamDraw
        );
    }

    private void Clear(Color color, bool onlyDepth)
    {
        // Colour is multiplied by alpha: red 0.8 at alpha 0.5 clears to 0.4. An overlay leaves out
        // the colour bit and so keeps the picture beneath it, but starts with fresh depth.
        _gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        _gl.Clear(
            ClearBufferMask.DepthBufferBit
                | ClearBufferMask.StencilBufferBit
                | (onlyDepth ? 0 : ClearBufferMask.ColorBufferBit)
        );
    }

    private void Draw(ReadOnlySpan<DrawList.Item> items, in View view)
    {
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Source is not Effect effect)
            {
                _painter.Draw((MeshRenderer)items[i].Source);
                continue;
            }

            // Neighbours with one material are drawn together.
            effect.Write(_batch, view);
            // Only adjacent effects merge, which preserves the sorted order: materials A, A, B, A
            // make three draws. The last item always flushes, so the batch is empty again on
            // return.
            if (
                i + 1 < items.Length
                && items[i + 1].Source is Effect next
                && ReferenceEquals(next.Material, effect.Material)
            )
                continue;

            _painter.Draw(_batch, effect.Material);
            _batch.Clear();
        }
    }

    private void DrawImmediate()
    {
        var drawing = ImmediateDrawing.Current;
        foreach (var isDepthTested in (ReadOnlySpan<bool>)[true, false])
        {
            // Untested shapes come second and so land on top of the tested ones; blending is still
            // on and depth writes still off from Draw.
            _gl.Set(EnableCap.DepthTest, isDepthTested);
            _painter.Draw(drawing.BatchOf(Primitive.Triangles, isDepthTested), DebugMaterial);
            _painter.Draw(drawing.BatchOf(Primitive.Lines, isDepthTested), DebugMaterial, PrimitiveType.Lines);
        }
        _gl.Enable(EnableCap.DepthTest);
    }
}
