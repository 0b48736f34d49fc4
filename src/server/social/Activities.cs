/*
 * Stores activities in one table, where the recipient tells public announcements from personal
 * notifications. Add writes both kinds, and the lists are read from activityRows, which brings the
 * actor's details along.
 */
using Vantor.Server.Storage;

namespace Vantor.Server.Social;

/// <summary>Feeds and notifications in the database, newest first.</summary>
internal static class Activities
{
    /// <summary>
    /// Announce writes this marker and Feed searches for it, so both must use the same one.
    /// </summary>
    private const string Everybody = "";
    private const int ListLength = 100;

    public static void Announce(Db db, Activity activity) => Add(db, Everybody, activity);

    /// <summary>Nobody is told of their own doings, and house drivers read nothing.</summary>
    public static void Notify(Db db, string recipientId, Activity activity)
    {
        // The comparison comes first and spares the query when players act on their own things.
        if (recipientId != activity.ActorId && !db.One<bool>($"SELECT isHouse FROM players WHERE id = {recipientId}"))
            Add(db, recipientId, activity);
    }

    /// <summary>
    /// The id settles the order of activities with equal times.
    /// </summary>
    public static List<ActivityRow> NotificationsOf(Db db, string playerId) =>
        db.All<ActivityRow>(
            $"SELECT * FROM activityRows WHERE recipientId = {playerId} ORDER BY time DESC, id DESC LIMIT {ListLength}"
        );

    /// <summary>
    /// Each caller sets one filter. Those left null match nothing, since an SQL comparison with
    /// NULL is not true, so they drop out of the OR.
    /// </summary>
    public static List<ActivityRow> Feed(Db db, string? follower = null, string? group = null, string? region = null) =>
        db.All<ActivityRow>(
            $"""
            SELECT * FROM activityRows
            WHERE recipientId = {Everybody}
                AND (actorGroupId = {group} OR actorRegionId = {region}
                    OR actorId IN (SELECT followedId FROM follows WHERE followerId = {follower}))
            ORDER BY time DESC, id DESC LIMIT {ListLength}
            """
        );

    /// <summary>Marks the player's own unread ones among these as read, and returns the coins that they carried.</summary>
    public static int MarkRead(Db db, string playerId, IEnumerable<string?> ids) =>
        db.All<int>(
                $"""
                UPDATE activities SET isRead = 1
                WHERE id IN (SELECT value FROM json_each({Json.Write(ids)})) AND recipientId = {playerId} AND NOT isRead
                RETURNING coins
                """
            )
            .Sum();

    /// <summary>
    /// A repeat is silently ignored, and the first keeps its time and coins. Race.CountPlay uses
    /// the day's number as the occasion, so a second play of a track on the same day neither
    /// notifies nor pays again.
    /// </summary>
    private static void Add(Db db, string recipientId, Activity activity) =>
        db.Execute(
            $"""
            INSERT OR IGNORE INTO activities (verb, actorId, objectType, objectId, recipientId, occasion, time, dataJson, coins)
            VALUES ({activity.Verb}, {activity.ActorId}, {activity.Subject.Type}, {activity.Subject.Id}, {recipientId},
                {activity.Occasion}, {activity.Time}, {Json.Write(activity.Data)}, {activity.Coins})
            """
        );
}
