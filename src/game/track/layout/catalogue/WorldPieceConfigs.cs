using Vantor.Engine.Content;
using Vantor.Game.Core;

namespace Vantor.Game.Track.Layout;

/// <summary>The catalogue of all track pieces and decorations.</summary>
public sealed class WorldPieceConfigs(WorldPieceConfig[] pieceConfigs)
    : BundledScriptableObjectSingleton<WorldPieceConfigs>
{
    private readonly Dictionary<string, WorldPieceConfig> _byName = pieceConfigs.ToDictionary(piece => piece.AssetName);

    public IReadOnlyList<WorldPieceConfig> PieceConfigs => pieceConfigs;

    /// <summary>Gathers the lists in content/pieces.</summary>
    public static WorldPieceConfigs Read(ContentFiles files) =>
        new([.. files.List("pieces").SelectMany(files.ReadJson<WorldPieceConfig[]>)]);

    public WorldPieceConfig? GetTrackPieceConfig(string? assetName) => _byName.GetValueOrDefault(assetName ?? "");

    /// <summary>The pieces of a category that the editor offers.</summary>
    public WorldPieceConfig[] GetByType(WorldPieceType pieceType) =>
        Array.FindAll(pieceConfigs, piece => piece.PieceType == pieceType && piece.AllowPlacementInEditor);
}
