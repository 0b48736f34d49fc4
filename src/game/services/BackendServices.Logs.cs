using Vantor.Engine.Devices;
using Vantor.Engine.Storage;
using Vantor.Game.Core;

namespace Vantor.Game.Services;

public sealed partial class BackendServices
{
    public const string NetworkLogFile = "network_log.log";
    public const string ConsoleLogFile = "console_log.html";

    private const string LogSubject = "Vantor Racing Log";
    private const string LogBody =
        "If you're persistently having issues, please send this email to us - it'll help us diagnose the problem. "
        + "Please include any information you think may help us below.";

    /// <summary>Where files that only need to outlive one mail are written.</summary>
    public static string TemporaryCacheFolder =>
        Directory.CreateDirectory(Path.Combine(App.Current.Host.DataDirectory, "Temporary")).FullName;

    /// <summary>Opens a mail to support with the network log and the console's history attached.</summary>
    public void EmailErrorLog()
    {
        var app = App.Current;
        var console = Path.Combine(TemporaryCacheFolder, ConsoleLogFile);
        AtomicFile.Write(console, app.Console.ExportHtml(app.Log.History));
        var network = WriteNetworkLog();
        app.Host.Mail.Compose(
            new MailDraft(
                SupportConfig.Instance.SupportEmailAddress,
                LogSubject,
                LogBody,
                [new MailAttachment(network.Path, network.ContentType), new MailAttachment(console, "text/html")]
            )
        );
    }

    /// <summary>Writes the diagnostics kept in memory so far, for a mail to carry.</summary>
    public MailAttachment WriteNetworkLog()
    {
        var path = Path.Combine(TemporaryCacheFolder, NetworkLogFile);
        AtomicFile.Write(path, NetworkDiagnosticsLog);
        return new MailAttachment(path, "text/plain");
    }
}
