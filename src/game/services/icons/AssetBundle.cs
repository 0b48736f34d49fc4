using System.IO.Compression;

namespace Vantor.Game.Services;

/// <summary>A downloaded package of named files, such as the player icons: a zip archive, read whole.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> _files;

    private AssetBundle(Dictionary<string, byte[]> files) => _files = files;

    /// <summary>The names of its files, without folders or extensions, in package order.</summary>
    public IReadOnlyList<string> AssetNames { get; private init; } = [];

    /// <summary>Null when the bytes are no package.</summary>
    public static AssetBundle? Read(byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
            var files = new Dictionary<string, byte[]>();
            var names = new List<string>();
            foreach (var entry in archive.Entries)
            {
                if (entry.FullName.EndsWith('/'))
                    continue;
                var name = Path.GetFileNameWithoutExtension(entry.Name);
                using var stream = entry.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                if (files.TryAdd(name, copy.ToArray()))
                    names.Add(name);
            }
            return new AssetBundle(files) { AssetNames = names };
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public byte[]? Load(string name) => _files.GetValueOrDefault(name);
}
