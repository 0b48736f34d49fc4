using Silk.NET.OpenGL;
using Vantor.Desktop.Windowing;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Texture = Vantor.Engine.Graphics.Texture;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Draws the current game with OpenGL: its cameras in order into a picture of the world, which another thread then
/// shows with the interface over it while this one goes on to the next frame. The two pictures take turns.
/// </summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    // Four samples a pixel of a window's size hold some 30 MB: the garage draws with them and a race at the same quality
    // does not, so a race lets them go once it has drawn a while without them.
    private const int FramesSamplesAreKept = 120;

    private readonly SdlWindow _window;
    private readonly GraphicsDevice _device = new();
    private readonly InterfacePass _interface;
    private readonly CameraPass _cameraPass;
    private readonly WindowPass _windowPass;
    private readonly PresentingThread _presenting;
    private readonly RenderTarget _multisampled;
    private readonly RenderTarget[] _pictures;
    private readonly List<Camera> _cameras = [];
    private int _turn;
    private int _framesWithoutSamples;

    public GlRenderer(SdlWindow window)
    {
        _window = window;
        _cameraPass = new CameraPass(_device);
        _interface = new InterfacePass(_device);
        _windowPass = new WindowPass(_device);
        _multisampled = new RenderTarget(_device.Gl, isMultisampled: true);
        // The presenting thread reads only the colour of the picture that it shows, so the one being drawn meanwhile
        // can have the depth to itself.
        var first = new RenderTarget(_device.Gl, isMultisampled: false);
        _pictures = [first, new RenderTarget(_device.Gl, isMultisampled: false, sharesDepthWith: first)];
        _presenting = new PresentingThread(window, _device.Gl);
    }

    public string DeviceName => _device.Name;

    /// <summary>What the last frame drawn cost.</summary>
    public FrameMeter Meter => _device.Meter;

    private (int Width, int Height) WindowSize => ((int)_window.Size.X, (int)_window.Size.Y);

    public void DrawFrame() => DrawFrame(capture: null);

    public Texture Capture(Camera camera, int width, int height)
    {
        using var multisampled = new RenderTarget(_device.Gl, isMultisampled: true).Sized(width, height);
        using var resolved = new RenderTarget(_device.Gl, isMultisampled: false).Sized(width, height);
        _cameraPass.Draw(camera, multisampled.Framebuffer, width, height);
        multisampled.CopyTo(resolved.Framebuffer, width, height);
        return _device.ReadBack(resolved.Framebuffer, width, height);
    }

    /// <summary>Draws a frame and waits until it is on the screen: the window as it is then, interface included.</summary>
    public Texture CaptureScreen()
    {
        Texture? screen = null;
        DrawFrame(capture: shown => screen = shown);
        _presenting.WaitUntilShown();
        return screen!;
    }

    public void Dispose()
    {
        _presenting.Dispose();
        _interface.Dispose();
    }

    // While the last frame is still being shaded and shown, this one is drawn; it is handed over once that one is on
    // the screen. A software rasteriser shades what every context hands it in turn, and showing a frame waits for all
    // that was handed over before it: given this one while the last was still being shown, it would shade this one
    // first and show the last one late, and frames would come short and long by turns.
    private void DrawFrame(Action<Texture>? capture)
    {
        var (width, height) = WindowSize;
        Meter.BeginFrame();
        var overlay = _interface.Begin(width, height);
        Meter.Lap(FrameMeter.Step.Interface);
        var world = RenderWorld.Current.MainCamera is { } main
            ? DrawWorld(width, height, main.Node.Get<RenderRateManager>()?.CurrentDownsampling ?? 1f)
            : null;
        var gl = _device.Gl;
        Meter.Lap(FrameMeter.Step.Submit);

        // This thread would only wait for the last frame to be shown.
        NativeHeap.GiveBackFreedIfDue();
        _presenting.WaitUntilShown();
        Meter.Lap(FrameMeter.Step.Present);
        if (overlay is not null)
            Meter.CountDraw(1);
        var drawn = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        var smoothsEdges = RenderWorld.Current.Quality.AntiAliasing == AntiAliasing.Quick && _device.IsSoftware;
        _presenting.Show(noVertices =>
        {
            gl.WaitSync(drawn, SyncBehaviorFlags.None, GlExtensions.TimeoutIgnored);
            gl.DeleteSync(drawn);
            // Sent before the world is laid into the window: see InterfacePass.Send.
            if (overlay is not null)
                _interface.Send(overlay);
            Show(world, overlay, smoothsEdges, width, height, noVertices);
            if (capture is not null)
            {
                _device.ResetState();
                capture(_device.ReadBack(RenderTarget.Window, width, height));
            }
        });
        _device.ForgetUnused();
        Meter.Lap(FrameMeter.Step.Interface);
    }

    // On the thread that shows the frame.
    private void Show(
        RenderTarget? world,
        InterfacePass.Painting? overlay,
        bool smoothsEdges,
        int width,
        int height,
        uint noVertices
    )
    {
        if (world is null)
        {
            _device.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, RenderTarget.Window);
            _device.Gl.ClearColor(0f, 0f, 0f, 1f);
            _device.Gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        else
            _windowPass.Draw(world, smoothsEdges, width, height, noVertices);
        if (overlay is not null)
            _interface.Draw(overlay, noVertices);
    }

    // Each step that is not needed is left out: without anti-aliasing the cameras draw straight into the picture.
    private RenderTarget DrawWorld(int windowWidth, int windowHeight, float scale)
    {
        var (width, height) = (MathX.CeilToInt(windowWidth * scale), MathX.CeilToInt(windowHeight * scale));
        var antiAliasing = RenderWorld.Current.Quality.AntiAliasing;
        var multisampled =
            antiAliasing == AntiAliasing.None || antiAliasing == AntiAliasing.Quick && _device.IsSoftware
                ? null
                : _multisampled.Sized(width, height);

        _framesWithoutSamples = multisampled is null ? _framesWithoutSamples + 1 : 0;
        if (_framesWithoutSamples == FramesSamplesAreKept)
            _multisampled.Sized(0, 0);

        var picture = _pictures[_turn ^= 1].Sized(width, height);
        Meter.PictureBytes = _multisampled.Bytes + _pictures[0].Bytes + _pictures[1].Bytes;
        foreach (var camera in CamerasInOrder())
            _cameraPass.Draw(camera, multisampled?.Framebuffer ?? picture.Framebuffer, width, height, isFrame: true);
        multisampled?.CopyTo(picture.Framebuffer, width, height);
        return picture;
    }

    // An overlay may have copied its order from the camera that it lies over.
    private List<Camera> CamerasInOrder()
    {
        _cameras.Clear();
        _cameras.AddRange(RenderWorld.Current.Cameras);
        _cameras.Sort(static (a, b) => (a.Order, a.IsOverlay).CompareTo((b.Order, b.IsOverlay)));
        return _cameras;
    }
}
