using System.Text.Json;

namespace Vantor.Engine.Content;

/// <summary>
/// The files that ship with the game, by paths such as "config/ToolTipConfig.json". A path is looked up in the list
/// of those files, so no outside text can lead anywhere else. Safe on any thread.
/// </summary>
public sealed class ContentFiles(string root)
{
    private readonly Dictionary<string, string> _fullPaths = Directory
        .EnumerateFiles(root, "*", SearchOption.AllDirectories)
        .ToDictionary(file => Path.GetRelativePath(root, file).Replace('\\', '/'));

    public bool Exists(string path) => _fullPaths.ContainsKey(path);

    /// <summary>The paths of all files in a folder and below it, in order.</summary>
    public IEnumerable<string> List(string folder) =>
        _fullPaths
            .Keys.Where(path => path.StartsWith(folder + '/', StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);

    public byte[] ReadBytes(string path) => File.ReadAllBytes(FullPath(path));

    public string ReadText(string path) => File.ReadAllText(FullPath(path));

    /// <exception cref="InvalidDataException">The file is not a valid <typeparamref name="T"/>.</exception>
    public T ReadJson<T>(string path) => (T)ReadJson(path, typeof(T));

    public object ReadJson(string path, Type type)
    {
        try
        {
            return JsonSerializer.Deserialize(ReadText(path), type, ContentJson.Options)
                ?? throw new JsonException("It is null.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"content/{path} cannot be read: {error.Message}", error);
        }
    }

    private string FullPath(string path) =>
        _fullPaths.GetValueOrDefault(path) ?? throw new FileNotFoundException($"content/{path} is missing.");
}
