using System.Text.Json.Serialization;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Services;

/// <summary>A published track, as the backend describes it.</summary>
public sealed class TrackData
{
    [JsonPropertyName("track_id")]
    public string ID { get; init; } = "";

    [JsonPropertyName("metadata")]
    public TrackMetadata TrackMetadata { get; init; } = new();
}
