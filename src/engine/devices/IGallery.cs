namespace Vantor.Engine.Devices;

/// <summary>What the player's picture collection says when the game would like to put a photo in it.</summary>
public enum GalleryPermission
{
    Granted,
    Denied,
    ShouldAsk,
}

/// <summary>Where the player keeps pictures, in albums.</summary>
public interface IGallery
{
    GalleryPermission Permission { get; }
    bool CanOpenSettings { get; }

    GalleryPermission RequestPermission();

    void OpenSettings();

    /// <summary>Copies a picture file into an album, and answers as a request for permission would.</summary>
    /// <exception cref="IOException">The picture could not be written, though the game may write there.</exception>
    GalleryPermission Save(string pictureFile, string album, string fileName);
}

/// <summary>Hands a file to whatever the player shares things with.</summary>
public interface IShareSheet
{
    void Share(string file);
}

/// <summary>
/// A gallery that is a folder of albums, one folder each, which the game may always write to: a desktop's pictures
/// folder, or a test's own. A picture that cannot be written is a failure of the disk, never a refusal.
/// </summary>
public sealed class FolderGallery(string root) : IGallery
{
    public string Root => root;
    public GalleryPermission Permission => GalleryPermission.Granted;
    public bool CanOpenSettings => false;

    /// <summary>The last picture saved, for the player to be told where it went.</summary>
    public string? LastSaved { get; private set; }

    public GalleryPermission RequestPermission() => GalleryPermission.Granted;

    public void OpenSettings() { }

    public GalleryPermission Save(string pictureFile, string album, string fileName)
    {
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(root, Path.GetFileName(album)));
            var path = FreeName(folder.FullName, Path.GetFileName(fileName));
            var bytes = File.ReadAllBytes(pictureFile);
            Storage.AtomicFile.Write(path, bytes);
            LastSaved = path;
            return GalleryPermission.Granted;
        }
        catch (UnauthorizedAccessException error)
        {
            throw new IOException($"The photo could not be saved in '{root}': {error.Message}", error);
        }
    }

    // Two photos given one name, as two taken in the same second are, are both kept: the later one is numbered.
    private static string FreeName(string folder, string fileName)
    {
        var path = Path.Combine(folder, fileName);
        var (stem, ending) = (Path.GetFileNameWithoutExtension(fileName), Path.GetExtension(fileName));
        for (var number = 2; File.Exists(path); number++)
            path = Path.Combine(folder, $"{stem}_{number}{ending}");
        return path;
    }
}
