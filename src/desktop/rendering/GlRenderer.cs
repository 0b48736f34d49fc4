using Silk.NET.OpenGL;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Texture = Vantor.Engine.Graphics.Texture;

namespace Vantor.Desktop.Rendering;

/// <summary>Draws the current game with OpenGL: its cameras in order, and the interface over them.</summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    private readonly IWindow _window;
    private readonly GraphicsDevice _device = new();
    private readonly InterfacePass _interface;
    private readonly CameraPass _cameraPass;
    private readonly EdgeSmoothingPass _edgeSmoothing;
    private readonly RenderTarget _multisampled;
    private readonly RenderTarget _offscreen;
    private readonly List<Camera> _cameras = [];

    public GlRenderer(IWindow window)
    {
        _window = window;
        _cameraPass = new CameraPass(_device);
        _interface = new InterfacePass(_device);
        _edgeSmoothing = new EdgeSmoothingPass(_device);
        _multisampled = new RenderTarget(_device.Gl, isMultisampled: true);
        _offscreen = new RenderTarget(_device.Gl, isMultisampled: false);
    }

    public string DeviceName => _device.Name;

    /// <summary>What the last frame drawn cost.</summary>
    public FrameMeter Meter => _device.Meter;

    private (int Width, int Height) WindowSize => ((int)_window.Size.X, (int)_window.Size.Y);

    public void DrawFrame()
    {
        var (width, height) = WindowSize;
        Meter.BeginFrame();
        _interface.Begin(width, height);
        Meter.Lap(FrameMeter.Step.Interface);
        if (RenderWorld.Current.MainCamera is { } main)
            DrawWorld(width, height, main.Node.Get<RenderRateManager>()?.CurrentDownsampling ?? 1f);
        else
            ClearWindow();
        Meter.Lap(FrameMeter.Step.Submit);

        _interface.Draw();
        _device.ForgetUnused();
        Meter.Lap(FrameMeter.Step.Interface);
    }

    public Texture Capture(Camera camera, int width, int height)
    {
        using var multisampled = new RenderTarget(_device.Gl, isMultisampled: true).Sized(width, height);
        using var resolved = new RenderTarget(_device.Gl, isMultisampled: false).Sized(width, height);
        _cameraPass.Draw(camera, multisampled.Framebuffer, width, height);
        multisampled.CopyTo(resolved.Framebuffer, width, height);
        return _device.ReadBack(resolved.Framebuffer, width, height);
    }

    public Texture CaptureScreen()
    {
        DrawFrame();
        _device.ResetState();
        return _device.ReadBack(RenderTarget.Window, WindowSize.Width, WindowSize.Height);
    }

    public void Dispose() => _interface.Dispose();

    // Each step that is not needed is left out, so plain low quality draws straight into the window.
    private void DrawWorld(int windowWidth, int windowHeight, float scale)
    {
        var (width, height) = (MathX.CeilToInt(windowWidth * scale), MathX.CeilToInt(windowHeight * scale));
        var antiAliasing = RenderWorld.Current.Quality.AntiAliasing;
        var smoothsEdges = antiAliasing == AntiAliasing.Quick && _device.IsSoftware;
        var multisampled =
            antiAliasing == AntiAliasing.None || smoothsEdges ? null : _multisampled.Sized(width, height);
        var offscreen = scale < 1f || smoothsEdges ? _offscreen.Sized(width, height) : null;

        var resolved = offscreen?.Framebuffer ?? RenderTarget.Window;
        foreach (var camera in CamerasInOrder())
            _cameraPass.Draw(camera, multisampled?.Framebuffer ?? resolved, width, height);
        multisampled?.CopyTo(resolved, width, height);

        // The smoothing writes every pixel of the window itself. A copy first would have the software rasteriser
        // finish the whole picture before it went on, with nothing else to do meanwhile.
        if (smoothsEdges)
            _edgeSmoothing.Draw(_offscreen, RenderTarget.Window, windowWidth, windowHeight);
        else
            offscreen?.CopyTo(RenderTarget.Window, windowWidth, windowHeight);
    }

    // An overlay may have copied its order from the camera that it lies over.
    private List<Camera> CamerasInOrder()
    {
        _cameras.Clear();
        _cameras.AddRange(RenderWorld.Current.Cameras);
        _cameras.Sort(static (a, b) => (a.Order, a.IsOverlay).CompareTo((b.Order, b.IsOverlay)));
        return _cameras;
    }

    private void ClearWindow()
    {
        _device.ResetState();
        _device.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, RenderTarget.Window);
        _device.Gl.ClearColor(0f, 0f, 0f, 1f);
        _device.Gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
