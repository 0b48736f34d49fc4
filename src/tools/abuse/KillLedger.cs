using System.Security.Cryptography;
using System.Text.Json;
using Vantor.Engine.Console;
using Vantor.Engine.Graphics;
using Vantor.Engine.Storage;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Tools.Abuse;

/// <summary>
/// What a killed game left behind and must find again when it starts on the same folder: its account, and every
/// track that was saved whole, with its picture and its recording. Kept beside the data folder, never in it.
/// </summary>
/// <remarks>
/// The ledger is written on whichever thread makes the kill, while the game's own threads go on until the process
/// ends; a track renamed, or given its published ids, in that moment is found again under its new name by what its
/// save holds, since a move keeps the bytes.
/// </remarks>
public sealed record KillLedger(string UserId, List<KillLedger.SavedTrack> Tracks)
{
    private const string TracksFolder = "Tracks";

    /// <param name="Digest">What the save held, to know it again after a move; null where it could not be read.</param>
    public sealed record SavedTrack(string File, bool HasPicture, bool HasRecording, string? Digest = null);

    /// <summary>From any thread: it reads only the disk.</summary>
    public static void Write(string path, string userId, string dataDirectory)
    {
        var tracks = Path.Combine(dataDirectory, TracksFolder);
        List<SavedTrack> saved = Directory.Exists(tracks)
            ?
            [
                .. Directory
                    .GetFiles(tracks, "*" + TrackSaveEntry.SaveExtension)
                    .Select(file => new SavedTrack(
                        Path.GetFileName(file),
                        File.Exists(Path.ChangeExtension(file, ".jpg")),
                        File.Exists(Path.ChangeExtension(file, ".recording")),
                        DigestOf(file)
                    )),
            ]
            : [];
        AtomicFile.Write(path, JsonSerializer.Serialize(new KillLedger(userId, saved)));
    }

    public static KillLedger? Read(string path) =>
        File.Exists(path) ? JsonSerializer.Deserialize<KillLedger>(File.ReadAllText(path)) : null;

    /// <summary>After the game has started again and reached its front end: each thing missing or damaged.</summary>
    public List<string> Check(App app)
    {
        List<string> faults = [];
        var profile = BackendServices.Required.Profile;
        if (profile.PlayerUserId != UserId)
            faults.Add($"The account was {UserId} before the kill and is {profile.PlayerUserId} after it.");

        var data = app.Host.DataDirectory;
        foreach (var damaged in Directory.GetFiles(data, "*.damaged", SearchOption.AllDirectories))
            faults.Add($"A file was damaged and put aside: {Path.GetRelativePath(data, damaged)}");
        foreach (var entry in app.Log.History)
        {
            if (entry.Level >= LogLevel.Warning && entry.Text.Contains("damaged", StringComparison.Ordinal))
                faults.Add($"The game found something damaged: {entry.Text.Trim().ReplaceLineEndings(" | ")}");
        }

        faults.AddRange(CheckTracks(data));
        return faults;
    }

    /// <summary>Each track of the ledger missing or damaged in the data folder, and each track there that cannot be read.</summary>
    public List<string> CheckTracks(string dataDirectory)
    {
        List<string> faults = [];
        var tracks = Path.Combine(dataDirectory, TracksFolder);
        var onDisk = Directory.Exists(tracks)
            ? Directory
                .GetFiles(tracks, "*" + TrackSaveEntry.SaveExtension)
                .Select(file => Path.GetFileName(file))
                .ToList()
            : [];
        var arrived = onDisk.Except(Tracks.Select(track => track.File)).ToList();
        foreach (var track in Tracks)
        {
            var file = track.File;
            if (!onDisk.Contains(file) && track.Digest is { } digest)
                file = arrived.Find(name => DigestOf(Path.Combine(tracks, name)) == digest) ?? file;
            faults.AddRange(CheckTrack(Path.Combine(tracks, file), track));
        }
        // A track that was being saved as the game was killed is either the old one or the new one.
        foreach (var file in onDisk)
            faults.AddRange(CheckTrack(Path.Combine(tracks, file), new SavedTrack(file, false, false)));
        return faults;
    }

    private static string? DigestOf(string file)
    {
        try
        {
            return Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)));
        }
        catch (IOException)
        {
            // Moved away since it was listed: the check finds it by its new name, or says that it is gone.
            return null;
        }
    }

    private static IEnumerable<string> CheckTrack(string file, SavedTrack before)
    {
        var name = Path.GetFileName(file);
        if (!File.Exists(file))
        {
            yield return $"The saved track {name} is gone.";
            yield break;
        }
        if (Failure(() => TrackSaveSystem.LoadTrack(file)) is { } track)
            yield return $"The saved track {name} cannot be read: {track}";

        var picture = Path.ChangeExtension(file, ".jpg");
        if (before.HasPicture && !File.Exists(picture))
            yield return $"The picture of {name} is gone.";
        else if (File.Exists(picture) && Texture.Decode(File.ReadAllBytes(picture)) is null)
            yield return $"The picture of {name} cannot be read.";

        var recording = Path.ChangeExtension(file, ".recording");
        if (before.HasRecording && !File.Exists(recording))
            yield return $"The recording of {name} is gone.";
        else if (File.Exists(recording) && Failure(() => new VehicleRecording(recording)) is { } damage)
            yield return $"The recording of {name} cannot be read: {damage}";
    }

    private static string? Failure(Func<object> read)
    {
        try
        {
            read();
            return null;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or JsonException)
        {
            return error.Message;
        }
    }
}
