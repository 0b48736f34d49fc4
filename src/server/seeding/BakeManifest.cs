using Vantor.Server.Content;

namespace Vantor.Server.Seeding;

/// <summary>What the bake made for each seeded track, by the track's id. Files are named from content/server/baked/.</summary>
public sealed record BakeManifest(Dictionary<string, BakedTrack> Tracks)
{
    private const string FileName = "manifest.json";

    public static string Folder(string contentDirectory) => Path.Combine(contentDirectory, "server", "baked");

    public static BakeManifest Read(string contentDirectory) =>
        ContentFile.ReadOr(Path.Combine(Folder(contentDirectory), FileName), new BakeManifest([]));

    public void Write(string contentDirectory) =>
        ContentFile.Write(Path.Combine(Directory.CreateDirectory(Folder(contentDirectory)).FullName, FileName), this);
}

/// <summary>A track's three JPEG pictures, and its ghosts by the short id of the house driver who drove them.</summary>
public sealed record BakedTrack
{
    public string? Image { get; init; }
    public string? SinglePlayerImage { get; init; }
    public string? MultiplayerImage { get; init; }

    /// <summary>Recordings as the game writes them; one whose name ends in ".gz" is gzipped.</summary>
    public Dictionary<string, string> Ghosts { get; init; } = [];
}
