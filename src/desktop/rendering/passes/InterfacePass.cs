using SkiaSharp;
using Vantor.Desktop.Windowing;
using Vantor.Engine.UI;

namespace Vantor.Desktop.Rendering;

/// <summary>Draws the interface over whatever is in the window.</summary>
internal sealed class InterfacePass : IDisposable
{
    private const int StencilBits = 8;

    private readonly GRGlInterface _functions;
    private readonly GRContext _context;
    private SKSurface? _surface;
    private (int Width, int Height) _size;

    public InterfacePass()
    {
        // GLX answers any name with a stub, and Skia would call the EGL ones.
        _functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SdlWindow.FindGlFunction(name)
        );
        _context =
            GRContext.CreateGl(_functions)
            ?? throw new StartupException("Vantor Racing cannot draw its interface with this OpenGL driver.");
    }

    public void Draw(int width, int height)
    {
        _context.ResetContext();
        var canvas = SurfaceOf(width, height).Canvas;

        // A frame that failed half way would leave its clips and transforms behind.
        canvas.RestoreToCount(1);
        App.Current.Get<UiSystem>().Draw(canvas);
        _context.Flush();
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _context.Dispose();
        _functions.Dispose();
    }

    private SKSurface SurfaceOf(int width, int height)
    {
        if (_surface is not null && _size == (width, height))
            return _surface;

        _surface?.Dispose();
        _size = (width, height);
        var window = new GRGlFramebufferInfo(RenderTarget.Window, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, window);
        return _surface = SKSurface.Create(_context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
