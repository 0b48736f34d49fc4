using System.Text.Json.Serialization;

namespace Vantor.Game.Track.Save;

/// <summary>The race settings that are stored with a track.</summary>
public sealed record TrackRaceSetupDataSave
{
    [JsonPropertyName("_eventType")]
    public EventType EventType { get; set; } = EventType.TimeTrial;

    [JsonPropertyName("_numberOfLaps")]
    public int NumberOfLaps { get; set; } = 1;

    [JsonPropertyName("_numberOfRacers")]
    public int NumberOfRacers { get; set; } = 1;
}
