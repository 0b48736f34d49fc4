/*
 * Keeps follower and followed pairs in the follows table. Activities.Feed reads the same table, so
 * a change here shows the next time a feed is read.
 */
using Vantor.Server.Storage;

namespace Vantor.Server.Social;

/// <summary>Who follows whom, in the database.</summary>
internal static class Follows
{
    /// <summary>
    /// Those whom this player follows; FollowersOf looks the other way.
    /// </summary>
    public static List<string> FollowedBy(Db db, string playerId) =>
        db.All<string>($"SELECT followedId FROM follows WHERE followerId = {playerId}");

    public static List<string> FollowersOf(Db db, string playerId) =>
        db.All<string>($"SELECT followerId FROM follows WHERE followedId = {playerId}");

    /// <summary>False when nothing changed: followed already, oneself, or no such player.</summary>
    public static bool Add(Db db, string followerId, string followedId) =>
        db.Execute(
            $"INSERT OR IGNORE INTO follows SELECT {followerId}, id FROM players WHERE id = {followedId} AND id <> {followerId}"
        ) > 0;

    /// <summary>
    /// Removing a pair that does not exist deletes nothing and is no error.
    /// </summary>
    public static void Remove(Db db, string followerId, string followedId) =>
        db.Execute($"DELETE FROM follows WHERE followerId = {followerId} AND followedId = {followedId}");
}
