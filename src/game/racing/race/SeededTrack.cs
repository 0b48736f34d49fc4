using System.Text.Json.Serialization;
using Vantor.Engine.Graphics;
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

    /// <summary>The baked picture of it from above, or null if it has none.</summary>
    public Texture? LoadPicture()
    {
        var (files, path) = (App.Current.Content.Files, $"tracks/{Id}.jpg");
        return files.Exists(path) ? Texture.Decode(files.ReadBytes(path)) : null;
    }

    /// <exception cref="KeyNotFoundException">No seeded track has that id.</exception>
    public static SeededTrack Named(string id) =>
        All.FirstOrDefault(track => track.Id == id)
        ?? throw new KeyNotFoundException($"There is no seeded track '{id}'.");
}
