namespace Vantor.Engine.Devices;

/// <summary>A file to send with a mail, and what it holds.</summary>
public sealed record MailAttachment(string Path, string ContentType);

/// <summary>A mail that the player looks over and sends from their own mail program.</summary>
public sealed record MailDraft(string To, string Subject, string Body, IReadOnlyList<MailAttachment> Attachments);

public interface IMailComposer
{
    /// <summary>Opens the draft for the player; nothing is sent without them.</summary>
    void Compose(MailDraft draft);
}
