using MimeKit;
using Vantor.Engine.Devices;
using Vantor.Engine.Storage;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Writes each mail as a draft file with its attachments and opens it in the system's mail program.</summary>
internal sealed class MailDrafts(string folder) : IMailComposer
{
    public void Compose(MailDraft draft)
    {
        var path = Path.Combine(
            Directory.CreateDirectory(folder).FullName,
            $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}.eml"
        );
        using (var bytes = new MemoryStream())
        {
            ToMessage(draft).WriteTo(bytes);
            AtomicFile.Write(path, bytes.ToArray());
        }

        if (!SDL_OpenURL(new Uri(path).AbsoluteUri))
            Log.Error($"The mail program could not be opened: {SDL_GetError()}");
    }

    private static MimeMessage ToMessage(MailDraft draft)
    {
        var body = new BodyBuilder { TextBody = draft.Body };
        foreach (var attachment in draft.Attachments)
            body.Attachments.Add(attachment.Path, ContentType.Parse(attachment.ContentType));

        var message = new MimeMessage { Subject = draft.Subject, Body = body.ToMessageBody() };
        message.To.Add(MailboxAddress.Parse(draft.To));
        // Mail programs open a draft for editing only when it says it has not been sent.
        message.Headers.Add("X-Unsent", "1");
        return message;
    }
}
