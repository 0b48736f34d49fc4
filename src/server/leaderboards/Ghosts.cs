using Vantor.Server.Files;
using Vantor.Server.Storage;

namespace Vantor.Server.Leaderboards;

/// <summary>Ghost ids and their files. An id is reserved first, and gets its file once the upload has been checked.</summary>
internal static class Ghosts
{
    public static int Reserve(Db db, string playerId) =>
        db.One<int>($"INSERT INTO ghosts (playerId) VALUES ({playerId}) RETURNING id");

    public static string UploadName(int ghostId) => $"ghosts/{ghostId}.dat";

    public static Recording? Uploaded(FileStore files, int ghostId) =>
        files.Read(UploadName(ghostId)) is { } bytes ? Recording.Read(bytes) : null;

    public static void Publish(Db db, int ghostId) =>
        db.Execute($"UPDATE ghosts SET file = {UploadName(ghostId)} WHERE id = {ghostId}");

    /// <summary>The id of a house driver's baked run, the same for as long as the file is.</summary>
    public static int OfSeeded(Db db, string playerId, string file) =>
        db.One<int?>($"SELECT id FROM ghosts WHERE file = {file} AND playerId = {playerId}")
        ?? db.One<int>($"INSERT INTO ghosts (playerId, file) VALUES ({playerId}, {file}) RETURNING id");

    public static string? FileOf(Db db, string playerId, int ghostId) =>
        db.One<string>($"SELECT file FROM ghosts WHERE id = {ghostId} AND playerId = {playerId}");
}
