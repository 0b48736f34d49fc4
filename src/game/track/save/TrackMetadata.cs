using System.Text.Json.Serialization;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track.Save;

/// <summary>The settings published with a track. An upload writes it with <see cref="SaveJson"/>, in the order declared.</summary>
public sealed class TrackMetadata
{
    // By their own converters, so that the backend's reading checks them as the save's does.
    [JsonPropertyName("_trackState"), JsonConverter(typeof(EnumNameForm<TrackState>))]
    public TrackState TrackState { get; set; }

    /// <summary>In pieces, the start piece included.</summary>
    [JsonPropertyName("_length")]
    public float Length { get; set; }

    [JsonPropertyName("event_type"), JsonConverter(typeof(EnumNameForm<EventType>))]
    public EventType EventType { get; set; }

    [JsonPropertyName("number_of_laps")]
    public int StoredNumberOfLaps { get; set; } = 3;

    [JsonPropertyName("number_of_racers")]
    public int NumberOfRacers { get; set; } = 6;

    [JsonPropertyName("world_theme")]
    public string? WorldThemeName { get; set; }

    [JsonPropertyName("track_type"), JsonConverter(typeof(EnumNameForm<TrackType>))]
    public TrackType TrackType { get; set; }

    [JsonPropertyName("game_version")]
    public string? GameVersion { get; set; }

    /// <summary>Above 0, the track's start-line pictures suit the front end's cameras.</summary>
    [JsonPropertyName("frontend_camera_version")]
    public int FrontendCameraVersion { get; set; }

    [JsonIgnore]
    public int NumberOfLaps => TrackState == TrackState.Circuit ? StoredNumberOfLaps : 1;

    /// <summary>Null for a name that no theme has.</summary>
    [JsonIgnore]
    public WorldThemeMetaConfig? WorldTheme =>
        WorldThemeConfig.Instance.GetWorldTheme(WorldThemeName = RetiredThemes.Replace(WorldThemeName));
}
