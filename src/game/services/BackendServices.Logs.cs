using Vantor.Engine.Devices;
using Vantor.Engine.Storage;

namespace Vantor.Game.Services;

public sealed partial class BackendServices
{
    private const string LogSubject = "Vantor Racing Log";
    private const string LogBody =
        "If you're persistently having issues, please send this email to us - it'll help us diagnose the problem. Please include any information you think may help us below.";

    /// <summary>Opens a draft to support with the network log and the console's history, for the player to send.</summary>
    public void EmailErrorLog()
    {
        var app = App.Current;
        var consoleLog = Path.Combine(app.Data.Cache, "console_log.html");
        AtomicFile.Write(consoleLog, app.Console.ExportHtml(app.Log.History));
        var networkLog = WriteNetworkLog();
        app.Host.Mail.Compose(
            new MailDraft(
                TerritoryConfigs.Instance.SupportEmailAddress,
                LogSubject,
                LogBody,
                [new MailAttachment(networkLog, "text/plain"), new MailAttachment(consoleLog, "text/html")]
            )
        );
    }

    /// <summary>The network log as a file of the temporary folder, for any report that attaches it.</summary>
    public string WriteNetworkLog()
    {
        var path = Path.Combine(App.Current.Data.Cache, "network_log.log");
        AtomicFile.Write(path, NetworkDiagnosticsLog);
        return path;
    }
}
