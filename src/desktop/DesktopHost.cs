using System.Globalization;
using System.Runtime.InteropServices;
using SDL;
using Vantor.Desktop.Devices;
using Vantor.Desktop.Rendering;
using Vantor.Desktop.Windowing;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Vantor.Engine.Hosting;

namespace Vantor.Desktop;

/// <summary>The real world: a window with OpenGL in it, the system's clock, clipboard, browser and network.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    // OpenGL has no way to ask; any desktop that runs the game has this much to spare.
    private const int AssumedGraphicsMegabytes = 1024;

    /// <exception cref="StartupException">There is no display, no OpenGL 3.3, or no usable data folder.</exception>
    public DesktopHost(GameOptions options)
    {
        IsDeveloper = options.IsDeveloper;
        DataDirectory = OpenDataFolder(options.DataDirectory);
        IsFirstRun = !Directory.EnumerateFileSystemEntries(DataDirectory).Any();
        Mail = new MailDrafts(Path.Combine(DataDirectory, "Mail"));
        Camera = new DesktopCamera(options.CameraPicture);
        Window = new SdlWindow(options);
        Renderer = new GlRenderer(Window);
        Credentials = ProtectedCredentials.In(DataDirectory);
        Device = new DeviceInfo(
            $"Desktop ({Renderer.DeviceName})",
            RuntimeInformation.OSDescription,
            SDL3.SDL_GetSystemRAM(),
            AssumedGraphicsMegabytes,
            CultureInfo.CurrentUICulture
        );
    }

    public string DataDirectory { get; }
    public string ContentDirectory { get; } = Path.Combine(AppContext.BaseDirectory, "content");
    public bool IsDeveloper { get; }
    public TimeProvider Utc => TimeProvider.System;
    public DeviceInfo Device { get; }
    public IClipboard Clipboard { get; } = new SdlClipboard();
    public IBrowser Browser { get; } = new SdlBrowser();
    public IMailComposer Mail { get; }
    ICamera IHost.Camera => Camera;

    /// <summary>A desktop has nothing to make out a real room with: the game brings its own.</summary>
    public IRoom Room { get; } = new ModelledRoom();

    /// <summary>An album is a folder in the user's pictures.</summary>
    public IGallery Gallery { get; } = new FolderGallery(PicturesFolder());

    public IShareSheet Share { get; } = new ClipboardPictures();
    public HttpMessageHandler Http { get; } = new SocketsHttpHandler { AllowAutoRedirect = false };
    public ICredentialStore Credentials { get; }

    /// <summary>What the last frame drawn cost.</summary>
    public FrameMeter Meter => Renderer.Meter;

    IWindow IHost.Window => Window;
    IRenderer IHost.Renderer => Renderer;

    internal bool IsFirstRun { get; }
    internal SdlWindow Window { get; }
    internal DesktopCamera Camera { get; }
    internal GlRenderer Renderer { get; }

    public void Dispose()
    {
        Http.Dispose();
        Renderer.Dispose();
        Window.Dispose();
    }

    private static string PicturesFolder()
    {
        var pictures = Environment.GetFolderPath(
            Environment.SpecialFolder.MyPictures,
            Environment.SpecialFolderOption.DoNotVerify
        );
        return pictures.Length > 0
            ? pictures
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }

    private static string OpenDataFolder(string path)
    {
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"The data folder '{path}' cannot be used: {error.Message}");
        }
    }
}
