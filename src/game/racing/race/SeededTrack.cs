using System.Text.Json.Serialization;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Racing;

/// <summary>One of the tracks that ship with the game, as content/tracks/index.json lists it.</summary>
public sealed record SeededTrack(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("isTutorial")] bool IsTutorial,
    [property: JsonPropertyName("metadata")] TrackMetadata Metadata
)
{
    public static IReadOnlyList<SeededTrack> All =>
        App.Current.Content.Files.ReadJson<SeededTrack[]>("tracks/index.json");

    /// <exception cref="KeyNotFoundException">No seeded track has that id.</exception>
    public static SeededTrack Named(string id) =>
        All.FirstOrDefault(track => track.Id == id)
        ?? throw new KeyNotFoundException($"There is no seeded track '{id}'.");
}
