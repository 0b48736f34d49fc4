using Silk.NET.OpenGL;
using SkiaSharp;
using Vantor.Engine.UI;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws the interface over whatever is in the window. Its drawing is recorded before the world's, painted by Skia
/// on the processor on a thread of its own while OpenGL takes the world, and laid over the finished world as one
/// picture. Skia's own OpenGL back end would paint it on the game's thread, and on a software rasteriser that alone
/// cost more than the rest of the frame's work there.
/// </summary>
internal sealed unsafe class InterfacePass : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly GL _gl;
    private readonly uint _texture;
    private readonly uint _noVertices;
    private readonly PaintingThread _painter = new();
    private SKSurface? _surface;
    private (int Width, int Height) _size;
    private SKRectI _painted;

    public InterfacePass(GraphicsDevice device)
    {
        (_device, _gl) = (device, device.Gl);
        _texture = _gl.GenTexture();
        _noVertices = _gl.GenVertexArray();
    }

    /// <summary>Records the interface as it stands and starts painting it. Call it before the world is drawn.</summary>
    public void Begin(int width, int height)
    {
        var surface = SurfaceOf(width, height);
        using var recorder = new SKPictureRecorder();
        App.Current.Get<UiSystem>().Draw(recorder.BeginRecording(new SKRect(0, 0, width, height)));
        var picture = recorder.EndRecording();

        // What the drawing can reach, to the whole pixel; nothing beyond it is painted, sent or laid over.
        _painted = SKRectI.Intersect(SKRectI.Ceiling(picture.CullRect), new SKRectI(0, 0, width, height));
        var painted = _painted;
        _painter.Start(() =>
        {
            using (picture)
            {
                var canvas = surface.Canvas;
                canvas.Save();
                canvas.ClipRect(painted);
                canvas.Clear(SKColors.Transparent);
                canvas.DrawPicture(picture);
                canvas.Restore();
            }
        });
    }

    /// <summary>Waits for the painting and lays it over the window.</summary>
    public void Draw()
    {
        _painter.Wait();
        if (_painted.IsEmpty)
            return;

        Upload(_surface!.PeekPixels(), _painted);
        _device.ResetState();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, RenderTarget.Window);
        _gl.Viewport(0, 0, (uint)_size.Width, (uint)_size.Height);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(_painted.Left, _size.Height - _painted.Bottom, (uint)_painted.Width, (uint)_painted.Height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.UseProgram(_device.Shaders.Get("overlay", ShaderFeatures.None).Handle);
        _gl.Bind(TextureSlot.Picture, _texture);
        _gl.BindVertexArray(_noVertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _gl.Disable(EnableCap.ScissorTest);
        _device.Meter.CountDraw(1);
    }

    public void Dispose()
    {
        _painter.Dispose();
        _surface?.Dispose();
    }

    private SKSurface SurfaceOf(int width, int height)
    {
        if (_surface is not null && _size == (width, height))
            return _surface;

        _surface?.Dispose();
        _size = (width, height);
        _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _gl.Bind(TextureSlot.Picture, _texture);
        _gl.TexImage2D(
            GLEnum.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            null
        );
        _gl.SetTexture(TextureParameterName.TextureMinFilter, GLEnum.Nearest);
        _gl.SetTexture(TextureParameterName.TextureMagFilter, GLEnum.Nearest);
        return _surface;
    }

    // Rows go up in the texture as they do in the picture, top first; the shader turns them the right way up.
    private void Upload(SKPixmap pixels, SKRectI area)
    {
        _gl.Bind(TextureSlot.Picture, _texture);
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixels.Width);
        var first = (byte*)pixels.GetPixels() + (area.Top * pixels.Width + area.Left) * pixels.BytesPerPixel;
        _gl.TexSubImage2D(
            GLEnum.Texture2D,
            0,
            area.Left,
            area.Top,
            (uint)area.Width,
            (uint)area.Height,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            first
        );
        _gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
    }
}
