using System.Globalization;
using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;
using Vantor.Engine.Storage;

namespace Vantor.Engine.Hosting;

/// <summary>A world without a window: a manual clock, a temporary data folder, and devices that only keep a record.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private readonly bool _ownsDataDirectory;

    /// <param name="dataDirectory">A folder to use and leave in place, as a second start of a game would find it.</param>
    public HeadlessHost(string? dataDirectory = null)
    {
        _ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("vantor-").FullName;
    }

    public string DataDirectory { get; }
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public bool IsDeveloper { get; init; } = true;
    public ManualClock Clock { get; init; } = new();
    public DeviceInfo Device { get; init; } =
        new("Headless", "None", 8192, 1024, CultureInfo.GetCultureInfo("en-GB"), IsTestLab: true);
    public HeadlessWindow Window { get; } = new();
    public IRenderer Renderer { get; init; } = new BlankRenderer();
    public IClipboard Clipboard { get; } = new MemoryClipboard();
    public RecordingBrowser Browser { get; } = new();
    public RecordingMailComposer Mail { get; } = new();

    /// <summary>Shows what a test holds up to it.</summary>
    public PictureCamera Camera { get; } = new();

    public IRoom Room { get; } = new ModelledRoom();

    /// <summary>A folder inside the data folder.</summary>
    public FolderGallery Gallery => field ??= new FolderGallery(Path.Combine(DataDirectory, "Pictures"));

    public RecordingShareSheet Share { get; } = new();
    public HttpMessageHandler Http { get; init; } = new SocketsHttpHandler { AllowAutoRedirect = false };

    /// <summary>Owner-only files, unsealed: a test may look inside.</summary>
    public ICredentialStore Credentials =>
        field ??= new CredentialFiles(Path.Combine(DataDirectory, "credentials"), bytes => bytes, bytes => bytes);

    TimeProvider IHost.Utc => Clock;
    IWindow IHost.Window => Window;
    IBrowser IHost.Browser => Browser;
    IMailComposer IHost.Mail => Mail;
    ICamera IHost.Camera => Camera;
    IGallery IHost.Gallery => Gallery;
    IShareSheet IHost.Share => Share;

    public void Dispose()
    {
        Http.Dispose();
        if (_ownsDataDirectory)
            DeleteDataDirectory();
    }

    // A worker of the game's may still be writing a cached picture as it ends: the folder is tried again a few
    // times, and a temporary folder that still will not go is left to the system.
    private void DeleteDataDirectory()
    {
        for (var attempt = 1; attempt <= 5; attempt++)
        {
            try
            {
                Directory.Delete(DataDirectory, recursive: true);
                return;
            }
            catch (IOException)
            {
                Thread.Sleep(50 * attempt);
            }
        }
    }
}
