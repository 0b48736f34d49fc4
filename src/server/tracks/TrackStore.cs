/*
 * Reads and changes tracks, ratings and favourites on the connection it is handed, so the caller's
 * transaction decides what is committed together. Create adds a track's row without a version, and
 * Publish later sets the version along with name, settings and files. A version above zero is what
 * marks a track as published for Any and AddFavourite.
 */
using Vantor.Server.Content;
using Vantor.Server.Storage;

namespace Vantor.Server.Tracks;

/// <summary>Tracks in the database. Everything that reads here sees only the published ones.</summary>
internal static class TrackStore
{
    public const int ListLength = 100;

    public static Track? Find(Db db, string id) => db.One<Track>($"SELECT * FROM publishedTracks WHERE id = {id}");

    /// <summary>
    /// Short ids are compared in upper case, so "ab12" finds "AB12".
    /// </summary>
    public static Track? FindByShortId(Db db, string shortId) =>
        db.One<Track>($"SELECT * FROM publishedTracks WHERE shortId = {shortId.ToUpperInvariant()}");

    public static Track? FindSeeded(Db db, string key) =>
        db.One<Track>($"SELECT * FROM publishedTracks WHERE seedKey = {key}");

    /// <summary>
    /// Shuffles only the ids and then loads the one full row; null when nothing is published.
    /// </summary>
    public static Track? Any(Db db) =>
        db.One<string>($"SELECT id FROM tracks WHERE version > 0 ORDER BY random() LIMIT 1") is { } id
            ? Find(db, id)
            : null;

    public static List<Track> Seeded(Db db) =>
        db.All<Track>($"SELECT * FROM publishedTracks WHERE seedKey IS NOT NULL ORDER BY seedKey");

    public static List<Track> By(Db db, string creatorId) =>
        db.All<Track>(
            $"SELECT * FROM publishedTracks WHERE creatorId = {creatorId} ORDER BY createdAt DESC LIMIT {ListLength}"
        );

    /// <summary>
    /// The row id follows the order of adding, so the latest favourite comes first. Unlike By, this
    /// list has no limit.
    /// </summary>
    public static List<Track> FavouritesOf(Db db, string playerId) =>
        db.All<Track>(
            $"SELECT t.* FROM favourites f JOIN publishedTracks t ON t.id = f.trackId WHERE f.playerId = {playerId} ORDER BY f.rowid DESC"
        );

    /// <summary>
    /// Without a tutorial in the content the key is null, and since nothing equals NULL in SQL the
    /// result is null too.
    /// </summary>
    public static string? TutorialId(Db db, ServerContent content) =>
        db.One<string>(
            $"SELECT id FROM tracks WHERE seedKey = {Array.Find(content.Tracks, track => track.IsTutorial)?.Id}"
        );

    /// <summary>Reserves the ids of a track that nobody can see until a version of it is published.</summary>
    public static (string Id, string ShortId) Create(Db db, string creatorId, DateTime now, string? seedKey = null)
    {
        var id = Ids.New();
        // The test is true when a row has the candidate already, and false, the default of bool,
        // when no row comes back.
        var shortId = Ids.NewShort(candidate => db.One<bool>($"SELECT 1 FROM tracks WHERE shortId = {candidate}"));
        db.Execute(
            $"INSERT INTO tracks (id, shortId, creatorId, seedKey, createdAt) VALUES ({id}, {shortId}, {creatorId}, {seedKey}, {now})"
        );
        return (id, shortId);
    }

    /// <summary>The short id of a track, published or not; null unless this player made it.</summary>
    public static string? ShortIdOfOwn(Db db, string trackId, string playerId) =>
        db.One<string>($"SELECT shortId FROM tracks WHERE id = {trackId} AND creatorId = {playerId}");

    /// <summary>
    /// Overwrites the previous version in place; plays, ratings and the creation time stay. An
    /// unknown id changes nothing.
    /// </summary>
    public static void Publish(Db db, string id, int version, string name, TrackMetadata metadata, TrackFiles paths) =>
        db.Execute(
            $"""
            UPDATE tracks SET version = {version}, name = {name}, metadataJson = {Json.Write(
                metadata
            )}, filesJson = {Json.Write(paths)}
            WHERE id = {id}
            """
        );

    public static void CountPlay(Db db, string id) =>
        db.Execute($"UPDATE tracks SET plays = plays + 1 WHERE id = {id}");

    /// <summary>Records a player's one opinion of a track and returns its likes.</summary>
    public static int Rate(Db db, string id, string playerId, bool isLike)
    {
        // The new opinion replaces the player's old one, and both totals are then counted afresh
        // instead of adjusted. With 3 likes and 1 dislike, a player who turns a like into a
        // dislike leaves 2 and 2, and 2 is returned. The row just written keeps the sums from
        // being null.
        db.Execute($"INSERT OR REPLACE INTO ratings VALUES ({id}, {playerId}, {isLike})");
        return db.One<int>(
            $"""
            UPDATE tracks SET (likes, dislikes) = (SELECT sum(isLike), sum(NOT isLike) FROM ratings WHERE trackId = {id})
            WHERE id = {id} RETURNING likes
            """
        );
    }

    /// <summary>
    /// Selecting from tracks makes the insert add nothing when the track is missing or unpublished.
    /// </summary>
    public static void AddFavourite(Db db, string id, string playerId) =>
        db.Execute(
            $"INSERT OR IGNORE INTO favourites SELECT {playerId}, id FROM tracks WHERE id = {id} AND version > 0"
        );

    public static void RemoveFavourite(Db db, string id, string playerId) =>
        db.Execute($"DELETE FROM favourites WHERE playerId = {playerId} AND trackId = {id}");
}
