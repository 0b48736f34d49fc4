using Vantor.Engine.Storage;

namespace Vantor.Engine.Devices;

/// <summary>What the photo library answers when it is asked for access, or asked to keep a picture.</summary>
public enum PhotoLibraryPermission
{
    Granted,
    Denied,

    /// <summary>The player has not been asked yet.</summary>
    ShouldAsk,
}

/// <summary>Where the player's photos are kept, in albums.</summary>
public interface IPhotoLibrary
{
    PhotoLibraryPermission Permission { get; }

    bool CanOpenSettings { get; }

    PhotoLibraryPermission RequestPermission();

    void OpenSettings();

    /// <summary>Copies a picture file into an album; anything but Granted means that it is not there.</summary>
    PhotoLibraryPermission Save(string filePath, string album, string fileName);
}

/// <summary>Albums as folders. Nobody need be asked on a desktop, so the answer is yes unless a file cannot be written.</summary>
public sealed class FolderPhotoLibrary(string root) : IPhotoLibrary
{
    public string Root => root;
    public PhotoLibraryPermission Permission => PhotoLibraryPermission.Granted;
    public bool CanOpenSettings => false;

    /// <summary>The user's pictures folder, or one in the home folder where the system names none.</summary>
    public static string UserPictures()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return pictures.Length > 0
            ? pictures
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
    }

    public PhotoLibraryPermission RequestPermission() => Permission;

    public void OpenSettings() { }

    public PhotoLibraryPermission Save(string filePath, string album, string fileName)
    {
        // The names are the game's own; a separator or a climb in them would leave the album.
        if (!IsPlainName(album) || !IsPlainName(fileName))
            return PhotoLibraryPermission.Denied;
        try
        {
            var folder = Path.Combine(root, album);
            Directory.CreateDirectory(folder);
            AtomicFile.Write(Path.Combine(folder, fileName), File.ReadAllBytes(filePath));
            return PhotoLibraryPermission.Granted;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep {fileName} in {album}: {error.Message}");
            return PhotoLibraryPermission.Denied;
        }
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name is not ("." or "..");
}
