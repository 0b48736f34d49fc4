/*
 * Shapes stored activities into the reply for feeds and notifications. Write groups the rows,
 * DescribeGroup builds one entry per group, and DescribeActivity fills in the actor, the subject
 * and the prizes. Subjects are looked up once per writer and reused, and SocialRoutes makes a new
 * writer for each call.
 */
using System.Globalization;
using System.Text.Json;
using Vantor.Server.Economy.Awards;
using Vantor.Server.Events;
using Vantor.Server.Http;
using Vantor.Server.Tracks;

namespace Vantor.Server.Social;

/// <summary>Groups activities into the rows of a feed or of the notifications, and describes what they are about.</summary>
internal sealed class FeedWriter(Call call)
{
    /// <summary>
    /// Descriptions by object id, so that a track with twenty likes is fetched once.
    /// </summary>
    private readonly Dictionary<string, object> _subjects = [];

    public object Write(List<ActivityRow> newestFirst)
    {
        // GroupBy keeps the order of the input, both of groups and within them. This is why the
        // list must come newest first: group[0] is then the latest activity and group[^1] the
        // oldest.
        var groups = newestFirst.GroupBy(GroupKey).Select(group => group.ToList()).ToList();
        // Unread counts groups, not activities: three unread plays of one track add 1. The first
        // row speaks for its group because IsRead is part of the key.
        return new { Results = groups.ConvertAll(DescribeGroup), Unread = groups.Count(group => !group[0].IsRead) };
    }

    // A follow or a beaten time keeps a row of its own, whose button answers that one player.
    private static (string, string, bool, long) GroupKey(ActivityRow row) =>
        (row.Verb, row.ObjectId, row.IsRead, row.Verb is Verbs.Follow or Verbs.Beat ? row.Id : 0);

    /// <summary>
    /// Named after the oldest activity, so the id stays the same when newer ones join the group,
    /// while UpdatedAt moves with the newest.
    /// </summary>
    private object DescribeGroup(List<ActivityRow> group) =>
        new
        {
            Id = $"group{group[^1].Id}",
            group[0].Verb,
            group[0].IsRead,
            IsSeen = group[0].IsRead,
            UpdatedAt = group[0].Time,
            Activities = group.ConvertAll(DescribeActivity),
        };

    /// <summary>
    /// The stored data is parsed again so that it nests as JSON instead of arriving as a quoted
    /// string. Prizes show what the activity carried, even once it is read.
    /// </summary>
    private object DescribeActivity(ActivityRow row) =>
        new
        {
            Id = row.Id.ToString(CultureInfo.InvariantCulture),
            row.Verb,
            row.Time,
            Actor = DescribeUser(row.ActorId, row.ActorName, row.ActorIcon, row.ActorTrophies),
            Object = _subjects.GetValueOrDefault(row.ObjectId) ?? (_subjects[row.ObjectId] = DescribeSubject(row)),
            Data = Json.Read<JsonElement>(row.DataJson),
            Prizes = row.Coins > 0 ? [AwardedItem.Coins(row.Coins)] : Array.Empty<AwardedItem>(),
        };

    /// <summary>
    /// Tracks and rounds are expected to exist still, as a missing one is not handled here.
    /// </summary>
    private object DescribeSubject(ActivityRow row) =>
        row.ObjectType switch
        {
            Subject.TrackType => DescribeTrack(TrackStore.Find(call.Db, row.ObjectId)!),
            Subject.EventType => Typed(
                Subject.EventType,
                row.ObjectId,
                EventCalendar.Find(call.Db, row.ObjectId)!.ToReply(call.Db, call.Links)
            ),
            // The only player an activity can be about is the one who was followed, and only they are told.
            _ => DescribeUser(call.Player.Id, call.Player.Name, call.Profile.Icon, call.Profile.Trophies),
        };

    /// <summary>
    /// An unnamed track is sent with a null name, not an empty one.
    /// </summary>
    private object DescribeTrack(Track track) =>
        Typed(
            Subject.TrackType,
            track.Id,
            new
            {
                Name = track.Name.Length > 0 ? track.Name : null,
                track.ShortId,
                ImageUrl = call.Links.To(track.Files.TrackImage),
            }
        );

    private static object DescribeUser(string id, string name, string icon, int trophies) =>
        Typed(
            Subject.UserType,
            id,
            new
            {
                name,
                icon,
                trophies,
            }
        );

    /// <summary>
    /// Gives actors and objects the same outer form, with the type telling the game how to read the
    /// data.
    /// </summary>
    private static object Typed(string type, string id, object data) =>
        new
        {
            type,
            id,
            data,
        };
}
