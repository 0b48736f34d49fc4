using System.Diagnostics;
using Vantor.Engine.Content;
using Vantor.Game.Core;
using Vantor.Game.Editor;
using Vantor.Game.Track.Save;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track.Layout;

/// <summary>Holds the templates of the track that is built, and makes its pieces from them.</summary>
public sealed class PreloadedTrackAssets : SingletonBehaviour<PreloadedTrackAssets>
{
    // A load in flight is in here too, so that pieces asked for together share it.
    private readonly Dictionary<ContentRef, ContentHandle<Func<Node>>> _templates = [];

    /// <summary>Loads every distinct template at once. An unknown piece is left for the layout to report.</summary>
    public async Task PreloadTrackAssets(
        InGameWorldThemeConfig worldThemeConfig,
        TrackPieceSave[] trackPieces,
        DecorationPieceSave[] decorationPieces,
        string startPieceName
    )
    {
        var addresses = trackPieces
            .Select(piece => (Name: piece.TrackPieceName, Variant: 1))
            .Concat(decorationPieces.Select(piece => (Name: piece.DecorationPieceName, piece.Variant)))
            .Append((Name: startPieceName, Variant: 1))
            .Select(piece =>
                WorldPieceConfigs
                    .Instance.GetTrackPieceConfig(piece.Name)
                    ?.GetTemplateAssetPath(worldThemeConfig, piece.Variant, inEditor: false)
            )
            .OfType<ContentRef>()
            .Distinct();

        var stopwatch = Stopwatch.StartNew();
        Log.Info("Loading required track assets");
        await Task.WhenAll(addresses.Select(TemplateAt));
        Log.Info($"Preloading all track assets took {stopwatch.ElapsedMilliseconds}");
    }

    /// <summary>Null when the piece is not of that kind.</summary>
    public async Task<T?> InstantiateWorldPiece<T>(
        WorldPieceConfig worldPieceConfig,
        TrackType trackType,
        InGameWorldThemeConfig worldThemeConfig,
        Node parent,
        Vector3 localPosition,
        Quaternion localRotation,
        int variant
    )
        where T : WorldPiece
    {
        var inEditor = TrackEditor.Instance is not null;
        var template = await TemplateAt(worldPieceConfig.GetTemplateAssetPath(worldThemeConfig, variant, inEditor));
        var node = template().Named(worldPieceConfig.AssetName).At(localPosition, localRotation);

        var scale = worldPieceConfig.GetScaleForInstance(trackType);
        if (typeof(T) == typeof(DecorationPiece))
            scale *= TrackTypesConfig.Instance.GetConfig(trackType).DecorationScale;
        if (scale != 0f)
            node.LocalScale = new Vector3(scale);
        return parent.AddChild(node).Get<T>();
    }

    /// <summary>The piece leaves the terrain and all casts at once.</summary>
    public void DestroyWorldPiece(WorldPiece worldPiece) => worldPiece.Node.Inactive().Destroy();

    public void UnloadPreloadedAssets()
    {
        foreach (var handle in _templates.Values)
            handle.Dispose();
        _templates.Clear();
    }

    protected override void OnDestroyed()
    {
        UnloadPreloadedAssets();
        base.OnDestroyed();
    }

    private Task<Func<Node>> TemplateAt(ContentRef address)
    {
        if (_templates.GetValueOrDefault(address) is { Task.IsFaulted: false } kept)
            return kept.Task;

        _templates.GetValueOrDefault(address)?.Dispose();
        return (_templates[address] = App.Current.Content.Load<Func<Node>>(address)).Task;
    }
}
