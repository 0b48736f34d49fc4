using SDL;
using Vantor.Engine.Devices;
using static SDL.SDL3;

namespace Vantor.Desktop.Windowing;

/// <summary>The native window and its OpenGL 3.3 context.</summary>
internal sealed unsafe class SdlWindow : IWindow, IDisposable
{
    private const string Title = "Vantor Racing";
    private const float UsualRefreshRate = 60f;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly List<nint> _sharedContexts = [];

    public SdlWindow(GameOptions options)
    {
        StartVideo();
        RequestOpenGl();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (options.IsFullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        var (width, height) = options.Size;
        _window = SDL_CreateWindow(Title, width, height, flags);
        _context = _window is null ? null : SDL_GL_CreateContext(_window);
        if (_context is null)
            throw Failure($"{Title} needs OpenGL 3.3, which this graphics driver does not offer ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(_window, Math.Min(width, 640), Math.Min(height, 360));
        SDL_GL_SetSwapInterval(1);
        KeepsScreenAwake = false;
        Measure();
    }

    public Vector2 Size { get; private set; }
    public Rect SafeArea { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public float RefreshRate { get; private set; }

    /// <summary>Pixels to each of the units in which the system reports the mouse.</summary>
    public float PixelDensity { get; private set; }

    public bool IsEnteringText
    {
        get;
        set
        {
            if (value != field)
                _ = value ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);
            field = value;
        }
    }

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    public void Minimise() => SDL_MinimizeWindow(_window);

    /// <summary>Shows what has been drawn into the window, from whichever thread has one of its contexts current.</summary>
    public void Swap() => SDL_GL_SwapWindow(_window);

    /// <summary>
    /// A second context on the window that shares the first one's textures, shaders and buffers, for another thread to
    /// show frames with; null if the driver cannot make one. The first context stays current on this thread.
    /// </summary>
    public nint? OpenSharedContext()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_SHARE_WITH_CURRENT_CONTEXT, 1);
        var shared = SDL_GL_CreateContext(_window);
        SDL_GL_MakeCurrent(_window, _context);
        if (shared is null)
            return null;

        _sharedContexts.Add((nint)shared);
        return (nint)shared;
    }

    /// <summary>Makes a context of this window's current on the calling thread, or none with null.</summary>
    public void MakeCurrent(nint? context)
    {
        SDL_GL_MakeCurrent(_window, context is { } handle ? (SDL_GLContextState*)handle : null);
        if (context is not null)
            SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Catches up with a change of size or of display.</summary>
    public void Measure()
    {
        int width;
        int height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Size = Vector2.Max(new Vector2(width, height), Vector2.One);
        PixelDensity = SDL_GetWindowPixelDensity(_window);

        SDL_Rect safe;
        SafeArea = SDL_GetWindowSafeArea(_window, &safe)
            ? new Rect(new Vector2(safe.x, safe.y) * PixelDensity, new Vector2(safe.w, safe.h) * PixelDensity)
            : new Rect(Vector2.Zero, Size);

        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
        RefreshRate = mode is not null && mode->refresh_rate > 0f ? mode->refresh_rate : UsualRefreshRate;
    }

    public void Dispose()
    {
        foreach (var shared in _sharedContexts)
            SDL_GL_DestroyContext((SDL_GLContextState*)shared);
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        // Left to itself SDL would settle for drawing off screen, and the game would seem to hang.
        if (OperatingSystem.IsLinux())
        {
            var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11");
        }

        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure($"{Title} found no display to open its window on ({SDL_GetError()}).");

        // Without gamepads there is still the keyboard.
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private static void RequestOpenGl()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        // The world is drawn into pictures with depth of their own, and the window only takes the finished frame: a
        // depth and stencil buffer of its own would cost four bytes a pixel for nothing.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 0);
    }

    private static StartupException Failure(string message)
    {
        SDL_Quit();
        return new StartupException(message);
    }
}
