using Vantor.Engine.Devices;
using Vantor.Engine.Graphics;

namespace Vantor.Engine.Hosting;

/// <summary>The outside world, as one game sees it.</summary>
public interface IHost
{
    string DataDirectory { get; }
    string ContentDirectory { get; }

    /// <summary>The console, the log and the developer keys are on.</summary>
    bool IsDeveloper { get; }

    TimeProvider Utc { get; }
    DeviceInfo Device { get; }
    IWindow Window { get; }
    IRenderer Renderer { get; }
    IClipboard Clipboard { get; }

    /// <summary>Use <see cref="Links.Open"/>, which checks the address first.</summary>
    IBrowser Browser { get; }

    IMailComposer Mail { get; }

    /// <summary>Always has a feed to give, if only a blank one.</summary>
    ICamera Camera { get; }

    /// <summary>The room that game content can be put into.</summary>
    IRoom Room { get; }

    IGallery Gallery { get; }
    IShareSheet Share { get; }

    /// <summary>Must not follow redirects by itself.</summary>
    HttpMessageHandler Http { get; }

    /// <summary>Where secrets are kept, never in the ordinary settings.</summary>
    ICredentialStore Credentials { get; }
}
