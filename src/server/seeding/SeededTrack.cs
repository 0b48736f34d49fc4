using System.Text.Json;
using Vantor.Server.Content;

namespace Vantor.Server.Seeding;

/// <summary>A track that comes with the game, as content/tracks/index.json lists it. Its save is its id and ".dat".</summary>
/// <param name="Metadata">In the form in which an upload sends it.</param>
internal sealed record SeededTrack(string Id, string Name, JsonElement Metadata, bool IsTutorial = false)
{
    public static SeededTrack[] ReadIndex(string folder) =>
        ContentFile.ReadOr<SeededTrack[]>(Path.Combine(folder, "index.json"), []);
}
