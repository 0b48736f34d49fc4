/*
 * Keeps each track as up to three files in one folder, with no index beside them: listing scans
 * for saves, and the names and cloud ids are read back from the file names. Public methods take a
 * TrackSaveEntry and turn it into paths through FilesOf, whose use of Folder also triggers
 * recovery of an interrupted write. Saving, renaming and linking go through FileTransaction so
 * that a track's files change together, while deletion removes them one by one. Save does its
 * writing on a worker; the other methods do their file work on the caller's thread.
 */
using System.Text;
using System.Text.RegularExpressions;
using Vantor.Engine.Console;
using Vantor.Engine.Graphics;
using Vantor.Engine.Storage;
using Vantor.Game.Racing.Recordings;

namespace Vantor.Game.Track.Save;

/// <summary>The player's own tracks on this machine: for each a save, a preview picture and, once verified, a recording.</summary>
public static partial class TrackSaveSystem
{
    public const int MaxNameLength = 20;
    private const string AutoSaveName = "autosave";
    private const int PreviewQuality = 80;

    /// <summary>
    /// Entry without cloud ids, so its save is autosave.dat. It is returned whether or not that
    /// file exists.
    /// </summary>
    public static TrackSaveEntry AutoSaveEntry => App.Current.Get<AutoSave>().Entry;

    // The first look at the folder in a run finishes, or drops, the save that a crash interrupted.
    private static string Folder => App.Current.Get<TracksFolder>().Path;

    /// <summary>Newest first, without the automatic save.</summary>
    public static List<TrackSaveEntry> GetTrackList()
    {
        // Enumerating a folder that does not exist would throw, so a player without saved tracks
        // gets an empty list here.
        if (!Directory.Exists(Folder))
            return [];

        // Sorting comes before parsing because the write time belongs to the path, which the entry
        // does not keep. Names that do not parse become null and OfType drops them.
        return
        [
            .. Directory
                .EnumerateFiles(Folder, "*" + TrackSaveEntry.SaveExtension)
                .Where(path => Path.GetFileNameWithoutExtension(path) != AutoSaveName)
                .OrderByDescending(File.GetLastWriteTimeUtc)
                .Select(EntryUnlessStray)
                .OfType<TrackSaveEntry>(),
        ];
    }

    /// <summary>
    /// Null when no track has the name. Where a local and a published track share one, as with
    /// oval.dat and oval#12#ab.dat, the most recently written is found, since the list is newest
    /// first.
    /// </summary>
    public static TrackSaveEntry? GetTrackSaveEntry(string name)
    {
        name = name.ToLowerInvariant();
        return name == AutoSaveName ? AutoSaveEntry : GetTrackList().Find(entry => entry.Name == name);
    }

    /// <summary>
    /// Null and empty names fail the length pattern; 20 characters pass and 21 do not. The
    /// automatic save's name is refused in any casing, because names are lowercased before they
    /// become files.
    /// </summary>
    public static bool IsTrackNameValid(string? name) =>
        name is { Length: > 0 and <= MaxNameLength }
        && !name.Equals(AutoSaveName, StringComparison.OrdinalIgnoreCase)
        && !name.Contains('.')
        && TrackSaveEntry.FitsInFilename(name)
        && !WindowsDeviceName().IsMatch(name);

    public static bool Exists(TrackSaveEntry entry) => File.Exists(FilesOf(entry).Save);

    /// <summary>
    /// The recording's presence is the only mark of verification, so deleting that file is what
    /// clears it.
    /// </summary>
    public static bool IsVerified(TrackSaveEntry entry) => File.Exists(FilesOf(entry).Recording);

    /// <summary>Null when the entry has no save file.</summary>
    public static TrackSave? Load(TrackSaveEntry entry)
    {
        var path = FilesOf(entry).Save;
        if (File.Exists(path))
            return LoadTrack(path);

        Log.Info($"File doesn't exist: {path}");
        return null;
    }

    public static TrackSave LoadTrack(string path) => Load(File.ReadAllText(path));

    /// <exception cref="System.Text.Json.JsonException">The text is not a track save.</exception>
    public static TrackSave Load(string json)
    {
        var save = SaveJson.Read<TrackSave>(json);
        // A different version is only logged, and the save is still returned; callers can tell the
        // older form by IsChained.
        if (save.Version != TrackSave.CurrentVersion)
            Log.Info($"Save file version ({save.Version}) is not the current version {TrackSave.CurrentVersion}");
        return save;
    }

    public static VehicleRecording? LoadVehicleRecording(TrackSaveEntry entry) =>
        IsVerified(entry) ? new VehicleRecording(FilesOf(entry).Recording) : null;

    public static Texture? LoadTrackTexture(TrackSaveEntry entry) =>
        FilesOf(entry).Preview is var path && File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null;

    public static void Save(
        TrackSaveEntry entry,
        TrackSave save,
        VehicleRecording? recording,
        Texture preview,
        Action<Exception?>? onComplete = null
    ) => Save(entry, save, recording, preview.ToJpeg(PreviewQuality), onComplete);

