/*
 * Writes a small content folder that a backend can be started on: the shipped rule files, three
 * tiny tracks with their index, and four baked ghosts. Write calls the helpers in turn, and
 * everything but the ghosts goes through Put, which makes folders as needed. Metadata and
 * Recording also supply the publishing and racing helpers with their uploads.
 */
using System.IO.Compression;
using System.Text.Json;
using Vantor.Server.Seeding;

namespace Vantor.Tests.Server.Support;

/// <summary>
/// A content folder with the real rules of content/server/ and the real pieces, and three stand-in tracks with a few
/// ghosts.
/// </summary>
public static class FixtureContent
{
    public static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");
    public static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xD9];

    /// <summary>On "oval" the starter's group has house ghosts of 40, 50 and 60 seconds; "ring" has one of 70.</summary>
    public static void Write(string root)
    {
        CopyRules(root);

        (string Id, string Type, int Length)[] tracks =
        [
            ("lesson", "Arcade", 8),
            ("oval", "Arcade", 16),
            ("ring", "Motorsport", 24),
        ];
        foreach (var track in tracks)
            Put(
                root,
                $"tracks/{track.Id}.dat",
                $$"""{"_version":2,"_trackType":"{{track.Type}}","_note":"{{track.Id}}"}"""
            );
        // The metadata is parsed first so that it lands in the index as a nested object; as a
        // string it would be escaped text.
        var index = tracks.Select(track => new
        {
            id = track.Id,
            name = track.Id,
            isTutorial = track.Id == "lesson",
            metadata = JsonDocument.Parse(Metadata(track.Type, track.Length)),
        });
        Put(root, "tracks/index.json", JsonSerializer.Serialize(index));

        // BOT001 drives on both tracks; its files stay apart because the name begins with the
        // track, as in oval-BOT001.dat.gz and ring-BOT001.dat.gz.
        Bake(root, "oval", "BOT001", Recording("vehicle_1", 40));
        Bake(root, "oval", "BOT002", Recording("vehicle_2", 50));
        Bake(root, "oval", "BOT003", Recording("vehicle_34", 60));
        Bake(root, "ring", "BOT001", Recording("vehicle_17", 70));
    }

    public static string Metadata(string trackType = "Arcade", int length = 12) =>
        $$"""
            {"_trackState":"Circuit","_length":{{length}},"event_type":"TimeTrial","number_of_laps":2,"number_of_racers":1,
            "world_theme":"Grass","track_type":"{{trackType}}","game_version":"1.0","frontend_camera_version":1}
            """;

    /// <summary>
    /// The vehicle name is written with its length before it, and the time is narrowed to a float.
    /// For "vehicle_1" that makes 4 + 10 + 2 + 4 + 72 = 92 bytes.
    /// </summary>
    public static byte[] Recording(string vehicle, double time, byte spawnPoint = 0)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(1004);
        writer.Write(vehicle);
        writer.Write([1, spawnPoint]);
        writer.Write((float)time);
        writer.Write(new byte[2 * 36]);
        return bytes.ToArray();
    }

    public static void Bake(string root, string track, string driver, byte[] recording)
    {
        var name = $"{track}-{driver}.dat.gz";
        var folder = Directory.CreateDirectory(BakeManifest.Folder(root)).FullName;
        // Closed before the manifest is touched, since gzip writes its last bytes on closing and
        // the manifest should name only a complete file.
        using (var file = new GZipStream(File.Create(Path.Combine(folder, name)), CompressionLevel.Fastest))
            file.Write(recording);

        // Read and written back on each call, so earlier ghosts are kept; baking the same driver
        // on the same track again replaces that ghost.
        var manifest = BakeManifest.Read(root);
        manifest.Tracks.TryAdd(track, new BakedTrack());
        manifest.Tracks[track].Ghosts[driver] = name;
        manifest.Write(root);
    }

    public static void Put(string root, string name, string text)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Files are listed without their subfolders, which is why server/pages is named beside server.
    /// </summary>
    private static void CopyRules(string root)
    {
        // The game's own piece catalogue, so that what a player is given is what the editor offers.
        foreach (var folder in (string[])["server", "server/pages", "pieces"])
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Shipped, folder)))
            Put(root, Path.GetRelativePath(Shipped, file), File.ReadAllText(file));
    }
}
