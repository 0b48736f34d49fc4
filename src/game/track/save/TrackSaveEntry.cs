using System.Buffers;

namespace Vantor.Game.Track.Save;

/// <summary>One of the player's stored tracks: its name and cloud ids, from which the names of its files follow.</summary>
public sealed class TrackSaveEntry(string name, string trackId, string shortId)
{
    public const string SaveExtension = ".dat";
    private const char Separator = '#';

    // What any desktop file system refuses, so that a folder of tracks can be copied from one to another.
    private static readonly SearchValues<char> Forbidden = SearchValues.Create("#/\\<>:\"|?*");

    public TrackSaveEntry(string name)
        : this(name.ToLowerInvariant(), "", "") { }

    public string Name { get; private set; } = Checked(name);

    /// <summary>Empty for a track that was never published.</summary>
    public string TrackID { get; } = Checked(trackId);
    public string ShortID { get; } = Checked(shortId);

    public bool IsInTheCloud => TrackID != "";
    public string Filename => Stem + SaveExtension;
    public string PreviewImageFilename => Stem + ".jpg";
    public string VehicleRecordingFilename => Stem + ".recording";

    private string Stem => IsInTheCloud ? string.Join(Separator, Name, TrackID, ShortID) : Name;

    /// <exception cref="ArgumentException">No track has a file of that name.</exception>
    public static TrackSaveEntry FromPath(string path)
    {
        var stem = Path.GetFileNameWithoutExtension(path);
        return stem.Split(Separator) switch
        {
            [var name] => new TrackSaveEntry(name),
            [var name, var trackId, var shortId] => new TrackSaveEntry(name, trackId, shortId),
            _ => throw new ArgumentException($"Invalid track filename: {stem}"),
        };
    }

    internal static bool FitsInFilename(string text) => !text.ContainsAny(Forbidden) && !text.Any(char.IsControl);

    internal void RenameInternal(string newName) => Name = Checked(newName.ToLowerInvariant());

    private static string Checked(string text) =>
        FitsInFilename(text) ? text : throw new ArgumentException($"'{text}' cannot be part of a track's file name");
}
