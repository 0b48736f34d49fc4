using System.Text.Json.Serialization;
using Vantor.Game.Services;

namespace Vantor.Game.Track.Save;

/// <summary>The settings of one race. The JSON names are those of the backend's events.</summary>
public sealed class RaceSetupData
{
    public RaceSetupData() { }

    public RaceSetupData(TrackData trackData)
    {
        TrackData = trackData;
        EventType = trackData.TrackMetadata.EventType;
        NumberOfLaps = trackData.TrackMetadata.NumberOfLaps;
        NumberOfRacers = trackData.TrackMetadata.NumberOfRacers;
    }

    public RaceSetupData(TrackRaceSetupDataSave save)
    {
        EventType = save.EventType;
        NumberOfLaps = save.NumberOfLaps;
        NumberOfRacers = save.NumberOfRacers;
    }

    [JsonPropertyName("event_type")]
    public EventType EventType { get; init; }

    [JsonPropertyName("number_of_laps")]
    public int NumberOfLaps { get; init; } = 3;

    /// <summary>The player included.</summary>
    [JsonPropertyName("number_of_racers")]
    public int NumberOfRacers { get; set; } = 6;

    /// <summary>How strongly the AI drivers' target progress is pulled toward the player's.</summary>
    [JsonPropertyName("rubber_banding_strength")]
    public float HumanRubberBandingStrength { get; set; } = 0.6f;

    /// <summary>Metres added to the AI drivers' target progress.</summary>
    [JsonPropertyName("ai_difficulty_modifier")]
    public float AiDifficultyModifier { get; init; }

    /// <summary>Seconds. At 0.1 or less the race works out a time for the AI drivers itself.</summary>
    [JsonPropertyName("ai_target_time")]
    public float AiTargetTime { get; set; }

    [JsonPropertyName("track")]
    public TrackData? TrackData { get; set; }
}
