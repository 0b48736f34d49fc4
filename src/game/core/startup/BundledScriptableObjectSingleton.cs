namespace Vantor.Game.Core;

/// <summary>A configuration asset that comes as downloadable content, and must be loaded before it is used.</summary>
public abstract class BundledScriptableObjectSingleton<T>
    where T : BundledScriptableObjectSingleton<T>
{
    public static T Instance =>
        App.Current.Get<Slot>()._instance
        ?? throw new InvalidOperationException($"Bundled Config not initialized: {typeof(T).Name}");

    public static bool IsLoaded => App.Current.Get<Slot>()._instance is not null;

    public static string GetAssetKey() => ConfigAssets.Prefix + typeof(T).Name;

    // The handle is never disposed of: configuration lives for the whole run.
    public static async Task Load()
    {
        var slot = App.Current.Get<Slot>();
        slot._instance ??= await App.Current.Content.Load<T>(GetAssetKey());
    }

    private sealed class Slot
    {
        internal T? _instance;
    }
}