    /// <summary>Returns at once; leave the arguments alone until the files are written. An older recording stays.</summary>
    /// <param name="onComplete">Called on a worker thread, with the error if the track could not be written.</param>
    public static void Save(
        TrackSaveEntry entry,
        TrackSave save,
        VehicleRecording? recording,
        byte[] previewJpeg,
        Action<Exception?>? onComplete = null
    )
    {
        // Paths and log are fetched on the calling thread, before the worker starts, so any
        // recovery of the folder precedes this write.
        var (folder, files) = (Folder, FilesOf(entry));
        var log = App.Current.Log;
        Log.Info($"Saving to {files.Save}");
        Worker.Run(WriteAndReport).Forget();

        void WriteAndReport()
        {
            Exception? failure = null;
            try
            {
                List<(string, byte[])> contents = [(entry.PreviewImageFilename, previewJpeg)];
                if (recording is not null)
                    contents.Add((entry.VehicleRecordingFilename, recording.ToByteArray()));
                // Serialising happens here on the worker, as does reading the entry's file names,
                // so a change to either argument before this point would reach the disk.
                contents.Add((entry.Filename, Encoding.UTF8.GetBytes(SaveJson.Write(save))));
                FileTransaction.Write(folder, contents);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                failure = error;
                log.Write(LogLevel.Error, $"{files.Save} could not be written: {error.Message}");
            }
            // Outside the try block, so an exception thrown by the callback is not reported as a
            // failed write.
            onComplete?.Invoke(failure);
        }
    }

    /// <exception cref="IOException">The name is taken; the entry and its save are as they were.</exception>
    public static void Rename(TrackSaveEntry entry, string newName)
    {
        // Throws ArgumentException for characters a file name cannot hold, before any file is
        // touched. Length and reserved names are not checked here; IsTrackNameValid does that.
        var renamed = new TrackSaveEntry(newName.ToLowerInvariant(), entry.TrackID, entry.ShortID);
        if (renamed.Name == entry.Name)
            return;

        if (File.Exists(FilesOf(renamed).Save))
            throw new IOException($"A track is called {renamed.Name} already");
        if (!File.Exists(FilesOf(entry).Save))
            throw new FileNotFoundException($"File doesn't exist: {FilesOf(entry).Save}", FilesOf(entry).Save);

        MoveTogether(entry, renamed);
        // Only after the move, because the old file names are derived from the entry's name. If
        // the move throws, the entry keeps its old name.
        entry.RenameInternal(newName);
    }

    public static void Delete(TrackSaveEntry entry)
    {
        // The save goes first: the list is built from save files, so the track is off it even if a
        // later deletion throws.
        var files = FilesOf(entry);
        DeleteIfPresent(files.Save);
        DeleteIfPresent(files.Preview);
        DeleteIfPresent(files.Recording);
    }

    public static void ClearVerificationData(TrackSaveEntry entry) => DeleteIfPresent(FilesOf(entry).Recording);

    /// <summary>Puts a published track's ids into the names of its files. The entry returned replaces the one given.</summary>
    public static TrackSaveEntry LinkTrackToUploadedTrack(TrackSaveEntry entry, string trackId, string shortId)
    {
        var linked = new TrackSaveEntry(entry.Name, trackId, shortId);
        var from = FilesOf(entry);
        // Linking needs all three files, so an unverified track is refused. Find gives null when
        // none is missing, and otherwise the first missing path, which the exception names.
        if (Array.Find([from.Save, from.Preview, from.Recording], path => !File.Exists(path)) is { } missing)
            throw new FileNotFoundException($"File doesn't exist: {missing}", missing);

        MoveTogether(entry, linked);
        Log.Info($"Linked track {entry.Name} to track in the cloud {trackId}");
        return linked;
    }

    private static (string Save, string Preview, string Recording) FilesOf(TrackSaveEntry entry) =>
        (
            Path.Combine(Folder, entry.Filename),
            Path.Combine(Folder, entry.PreviewImageFilename),
            Path.Combine(Folder, entry.VehicleRecordingFilename)
        );

    /// <summary>
    /// Turns a bad name into a logged warning, so one stray file such as a#b.dat, with two parts
    /// instead of one or three, does not stop the listing.
    /// </summary>
    private static TrackSaveEntry? EntryUnlessStray(string path)
    {
        try
        {
            return TrackSaveEntry.FromPath(path);
        }
        catch (ArgumentException error)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    // The save, its picture and its recording keep together under their new names, even through a crash.
    private static void MoveTogether(TrackSaveEntry from, TrackSaveEntry to) =>
        FileTransaction.Move(
            Folder,
            [
                (from.Filename, to.Filename),
                (from.PreviewImageFilename, to.PreviewImageFilename),
                (from.VehicleRecordingFilename, to.VehicleRecordingFilename),
            ]
        );

    private static void DeleteIfPresent(string path)
    {
        // File.Delete ignores a missing file but throws for a missing folder; this check covers
        // both.
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// Windows reserves these names even when an extension follows. "con" and "com1 " match, while
    /// "console" and "com10" do not.
    /// </summary>
    [GeneratedRegex(@"^(con|prn|aux|nul|com\d|lpt\d) *$", RegexOptions.IgnoreCase)]
    private static partial Regex WindowsDeviceName();

    private sealed class TracksFolder
    {
        /// <summary>
        /// Property initialisers run before the constructor body, so Path is already set when
        /// recovery uses it.
        /// </summary>
        public TracksFolder() => FileTransaction.Recover(Path);

        public string Path { get; } = App.Current.Data.PathOf("Tracks");
    }

    private sealed class AutoSave
    {
        public TrackSaveEntry Entry { get; } = new(AutoSaveName);
    }
}
