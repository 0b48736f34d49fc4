using Vantor.Engine.Devices;
using Vantor.Game.Core;

namespace Vantor.Game.Social;

/// <summary>
/// The drafts of the mails by which a player reports another player or a track to support. The player writes above the
/// rule; below it go the ids that support needs. Other players' texts are kept to one line, so that a name cannot pass
/// for another line of the report.
/// </summary>
public static class ReportMails
{
    public const string PlayerSubject = "Vantor Racing Racer Report";
    public const string TrackSubject = "Vantor Racing Track Report";
    private const int RuleLength = 40;

    public static MailDraft PlayerReport(string shortId, string name, string reporterShortId) =>
        Draft(
            PlayerSubject,
            "Let us know the reason you are reporting this racer here.",
            "Racer ID: " + OneLine(shortId),
            "Racer Name: " + OneLine(name),
            "Reporter Racer ID: " + reporterShortId
        );

    public static MailDraft TrackReport(string shortId, string name, string creatorUserId, string reporterShortId) =>
        Draft(
            TrackSubject,
            "Let us know the problem with the track here.",
            "Track ID: " + OneLine(shortId),
            "Track Name: " + OneLine(name),
            "Track Creator User ID: " + OneLine(creatorUserId),
            "Reporter Racer ID: " + reporterShortId
        );

    /// <summary>Line breaks and other control characters become blanks.</summary>
    public static string OneLine(string? text) =>
        string.Concat((text ?? "").Select(character => char.IsControl(character) ? ' ' : character));

    private static MailDraft Draft(string subject, string prompt, params string[] details) =>
        new(
            SupportConfig.Instance.SupportEmailAddress,
            subject,
            string.Join(
                '\n',
                [prompt, "", "Please keep the information below this line:", new string('-', RuleLength), .. details]
            ),
            []
        );
}
