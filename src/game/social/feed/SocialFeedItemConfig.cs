using Vantor.Game.Services;
using static Vantor.Game.Services.Social;

namespace Vantor.Game.Social;

/// <summary>
/// Turns what the feed and the notifications talk about into bold links: "track:" with a short id, "player:" with a
/// user id, "event:" with an event id. Names come from other players and are shown exactly as they are, so that no
/// name can make markup or a link of its own.
/// </summary>
public static class SocialFeedItemConfig
{
    public static string[] ConvertSocialFeedObjectsToLinks(IEnumerable<object?> values) =>
        [
            .. values.Select(value =>
                value is SocialFeedObject feedObject ? ConvertSocialFeedObjectToLink(feedObject) : $"{value}"
            ),
        ];

    /// <exception cref="InvalidOperationException">A kind of object that has no link.</exception>
    public static string ConvertSocialFeedObjectToLink(SocialFeedObject feedObject) =>
        feedObject switch
        {
            TrackSocialFeedObject track => Link("track", track.ShortId, track.Name),
            PlayerSocialFeedObject player => Link("player", player.Id, player.Name),
            EventSocialFeedObject feedEvent => Link("event", feedEvent.Id, EventName(feedEvent.EventData)),
            _ => throw new InvalidOperationException("Invalid social feed item type"),
        };

    public static string FormatMessageString(Term term, params object?[] values) =>
        term.ToString(ConvertSocialFeedObjectsToLinks(values));

    /// <summary>An event by its name, or by its season and name when it belongs to one.</summary>
    public static string EventName(Events.EventData eventData) =>
        eventData.Season.Length == 0
            ? eventData.Name
            : Core.Terms.FeedEventName.ToString(eventData.Season, eventData.Name);

    // An id goes inside the tag's quotes, so the characters that end a tag are left out of it.
    private static string Link(string kind, string id, string name) =>
        $"<b><link=\"{kind}:{string.Concat(id.Where(character => character is not ('"' or '<' or '>')))}/\">{RichText.Literal(name)}</link></b>";
}
