using Vantor.Engine.Graphics;

namespace Vantor.Game.Services;

/// <summary>A screen's hold on a picture. Dispose of it when the screen goes; a handle never disposed keeps its picture.</summary>
public sealed class RemoteImageAssetRef : IDisposable
{
    private RemoteImageAsset? _asset;
    private readonly Promise<Texture>? _localPromise;

    /// <summary>A picture at an address that the backend handed out.</summary>
    public RemoteImageAssetRef(string url)
    {
        _asset = BackendServices.Required.GetImageAsset(url);
        _asset.AddRef();
    }

    /// <summary>A picture that is already in memory.</summary>
    public RemoteImageAssetRef(Texture texture) => _localPromise = Vantor.Engine.Tasks.Promise.Resolved(texture);

    /// <exception cref="InvalidOperationException">An address's handle that has been disposed of.</exception>
    public Promise<Texture> Promise =>
        _asset?.Promise ?? _localPromise ?? throw new InvalidOperationException("The picture has been let go.");

    public bool IsLoaded => !Promise.IsPending;

    public void Dispose()
    {
        _asset?.RemoveRef();
        _asset = null;
    }
}
