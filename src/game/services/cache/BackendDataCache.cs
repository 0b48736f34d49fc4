using System.Security.Cryptography;
using System.Text;
using Vantor.Engine.Storage;

namespace Vantor.Game.Services;

/// <summary>
/// Downloads kept on disk, one file an address, named by the address's SHA-1. What lives under an address never
/// changes, so a file is used as long as it is read at least every two days. The age of a file is its last-access
/// time, which reading sets by hand, since file systems may not.
/// </summary>
public static class BackendDataCache
{
    private const double MaxAgeDays = 2.0;

    private static string Folder =>
        Directory.CreateDirectory(Path.Combine(App.Current.Data.Cache, "DataCache")).FullName;

    /// <summary>The address hashed exactly as given: 40 upper-case hex digits.</summary>
    public static string GetCacheKey(string url) => Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(url)));

    public static string GetCachePath(string url) => Path.Combine(Folder, GetCacheKey(url));

    public static bool IsCached(string url) => File.Exists(GetCachePath(url));

    /// <summary>Null when nothing is kept for the address.</summary>
    public static byte[]? GetCachedData(string url)
    {
        var path = GetCachePath(url);
        if (!File.Exists(path))
            return null;
        var bytes = File.ReadAllBytes(path);
        Touch(path);
        return bytes;
    }

    public static string? GetCachedString(string url) =>
        GetCachedData(url) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Replaces the file whole, so that a crash never leaves half of one.</summary>
    public static void StoreDataInCache(string url, byte[] data) => Store(GetCachePath(url), data);

    public static void StoreStringInCache(string url, string data) =>
        StoreDataInCache(url, Encoding.UTF8.GetBytes(data));

    /// <summary>Drops an entry that turned out to be damaged, so that the next read fetches it again.</summary>
    public static void Forget(string url) => File.Delete(GetCachePath(url));

    /// <summary>Deletes the files that nobody has read for two days.</summary>
    public static void CleanupCache()
    {
        var now = Profile.DeviceNow();
        foreach (var path in Directory.EnumerateFiles(Folder))
        {
            var age = (now - File.GetLastAccessTimeUtc(path)).TotalDays;
            if (age <= MaxAgeDays)
                continue;
            Log.Info($"Deleted file in cache as it is {age} old");
            File.Delete(path);
        }
    }

    public static void ClearCache()
    {
        foreach (var path in Directory.EnumerateFiles(Folder))
            File.Delete(path);
    }

    private static void Store(string path, byte[] data)
    {
        AtomicFile.Write(path, data);
        Touch(path);
    }

    private static void Touch(string path)
    {
        try
        {
            File.SetLastAccessTimeUtc(path, Profile.DeviceNow());
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
