/*
 * Drains SDL's queue on each Pump, handling window, quit and file-drop events here and passing the
 * rest to SdlInput. A watch registered with SDL also sees events as they are raised, and runs
 * frames itself while SDL_PollEvent is held up by a live resize. The _isPolling flag links the two
 * paths: it tells the watch that the game is inside a poll and not in the middle of a frame.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>Empties the system's event queue into the game.</summary>
internal sealed unsafe class SdlEvents : IDisposable
{
    private readonly App _app;
    private readonly SdlWindow _window;
    private readonly SdlInput _input;
    private readonly Action _runFrame;
    private readonly Action<string> _dropFile;
    private GCHandle _self;
    private bool _isPolling;

    /// <param name="runFrame">Called while the window's edge is dragged, on systems where polling blocks until it is let go.</param>
    /// <param name="dropFile">Given the path of each file dropped on the window.</param>
    public SdlEvents(App app, SdlWindow window, Action runFrame, Action<string> dropFile)
    {
        (_app, _window, _runFrame, _dropFile) = (app, window, runFrame, dropFile);
        _input = new SdlInput(app.Input, window);
        // A strong handle, so this object stays alive and reachable from the static callback until
        // Dispose.
        _self = GCHandle.Alloc(this);
        SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(_self));
    }

    public bool IsMinimised { get; private set; }

    public void Pump()
    {
        _input.BeginBatch();
        while (Poll(out var next))
            Handle(next);
    }

    public void Dispose()
    {
        // SDL matches a watch by callback and pointer together, so both must equal those
        // registered; the handle is freed only afterwards.
        SDL_RemoveEventWatch(&Watch, GCHandle.ToIntPtr(_self));
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Watch(nint handle, SDL_Event* raised)
    {
        // SDL sets data1 to 1 on an exposed event that is raised during a live resize.
        var isLiveResize = raised->Type == SDL_EVENT_WINDOW_EXPOSED && raised->window.data1 == 1;
        if (isLiveResize && GCHandle.FromIntPtr(handle).Target is SdlEvents { _isPolling: true } self)
        {
            // Cleared while the frame runs, so an exposed event raised from inside it cannot start
            // another frame. Measuring first lets the frame use the new size.
            self._isPolling = false;
            self._window.Measure();
            self._runFrame();
            self._isPolling = true;
        }
        return true;
    }

    private bool Poll(out SDL_Event next)
    {
        SDL_Event polled;
        _isPolling = true;
        bool hasEvent = SDL_PollEvent(&polled);
        _isPolling = false;
        next = polled;
        return hasEvent;
    }

    private void Handle(in SDL_Event raised)
    {
        switch (raised.Type)
        {
            case SDL_EVENT_QUIT:
                _app.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
            or SDL_EVENT_WINDOW_SAFE_AREA_CHANGED
            or SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                _window.Measure();
                break;
            case SDL_EVENT_DROP_FILE when raised.drop.GetData() is { Length: > 0 } path:
                _dropFile(path);
                break;
            default:
                _input.Translate(raised);
                break;
        }
    }

    private void SetMinimised(bool isMinimised)
    {
        // Maximising can arrive without a minimise before it; only a real change may pause or
        // resume the game.
        if (isMinimised == IsMinimised)
            return;

        IsMinimised = isMinimised;
        _app.SetPaused(isMinimised);
    }
}
