using Vantor.Game.Services;

namespace Vantor.Game.Editor.Share;

/// <summary>
/// Shares a published track as a link to the game's site, which says who shared it and from where. On the desktop
/// the message goes to the clipboard, and a notice says so.
/// </summary>
public sealed class TrackShare : SingletonBehaviour<TrackShare>
{
    public enum Source
    {
        RaceFinished,
        Upload,
        TrackInfo,
    }

    /// <summary>The message that carries the link; {0} is the link.</summary>
    public Term ShareText { get; init; } = Terms.TrackShareText;

    /// <exception cref="ArgumentOutOfRangeException">A source that has no letter; the analytics event has gone.</exception>
    public void ShareTrack(string trackShortId, bool ownTrack, Source source)
    {
        AnalyticsSystem.SendEvent(ownTrack ? "own_track_shared" : "track_shared", [("source", source.ToString())]);
        var link = LinkOf(trackShortId, source, BackendServices.Instance?.Profile.ShortUserId ?? "");
        App.Current.Host.Clipboard.Text = ShareText.ToString(link);
        TransientErrorUI.Instance?.ShowNotice(Terms.TrackLinkCopied);
    }

    /// <summary>The site's address of a track; short ids are letters, digits and underscores, so nothing is escaped.</summary>
    public static string LinkOf(string trackShortId, Source source, string sharingPlayerShortId) =>
        $"{SupportConfig.Instance.SiteRoot}/track/{trackShortId}?s={LetterOf(source)}&u={sharingPlayerShortId}";

    private static char LetterOf(Source source) =>
        source switch
        {
            Source.RaceFinished => 'e',
            Source.Upload => 'u',
            Source.TrackInfo => 't',
            _ => throw new ArgumentOutOfRangeException(nameof(source), source, null),
        };
}
