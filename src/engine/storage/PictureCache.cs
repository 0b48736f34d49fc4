using System.Security.Cryptography;
using System.Text;
using Vantor.Engine.Console;
using Vantor.Engine.Graphics;

namespace Vantor.Engine.Storage;

/// <summary>
/// Keeps pictures that are slow to paint, such as posters, in the data folder's cache, each under its name and a key
/// that stands for everything it was painted from: when any of that changes, the key does, and the picture is painted
/// again. Safe on any thread.
/// </summary>
public sealed class PictureCache(string folder, Logger log)
{
    private readonly List<Task> _keeping = [];
    private bool _isClosed;

    /// <summary>A key for the given inputs, which may be long: whole files' text, a build's identity, a size.</summary>
    public static string KeyOf(params IEnumerable<string> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var input in inputs)
        {
            hash.AppendData(BitConverter.GetBytes(input.Length));
            hash.AppendData(Encoding.UTF8.GetBytes(input));
        }
        return Convert.ToHexString(hash.GetHashAndReset(), 0, 16);
    }

    /// <summary>
    /// The picture kept under the name and key, or else a new one from <paramref name="paint"/>, which is kept in the
    /// background, in place of any older picture of that name. Once the cache is closed, nothing more is kept.
    /// </summary>
    public Texture GetOrPaint(string name, string key, Func<Texture> paint)
    {
        var path = Path.Combine(folder, $"{name}-{key}.png");
        if (Read(path) is { } kept)
            return kept;

        var painted = paint();
        lock (_keeping)
        {
            if (_isClosed)
                return painted;
            _keeping.RemoveAll(task => task.IsCompleted);
            // Whoever asked for it may be done with it before it is written out.
            var hold = painted.Hold();
            _keeping.Add(
                Task.Run(() =>
                {
                    using (hold)
                        Keep(name, path, painted);
                })
            );
        }
        return painted;
    }

    /// <summary>Waits for the pictures still being written.</summary>
    public void Flush() => Task.WaitAll(Keeping(close: false));

    /// <summary>
    /// Waits for the pictures still being written, and keeps none painted later, such as by a worker that finishes
    /// after its game has ended: then the folder can be removed, or left, with nothing more written into it.
    /// </summary>
    public void Close() => Task.WaitAll(Keeping(close: true));

    private Task[] Keeping(bool close)
    {
        lock (_keeping)
        {
            _isClosed |= close;
            return [.. _keeping];
        }
    }

    private Texture? Read(string path)
    {
        try
        {
            return File.Exists(path) ? Texture.Decode(File.ReadAllBytes(path)) : null;
        }
        catch (IOException error)
        {
            log.Write(LogLevel.Warning, $"Could not read the kept picture {path}: {error.Message}");
            return null;
        }
    }

    private void Keep(string name, string path, Texture picture)
    {
        try
        {
            AtomicFile.Write(path, picture.ToPng());
            foreach (var older in Directory.EnumerateFiles(folder, $"{name}-*.png"))
                if (older != path)
                    File.Delete(older);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Could not keep the picture {path}: {error.Message}");
        }
    }
}
