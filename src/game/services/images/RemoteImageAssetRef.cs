using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Engine.UI;

namespace Vantor.Game.Services;

/// <summary>
/// A screen's hold on a picture, wherever it comes from: an address that the backend handed out, a texture already in
/// memory, or a texture or sprite of the downloadable content. Dispose of it when the screen goes; a handle never
/// disposed keeps its picture.
/// </summary>
public sealed class RemoteImageAssetRef : IDisposable
{
    private RemoteImageAsset? _asset;
    private readonly Promise<Texture>? _localPromise;
    private IDisposable? _contentHandle;

    /// <summary>A picture at an address that the backend handed out.</summary>
    public RemoteImageAssetRef(string url)
    {
        _asset = BackendServices.Required.GetImageAsset(url);
        _asset.AddRef();
    }

    /// <summary>A picture that is already in memory.</summary>
    public RemoteImageAssetRef(Texture texture) => _localPromise = Vantor.Engine.Tasks.Promise.Resolved(texture);

    private RemoteImageAssetRef(ContentRef reference, Func<object, Texture?> texture)
    {
        var promise = _localPromise = new Promise<Texture>();
        var handle = App.Current.Content.Load<object>(reference);
        _contentHandle = handle;
        Settle(handle.Task, promise, reference, texture).Forget();
    }

    /// <summary>A texture of the downloadable content; the promise fails with the load's error.</summary>
    public static RemoteImageAssetRef OfTexture(ContentRef texture) => new(texture, loaded => loaded as Texture);

    /// <summary>A sprite of the downloadable content, shown by its texture; a sprite drawn from vector art fails.</summary>
    public static RemoteImageAssetRef OfSprite(ContentRef sprite) =>
        new(
            sprite,
            loaded =>
                loaded switch
                {
                    TextureSprite drawn => drawn.Texture,
                    _ => loaded as Texture,
                }
        );

    /// <exception cref="InvalidOperationException">An address's handle that has been disposed of.</exception>
    public Promise<Texture> Promise =>
        _asset?.Promise ?? _localPromise ?? throw new InvalidOperationException("The picture has been let go.");

    public bool IsLoaded => !Promise.IsPending;

    /// <summary>Lets the picture go; a second call does nothing.</summary>
    public void Dispose()
    {
        _asset?.RemoveRef();
        _asset = null;
        _contentHandle?.Dispose();
        _contentHandle = null;
    }

    private static async Task Settle(
        Task<object> load,
        Promise<Texture> promise,
        ContentRef reference,
        Func<object, Texture?> texture
    )
    {
        try
        {
            var loaded = await load;
            promise.Resolve(
                texture(loaded) ?? throw new InvalidDataException($"{reference.Address} holds no picture.")
            );
        }
        catch (Exception error)
        {
            promise.Reject(error);
        }
    }
}
