using Vantor.Engine.Graphics;
using Vantor.Engine.Net;

namespace Vantor.Game.Services;

/// <summary>
/// One picture at an address that the backend handed out, shared by every screen that shows it, counted by its
/// handles, kept on disk by the data cache, and dropped on the first frame that nobody holds it.
/// </summary>
public sealed class RemoteImageAsset(string url)
{
    private Promise<Texture>? _textureLoadPromise;
    private Routine? _imageLoadRoutine;
    private WebRequest? _download;

    public string Url => url;
    public int ReferenceCount { get; private set; }

    /// <exception cref="InvalidOperationException">The asset has been unloaded.</exception>
    public Promise<Texture> Promise =>
        _textureLoadPromise ?? throw new InvalidOperationException($"The picture {url} is not loaded.");

    public void AddRef()
    {
        ReferenceCount++;
        LoadIfNecessary();
    }

    public void RemoveRef() => ReferenceCount--;

    public void LoadIfNecessary()
    {
        if (_textureLoadPromise is not null)
            return;
        var texture = new Promise<Texture>();
        _textureLoadPromise = texture;
        if (RemoteImageInMemoryCache.Get(url) is { } kept)
        {
            texture.Resolve(kept);
            return;
        }
        var cached = BackendDataCache.GetCachedData(url);
        LoadImageData(texture).Then(bytes => DecodeAsync(bytes, texture, fromDevice: bytes == cached).Forget());
    }

    // A large picture takes longer than a frame to decode, so it is decoded on the pool and handed back to the main thread.
    private async Task DecodeAsync(byte[] bytes, Promise<Texture> texture, bool fromDevice)
    {
        var decoded = await Worker.Run(() => Texture.Decode(bytes));
        if (!texture.IsPending)
            return;
        if (decoded is not null)
        {
            texture.Resolve(decoded);
            return;
        }
        // What is no picture is not kept, so that it is fetched again.
        BackendDataCache.Forget(url);
        if (fromDevice)
        {
            _ = LoadImageData(texture).Then(fetched => DecodeAsync(fetched, texture, fromDevice: false).Forget());
            return;
        }
        Log.Warning($"The picture at {url} could not be decoded");
        texture.Reject();
    }

    /// <summary>The picture's bytes, from the device when it has them; only http and https addresses are fetched.</summary>
    public Promise<byte[]> LoadImageData(Promise watched)
    {
        var bytes = new Promise<byte[]>();
        if (BackendDataCache.GetCachedData(url) is { } cached)
        {
            bytes.Resolve(cached);
            return bytes;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not fetching the picture at {url}: only web addresses are");
            watched.Reject();
            return bytes;
        }
        Download(bytes, watched);
        return bytes;
    }

    /// <summary>Abandons a load in flight; a loaded texture goes to the memory cache for a while.</summary>
    public void Unload()
    {
        if (_textureLoadPromise is { IsPending: true } pending)
            pending.Reject();
        else
            _textureLoadPromise?.Then(texture => RemoteImageInMemoryCache.Add(url, texture));
        _textureLoadPromise = null;
        _imageLoadRoutine?.Stop();
        _imageLoadRoutine = null;
        _download?.Abort();
        _download = null;
    }

    private void Download(Promise<byte[]> bytes, Promise watched)
    {
        var backend = BackendServices.Required;
        _download = new WebRequest("GET", url) { Timeout = 20f };
        _imageLoadRoutine = backend.MakeUnauthenticatedRequest(
            _download,
            reply =>
            {
                _imageLoadRoutine = null;
                _download = null;
                if (!watched.IsPending)
                    return;
                if (reply.IsSuccess)
                {
                    bytes.Resolve(reply.Bytes);
                    BackendDataCache.StoreDataInCache(url, reply.Bytes);
                    return;
                }
                _imageLoadRoutine = backend.RetryServiceRequest(() => Download(bytes, watched));
            }
        );
    }
}
