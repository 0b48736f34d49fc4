namespace Vantor.Game.Core;

/// <summary>A built-in configuration asset, read on first use from content/config/&lt;type name&gt;.json.</summary>
public abstract class ScriptableObjectSingleton<T>
    where T : ScriptableObjectSingleton<T>
{
    /// <exception cref="FileNotFoundException">The asset is missing. The next call tries again.</exception>
    public static T Instance =>
        App.Current.Get<Slot>()._instance ??= App.Current.Content.Files.ReadJson<T>(
            ConfigAssets.PathOf(typeof(T).Name)
        );

    private sealed class Slot
    {
        internal T? _instance;
    }
}
