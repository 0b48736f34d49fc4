/*
 * Holds one row of publishedTracks, which Dapper fills by matching column names to properties, and
 * turns it into the reply that the game gets. Settings and file paths arrive as JSON text and are
 * parsed only when first asked for.
 */
using Vantor.Server.Accounts;
using Vantor.Server.Http;

namespace Vantor.Server.Tracks;

/// <summary>A published track with its creator.</summary>
internal sealed class Track
{
    public required string Id { get; init; }
    public required string ShortId { get; init; }
    public required string Name { get; init; }
    /// <summary>
    /// Null for a track that a player made; a track with a key is reported as official.
    /// </summary>
    public string? SeedKey { get; init; }
    public int Version { get; init; }
    public DateTime CreatedAt { get; init; }
    public int Plays { get; init; }
    public int Likes { get; init; }
    public int Dislikes { get; init; }
    public double Rating { get; init; }
    public required string MetadataJson { get; init; }
    public required string FilesJson { get; init; }

    public required string CreatorId { get; init; }
    public required string CreatorShortId { get; init; }
    public required string CreatorName { get; init; }
    public required string CreatorIcon { get; init; }
    public string? CreatorRegionId { get; init; }
    public int CreatorTrophies { get; init; }
    public DateTime CreatorLastOnline { get; init; }

    /// <summary>
    /// The parsed object is kept, so later reads return the same instance.
    /// </summary>
    public TrackMetadata Metadata => field ??= Json.Read<TrackMetadata>(MetadataJson);

    /// <summary>Paths below the service address.</summary>
    public TrackFiles Files => field ??= Json.Read<TrackFiles>(FilesJson);

    /// <summary>
    /// File paths are stored without the service address, and links adds it for each reply. The
    /// number of ratings is derived: 7 likes and 2 dislikes give 9.
    /// </summary>
    public object ToReply(Links links) =>
        new
        {
            TrackId = Id,
            ShortId,
            Name,
            Creator = new PublicProfile(
                CreatorId,
                CreatorShortId,
                CreatorName,
                CreatorIcon,
                CreatorRegionId,
                CreatorTrophies,
                CreatorLastOnline
            ),
            NumPlays = Plays,
            Rating,
            Likes,
            Dislikes,
            NumRatings = Likes + Dislikes,
            Version,
            IsOfficial = SeedKey is not null,
            CreatedAt,
            Metadata,
            Urls = Files.Select(path => links.To(path)),
        };
}
