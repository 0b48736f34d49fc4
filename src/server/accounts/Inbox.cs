/*
 * Keeps each inbox item as a row of JSON beside its id and its player's id. Items enter through
 * Send, are listed oldest first, and leave through Take, which reads and deletes in one statement,
 * so that an item can be collected only once.
 */
using Vantor.Server.Storage;

namespace Vantor.Server.Accounts;

/// <summary>Players' inboxes in the database.</summary>
internal static class Inbox
{
    public static IEnumerable<InboxItem> Of(Db db, string playerId) =>
        db.All<string>($"SELECT itemJson FROM inbox WHERE playerId = {playerId} ORDER BY rowid")
            .Select(Json.Read<InboxItem>);

    /// <summary>
    /// The message serves as a template: each sending gets its own id and time.
    /// </summary>
    public static InboxItem Send(Db db, string playerId, InboxItem message, DateTime time)
    {
        var item = message with { Id = Ids.New(), CreatedAt = time };
        db.Execute($"INSERT INTO inbox VALUES ({item.Id}, {playerId}, {Json.Write(item)})");
        return item;
    }

    /// <summary>Removes the item and returns it; null when this player has no such item.</summary>
    public static InboxItem? Take(Db db, string playerId, string itemId) =>
        db.One<string>($"DELETE FROM inbox WHERE id = {itemId} AND playerId = {playerId} RETURNING itemJson")
            is { } json
            ? Json.Read<InboxItem>(json)
            : null;

    /// <summary>
    /// The ids travel as one JSON array, and those of other players' items match nothing.
    /// </summary>
    public static void MarkSeen(Db db, string playerId, string?[] itemIds) =>
        db.Execute(
            $"""
            UPDATE inbox SET itemJson = json_set(itemJson, '$.seen', json('true'))
            WHERE playerId = {playerId} AND id IN (SELECT value FROM json_each({Json.Write(itemIds)}))
            """
        );
}
