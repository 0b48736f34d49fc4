/*
 * Builds a MIME message from the draft, saves it in the folder and hands the path to the
 * platform's opener, which picks the mail program.
 */
using System.Diagnostics;
using MimeKit;
using Vantor.Engine.Devices;

namespace Vantor.Desktop;

/// <summary>Writes a draft as an .eml file with its attachments, and opens it with the system's mail program.</summary>
internal sealed class EmlMailComposer(string folder) : IMailComposer
{
    public void Compose(MailDraft draft)
    {
        var message = new MimeMessage { Subject = draft.Subject };
        message.To.Add(MailboxAddress.Parse(draft.To));
        // Mail programs that know this header open the file as a draft to edit, not as received
        // mail.
        message.Headers.Add("X-Unsent", "1");
        var body = new BodyBuilder { TextBody = draft.Body };
        foreach (var attachment in draft.Attachments)
            body.Attachments.Add(attachment.Path, ContentType.Parse(attachment.ContentType));
        message.Body = body.ToMessageBody();

        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, $"draft-{DateTime.UtcNow:yyyyMMdd-HHmmss}.eml");
        message.WriteTo(path);
        Open(path);
    }

    // The file's own handler, without a shell between.
    private static void Open(string path)
    {
        var opener =
            OperatingSystem.IsMacOS() ? "open"
            : OperatingSystem.IsWindows() ? "explorer"
            : "xdg-open";
        try
        {
            // The path is passed as one argument, so spaces in it need no quoting. Disposing
            // releases the handle and leaves the opener running.
            using var process = Process.Start(new ProcessStartInfo(opener, [path]) { UseShellExecute = false });
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            // Reached when the opener itself cannot be started; the draft stays in the folder.
            Log.Warning($"No mail program opened the draft {path}: {error.Message}");
        }
    }
}
