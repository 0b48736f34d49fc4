using System.Text.Json.Serialization;

namespace Vantor.Server.Tracks;

/// <summary>The settings that a track is published with.</summary>
internal sealed record TrackMetadata
{
    private const int MaxLaps = 99;
    private const int MaxRacers = 16;
    private const int MaxPieces = 100_000;
    private const int MaxGameVersionLength = 64;

    [JsonPropertyName("_trackState")]
    public TrackState State { get; init; }

    /// <summary>In pieces, the start piece included.</summary>
    [JsonPropertyName("_length")]
    public double Length { get; init; }
    public RaceType EventType { get; init; }
    public int NumberOfLaps { get; init; } = 3;
    public int NumberOfRacers { get; init; } = 6;
    public string? WorldTheme { get; init; }
    public TrackType TrackType { get; init; }
    public string? GameVersion { get; init; }
    public int FrontendCameraVersion { get; init; }

    /// <summary>Whether every game could show and race a track with these settings.</summary>
    public bool IsSound(string[] themes) =>
        State is TrackState.Circuit or TrackState.PointToPoint
        && Enum.IsDefined(EventType)
        && Enum.IsDefined(TrackType)
        && Length is >= 0 and <= MaxPieces
        && NumberOfLaps is >= 1 and <= MaxLaps
        && NumberOfRacers is >= 1 and <= MaxRacers
        && themes.Contains(WorldTheme)
        && GameVersion is null or { Length: <= MaxGameVersionLength };
}

/// <summary>Which pieces a track is built from, and so which cars may race on it.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TrackType>))]
internal enum TrackType
{
    Arcade,
    Motorsport,
}

/// <summary>How a track ends.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<TrackState>))]
internal enum TrackState
{
    Incomplete,
    Circuit,
    PointToPoint,
}

/// <summary>Against one ghost, or against a grid of computer drivers.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<RaceType>))]
internal enum RaceType
{
    TimeTrial,
    Race,
}
