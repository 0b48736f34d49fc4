using System.Security.Cryptography;
using System.Text;
using Vantor.Engine.Devices;

namespace Vantor.Engine.Storage;

/// <summary>
/// Secrets in a folder that only the user can open, one file a key, each sealed by the given protection. Keys are
/// hashed into file names, so no key can reach outside the folder.
/// </summary>
public sealed class CredentialFiles(string folder, Func<byte[], byte[]> seal, Func<byte[], byte[]> unseal)
    : ICredentialStore
{
    private const UnixFileMode OwnerOnlyFolder =
        UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public string? Get(string key)
    {
        var path = PathOf(key);
        if (!File.Exists(path))
            return null;
        try
        {
            return Encoding.UTF8.GetString(unseal(File.ReadAllBytes(path)));
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    public void Set(string key, string secret)
    {
        var path = PathOf(key);
        AtomicFile.Write(path, seal(Encoding.UTF8.GetBytes(secret)));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, OwnerOnlyFile);
    }

    public void Delete(string key) => File.Delete(PathOf(key));

    private string PathOf(string key)
    {
        var created = !Directory.Exists(folder);
        Directory.CreateDirectory(folder);
        if (created && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, OwnerOnlyFolder);
        return Path.Combine(folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key))));
    }
}
