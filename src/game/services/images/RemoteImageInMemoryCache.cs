using Vantor.Engine.Graphics;

namespace Vantor.Game.Services;

/// <summary>The last few pictures that were let go, so that one that comes back soon needs no decoding.</summary>
public static class RemoteImageInMemoryCache
{
    public const int CACHE_SIZE_LIMIT = 10;

    private static State Current => App.Current.Get<State>();

    public static int Count => Current.ItemsByAge.Count;

    /// <summary>Takes the picture out of the cache.</summary>
    public static Texture? Get(string url) => RemoveItemFromCache(url, destroy: false);

    public static void Add(string url, Texture texture)
    {
        var state = Current;
        RemoveItemFromCache(url, destroy: false);
        state.CachedTextures[url] = texture;
        state.ItemsByAge.Add(url);
        if (state.ItemsByAge.Count > CACHE_SIZE_LIMIT)
            RemoveItemFromCache(state.ItemsByAge[0], destroy: true);
    }

    /// <summary>With <paramref name="destroy"/> the picture is gone for good and nothing is returned.</summary>
    public static Texture? RemoveItemFromCache(string url, bool destroy)
    {
        var state = Current;
        if (!state.CachedTextures.Remove(url, out var texture))
            return null;
        state.ItemsByAge.Remove(url);
        return destroy ? null : texture;
    }

    private sealed class State
    {
        public List<string> ItemsByAge { get; } = [];
        public Dictionary<string, Texture> CachedTextures { get; } = [];
    }
}
