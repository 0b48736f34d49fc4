using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Vantor.Server.Files;

/// <summary>Saves, pictures and ghosts on disk. A file never changes once it is there, because games cache by address.</summary>
internal sealed partial class FileStore(string root)
{
    public bool Exists(string name) => IsValid(name) && File.Exists(PathOf(name));

    public byte[]? Read(string name) => Exists(name) ? File.ReadAllBytes(PathOf(name)) : null;

    /// <summary>Stores the file whole or not at all. The first writer wins, so a repeat is harmless.</summary>
    public void Add(string name, byte[] bytes)
    {
        if (Exists(name))
            return;

        var path = PathOf(name);
        var temporary = $"{path}.{Ids.New()}.part";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path)) { }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Stores content under a name made from its hash, and returns that name.</summary>
    public string AddSeeded(byte[] bytes, string extension)
    {
        var name = $"seeded/{Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 12)}{extension}";
        Add(name, bytes);
        return name;
    }

    private static bool IsValid(string name) => ValidName().IsMatch(name);

    private string PathOf(string name) =>
        IsValid(name)
            ? Path.Combine(root, name)
            : throw new ArgumentException($"Not a file name: {name}", nameof(name));

    [GeneratedRegex(@"^([a-z0-9]{1,32}/){1,3}[a-z0-9]{1,32}\.(json|jpg|dat)\z")]
    private static partial Regex ValidName();
}
