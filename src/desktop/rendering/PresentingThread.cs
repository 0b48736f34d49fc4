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
    private readonly Thread? _thread;
    private readonly SemaphoreSlim _handed = new(0);
    private readonly ManualResetEventSlim _shown = new(initialState: true);
    private readonly uint _ownNoVertices;
    private Action<uint>? _frame;
    private Exception? _failure;
    private volatile bool _isDisposed;

    /// <param name="gl">The game thread's; its functions serve the second context too.</param>
    public PresentingThread(SdlWindow window, GL gl)
    {
        _window = window;
        if (window.OpenSharedContext() is not { } context)
        {
            _ownNoVertices = gl.GenVertexArray();
            return;
        }

        _thread = new Thread(() => Work(context, gl)) { IsBackground = true, Name = "Frame presenter" };
        _thread.Start();
    }

    /// <summary>
    /// Waits until the last frame has been shown, then hands over the next. The drawing is given an empty vertex
    /// array of its thread's context: a vertex array, unlike a texture or a shader, belongs to one context.
    /// </summary>
    public void Show(Action<uint> draw)
    {
        WaitUntilShown();
        if (_thread is null)
        {
            draw(_ownNoVertices);
            _window.Swap();
            return;
        }

        _frame = draw;
        _shown.Reset();
        _handed.Release();
    }

    /// <summary>Until the frame handed over last is on the screen; what its drawing threw is thrown here.</summary>
    public void WaitUntilShown()
    {
        _shown.Wait();
        if (_failure is { } failure)
        {
            _failure = null;
            throw new InvalidOperationException("Showing a frame failed.", failure);
        }
    }

    public void Dispose()
    {
        _shown.Wait();
        _isDisposed = true;
        _handed.Release();
        _thread?.Join();
        _handed.Dispose();
        _shown.Dispose();
    }

    private void Work(nint context, GL gl)
    {
        _window.MakeCurrent(context);
        var noVertices = gl.GenVertexArray();
        while (true)
        {
            _handed.Wait();
            if (_isDisposed)
                break;

            try
            {
                _frame!(noVertices);
                _window.Swap();
            }
            catch (Exception error)
            {
                _failure = error;
            }
            _frame = null;
            _shown.Set();
        }
        gl.DeleteVertexArray(noVertices);
        _window.MakeCurrent(null);
    }
}
