namespace Vantor.Engine.Storage;

/// <summary>The one folder under which the game stores everything.</summary>
public sealed class DataFolder(string root)
{
    public string Root { get; } = Directory.CreateDirectory(root).FullName;

    /// <summary>For files that can be fetched or made again.</summary>
    public string Cache => Directory.CreateDirectory(PathOf("Cache")).FullName;

    public string PathOf(string name) => Path.Combine(Root, name);
}
