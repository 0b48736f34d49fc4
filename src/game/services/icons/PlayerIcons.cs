using Vantor.Engine.Graphics;

namespace Vantor.Game.Services;

/// <summary>The pictures of player icons, from one package beside the backend's static assets, loaded once a run.</summary>
public sealed class PlayerIcons(BackendServices backend)
{
    private readonly Dictionary<string, Sprite?> _sprites = [];
    private AssetBundle? _assetBundle;
    private Promise? _loading;

    /// <summary>Every icon's name, in package order; empty until loaded.</summary>
    public IReadOnlyList<string> IconNames => _assetBundle?.AssetNames ?? [];

    public Promise LoadAssets()
    {
        if (_loading is not null)
            return _loading;
        _loading = new Promise();
        Load(_loading);
        return _loading;
    }

    /// <summary>The icon every new racer starts with, which stands in for one that is missing; empty until loaded.</summary>
    public string DefaultIconName => IconNames.Count > 0 ? IconNames[0] : "";

    /// <summary>Null for no name, before the package is in, and for a name the package lacks.</summary>
    public Sprite? GetIcon(string? iconName)
    {
        if (string.IsNullOrEmpty(iconName) || _assetBundle is null)
            return null;
        if (!_sprites.TryGetValue(iconName, out var sprite))
            _sprites[iconName] = sprite = _assetBundle.Load(iconName) is { } bytes ? Texture.Decode(bytes) : null;
        return sprite;
    }

    /// <summary>
    /// The icon of that name, or the default one for no name or one the package lacks, so that a player is never
    /// shown as an empty frame. Null only before the package is in.
    /// </summary>
    public Sprite? GetIconOrDefault(string? iconName) => GetIcon(iconName) ?? GetIcon(DefaultIconName);

    private void Load(Promise done)
    {
        var constants = backend.Profile.Constants;
        var url = $"{constants.StaticAssetsURLBase}/{constants.AssetBundleVersion}/Android/playericons";
        Log.Info("Loading player icons asset bundle");
        backend
            .LoadAssetBundle(url, constants.AssetBundleVersion)
            .Then(bundle =>
            {
                _assetBundle = bundle;
                _sprites.Clear();
                Log.Info($"Loaded player icons asset bundle with {bundle.AssetNames.Count} icons");
                done.Resolve();
            })
            .Catch(_ =>
            {
                if (done.IsResolved)
                    return;
                Log.Error("Failed to load player icons asset bundle");
                backend.RetryServiceRequest(() => Load(done));
            });
    }
}
