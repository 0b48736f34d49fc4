/*
 * Builds the hub's list with a single SQL statement whose text stays the same whichever filters
 * are set. Each filter becomes a JSON array or null, and a null one switches its own condition
 * off. Db can therefore prepare the statement once and only bind new values.
 */
using Vantor.Server.Http;
using Vantor.Server.Storage;

namespace Vantor.Server.Tracks;

/// <summary>The track hub's query: any of a filter's values will do, and every filter must hold. Unknown words are ignored.</summary>
internal static class TrackSearch
{
    /// <summary>
    /// These words are also parts of the addresses under tracks/top, so changing one changes a
    /// route.
    /// </summary>
    public const string Recent = "recent";
    public const string Rated = "rated";
    public const string Played = "played";

    // In pieces.
    private const int MediumFrom = 16;
    /// <summary>
    /// Lengths from 16 to below 24 are medium. The query must test for long first, since a length
    /// of 30 passes both tests.
    /// </summary>
    private const int LongFrom = 24;

    public static List<Track> Run(Db db, string sort, Input filters)
    {
        // Turns "a,,b" into a JSON array of a and b; a text that is empty or only commas gives
        // null.
        string? AnyOf(string key) =>
            filters.Text(key).Split(',', StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } values
                ? Json.Write(values)
                : null;

        var (types, races, themes) = (AnyOf("track_type"), AnyOf("event_type"), AnyOf("world_theme"));
        var (shapes, lengths, makers) = (AnyOf("shape"), AnyOf("length"), AnyOf("maker"));
        // Only the rated and played sorts have a branch in the ordering. For another word the CASE
        // is null in every row, which leaves the newest first.
        return db.All<Track>(
            $"""
            SELECT * FROM publishedTracks
            WHERE ({types} IS NULL OR metadataJson ->> 'track_type' IN (SELECT value FROM json_each({types})))
                AND ({races} IS NULL OR metadataJson ->> 'event_type' IN (SELECT value FROM json_each({races})))
                AND ({themes} IS NULL OR metadataJson ->> 'world_theme' IN (SELECT value FROM json_each({themes})))
                AND ({shapes} IS NULL OR metadataJson ->> '_trackState' IN (SELECT value FROM json_each({shapes})))
                AND ({makers} IS NULL OR iif(seedKey IS NULL, 'players', 'official') IN (SELECT value FROM json_each({makers})))
                AND ({lengths} IS NULL OR CASE
                        WHEN metadataJson ->> '_length' >= {LongFrom} THEN 'long'
                        WHEN metadataJson ->> '_length' >= {MediumFrom} THEN 'medium'
                        ELSE 'short'
                    END IN (SELECT value FROM json_each({lengths})))
            ORDER BY CASE {sort} WHEN {Rated} THEN rating WHEN {Played} THEN plays END DESC, createdAt DESC
            LIMIT {TrackStore.ListLength}
            """
        );
    }
}
