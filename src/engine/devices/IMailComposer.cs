namespace Vantor.Engine.Devices;

public sealed record MailAttachment(string Path, string ContentType);

/// <summary>A message for the player to look over and send, or not.</summary>
public sealed record MailDraft(string To, string Subject, string Body, IReadOnlyList<MailAttachment> Attachments);

/// <summary>Opens a draft in the player's own mail program. Nothing is sent by the game.</summary>
public interface IMailComposer
{
    void Compose(MailDraft draft);
}

/// <summary>Keeps the drafts it is given, for tests.</summary>
public sealed class RecordingMailComposer : IMailComposer
{
    private readonly List<MailDraft> _drafts = [];

    public IReadOnlyList<MailDraft> Drafts => _drafts;

    public void Compose(MailDraft draft) => _drafts.Add(draft);
}
