using Vantor.Engine.Content;

namespace Vantor.Game.Core;

/// <summary>Where configuration assets lie, and how the downloadable ones are served.</summary>
public static class ConfigAssets
{
    public const string Prefix = "Config/";

    public static string PathOf(string name) => $"config/{name}.json";

    /// <summary>Serves <typeparamref name="T"/> from its file in content/config, or from what <paramref name="read"/> gathers.</summary>
    public static ContentSource SourceOf<T>(ContentFiles files, Func<ContentFiles, T>? read = null)
        where T : BundledScriptableObjectSingleton<T>
    {
        var path = PathOf(typeof(T).Name);
        return new ContentSource(
            Prefix,
            Has: name => name == typeof(T).Name,
            Load: _ => Worker.Run<object>(() => read is null ? files.ReadJson<T>(path) : read(files))
        );
    }
}
