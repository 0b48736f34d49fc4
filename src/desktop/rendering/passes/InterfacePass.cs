using Silk.NET.OpenGL;
using SkiaSharp;
using Vantor.Engine.UI;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws the interface over the world. Its drawing is recorded before the world's, painted by Skia on the processor on
/// a thread of its own while OpenGL takes the world, and laid over the finished world as one picture by the thread
/// that shows the frame. Skia's own OpenGL back end would paint it on the game's thread, and on a software rasteriser
/// that alone cost more than the rest of the frame's work there. Two surfaces take turns, so that one frame's
/// interface can be painted while the last one's is still being laid over.
/// </summary>
internal sealed unsafe class InterfacePass : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly GL _gl;
    private readonly JobThread _painter = new("interface painter");
    private readonly Surface[] _surfaces = [new(), new()];

    // The driver, asked to write into a picture that a pass of the frame before still holds, waits until everything
    // queued ahead of that pass is shaded, the game's next frame included: a frame in three or four waited so,
    // 5 to 20 ms each time. So two pictures take turns here too, as the surfaces do.
    private readonly (uint Texture, (int Width, int Height) Size)[] _pictures = new (uint, (int, int))[2];
    private int _turn;
    private int _sent;

    public InterfacePass(GraphicsDevice device)
    {
        (_device, _gl) = (device, device.Gl);
        for (var i = 0; i < _pictures.Length; i++)
            _pictures[i].Texture = _gl.GenTexture();
    }

    /// <summary>
    /// Records the interface as it stands and starts painting it. The surface it takes must no longer be laid over:
    /// begin a frame only once the frame before the last one has been shown.
    /// </summary>
    /// <returns>The painting, to lay over the world with <see cref="Draw"/>; null if nothing is drawn.</returns>
    public Painting? Begin(int width, int height)
    {
        using var recorder = new SKPictureRecorder();
        App.Current.Get<UiSystem>().Draw(recorder.BeginRecording(new SKRect(0, 0, width, height)));
        var picture = recorder.EndRecording();

        // What the drawing can reach, to the whole pixel; nothing beyond it is painted, sent or laid over.
        var painted = SKRectI.Intersect(SKRectI.Ceiling(picture.CullRect), new SKRectI(0, 0, width, height));
        if (painted.IsEmpty)
        {
            picture.Dispose();
            return null;
        }

        var surface = _surfaces[_turn ^= 1].Sized(width, height);
        var painting = new Painting(surface, painted);
        _painter.Start(() =>
        {
            try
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
            }
            finally
            {
                painting.Done.Set();
            }
        });
        return painting;
    }

    /// <summary>
    /// Waits for the painting and sends it to the driver. Call it on the thread that shows the frame, before that
    /// thread draws anything into the window: a software rasteriser asked to write into a picture while it holds a pass
    /// of this context unshaded shades that pass first, and so waits behind whatever the game's thread has handed
    /// over meanwhile. Sent first, the frame is laid over and shown without that wait.
    /// </summary>
    public void Send(Painting painting)
    {
        painting.Done.Wait();
        painting.Done.Dispose();
        _sent ^= 1;
        Upload(painting.Surface.Pixels, painting.Area);
    }

    /// <summary>Lays the painting that was sent over the window.</summary>
    /// <param name="noVertices">An empty vertex array of the context that draws.</param>
    public void Draw(Painting painting, uint noVertices)
    {
        var size = painting.Surface.Size;
        _device.ResetState();
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, RenderTarget.Window);
        _gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        _gl.Enable(EnableCap.ScissorTest);
        var area = painting.Area;
        _gl.Scissor(area.Left, size.Height - area.Bottom, (uint)area.Width, (uint)area.Height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.UseProgram(_device.Shaders.Get("overlay", ShaderFeatures.None).Handle);
        _gl.Bind(TextureSlot.Picture, _pictures[_sent].Texture);
        _gl.BindVertexArray(noVertices);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        _gl.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        _painter.Dispose();
        foreach (var surface in _surfaces)
            surface.Dispose();
    }

    // Rows go up in the texture as they do in the picture, top first; the shader turns them the right way up.
    private void Upload(SKPixmap pixels, SKRectI area)
    {
        ref var picture = ref _pictures[_sent];
        _gl.Bind(TextureSlot.Picture, picture.Texture);
        if (picture.Size != (pixels.Width, pixels.Height))
        {
            picture.Size = (pixels.Width, pixels.Height);
            _gl.TexImage2D(
                GLEnum.Texture2D,
                0,
                InternalFormat.Rgba8,
                (uint)pixels.Width,
                (uint)pixels.Height,
                0,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                null
            );
            _gl.SetTexture(TextureParameterName.TextureMinFilter, GLEnum.Nearest);
            _gl.SetTexture(TextureParameterName.TextureMagFilter, GLEnum.Nearest);
        }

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

    /// <summary>One frame's interface, being painted into a surface.</summary>
    public sealed class Painting(Surface surface, SKRectI area)
    {
        public Surface Surface => surface;
        public SKRectI Area => area;
        public ManualResetEventSlim Done { get; } = new();
    }

    /// <summary>A picture of the window's size on the processor.</summary>
    public sealed class Surface : IDisposable
    {
        private SKSurface? _surface;

        public (int Width, int Height) Size { get; private set; }
        public SKCanvas Canvas => _surface!.Canvas;
        public SKPixmap Pixels => _surface!.PeekPixels();

        public Surface Sized(int width, int height)
        {
            if (_surface is not null && Size == (width, height))
                return this;

            _surface?.Dispose();
            Size = (width, height);
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            return this;
        }

        public void Dispose() => _surface?.Dispose();
    }
}
