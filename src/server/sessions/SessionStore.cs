/*
 * Keeps each session as one JSON document, with its id, owner and creation time in columns beside
 * it for lookups and clearing out. SessionRoutes finds a session, runs one step on it and saves it
 * again.
 */
using Vantor.Server.Storage;

namespace Vantor.Server.Sessions;

/// <summary>Play sessions in the database. A player can reach only their own.</summary>
internal static class SessionStore
{
    public static void Add(Db db, string playerId, PlaySession session, DateTime now) =>
        db.Execute($"INSERT INTO sessions VALUES ({session.Id}, {playerId}, {now}, {Json.Write(session)})");

    public static PlaySession? Find(Db db, string playerId, string id) =>
        db.One<string>($"SELECT stateJson FROM sessions WHERE id = {id} AND playerId = {playerId}") is { } json
            ? Json.Read<PlaySession>(json)
            : null;

    /// <summary>
    /// Replaces the whole state but leaves createdAt alone, so rematches do not prolong a session's
    /// life.
    /// </summary>
    public static void Save(Db db, PlaySession session) =>
        db.Execute($"UPDATE sessions SET stateJson = {Json.Write(session)} WHERE id = {session.Id}");

    public static void ForgetBefore(Db db, DateTime time) =>
        db.Execute($"DELETE FROM sessions WHERE createdAt < {time}");
}
