using Silk.NET.OpenGL;
using Vantor.Desktop.Windowing;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Shows the frames on a thread of its own, with a second context on the window. A software rasteriser shades a
/// frame only once it has been handed over whole, and showing it waits for the shading: done here, that wait leaves
/// the game's thread free to update and hand over the next frame meanwhile. Where the driver offers no second
/// context, each frame is shown on the game's thread as it is handed over.
/// </summary>
internal sealed class PresentingThread : IDisposable
{
    private readonly SdlWindow _window;
    private readonly JobThread? _thread;
    private uint _noVertices;

    /// <param name="gl">The game thread's; its functions serve the second context too.</param>
    public PresentingThread(SdlWindow window, GL gl)
    {
        _window = window;
        if (window.OpenSharedContext() is not { } context)
        {
            _noVertices = gl.GenVertexArray();
            return;
        }

        _thread = new JobThread(
            "frame presenter",
            begin: () =>
            {
                window.MakeCurrent(context);
                _noVertices = gl.GenVertexArray();
            },
            end: () =>
            {
                gl.DeleteVertexArray(_noVertices);
                window.MakeCurrent(null);
            }
        );
    }

    /// <summary>
    /// Waits until the last frame has been shown, then hands over the next. The drawing is given an empty vertex
    /// array of its thread's context: a vertex array, unlike a texture or a shader, belongs to one context.
    /// </summary>
    public void Show(Action<uint> draw)
    {
        void Frame()
        {
            draw(_noVertices);
            _window.Swap();
        }

        if (_thread is null)
            Frame();
        else
            _thread.Start(Frame);
    }

    /// <summary>Until the frame handed over last is on the screen; what its drawing threw is thrown here.</summary>
    public void WaitUntilShown() => _thread?.Wait();

    public void Dispose() => _thread?.Dispose();
}
