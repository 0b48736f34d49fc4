namespace Vantor.Game.Services;

public sealed partial class BackendServices
{
    private readonly Dictionary<string, RemoteImageAsset> _remoteImageAssets = [];
    private readonly List<RemoteImageAsset> _unreferenced = [];

    /// <summary>The one asset of an address, made unreferenced when there is none.</summary>
    public RemoteImageAsset GetImageAsset(string url)
    {
        if (!_remoteImageAssets.TryGetValue(url, out var asset))
            _remoteImageAssets[url] = asset = new RemoteImageAsset(url);
        return asset;
    }

    public int RemoteImageCount => _remoteImageAssets.Count;

    // A handle let go and taken again within one frame keeps its picture.
    protected override void Update()
    {
        foreach (var asset in _remoteImageAssets.Values)
            if (asset.ReferenceCount == 0)
                _unreferenced.Add(asset);
        foreach (var asset in _unreferenced)
        {
            _remoteImageAssets.Remove(asset.Url);
            asset.Unload();
        }
        _unreferenced.Clear();
    }
}
