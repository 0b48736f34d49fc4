using Vantor.Art.Pieces;
using Vantor.Engine.Content;
using Vantor.Game.Core;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track.Layout;

/// <summary>One entry of the piece catalogue, and the addresses of its templates and pictures.</summary>
public sealed class WorldPieceConfig
{
    private readonly Dictionary<ContentRef, ContentHandle<Func<Node>>> _templates = [];

    /// <summary>Stored in saves, so it can never change.</summary>
    public required string AssetName { get; init; }
    public WorldPieceType PieceType { get; init; }

    /// <summary>What a track piece is generated from; null for a decoration.</summary>
    public RoadDesign? Road { get; init; }

    public bool AllowPlacementInEditor { get; init; } = true;
    public bool IsTutorialPiece { get; init; }
    public bool IsRotateable { get; init; } = true;
    public bool PlaceWithRandomRotation { get; init; }
    public int NumberOfVariants { get; init; } = 1;

    /// <summary>The place in the editor's catalogue.</summary>
    public int Order { get; init; }
    public float ScaleInArcadeTracks { get; init; } = 1f;
    public float ScaleInMotorsportTracks { get; init; } = 1f;

    public bool ShouldPlaceWithRandomRotation => PlaceWithRandomRotation;

    public bool IsTrack =>
        PieceType is WorldPieceType.BasicTrack or WorldPieceType.SpecialTrack or WorldPieceType.MotorsportBasicTrack;

    /// <summary>The address of a texture, as are the other two pictures.</summary>
    public ContentRef PreviewSprite => PieceContent.Previews + AssetName;

    /// <summary>Not valid for a piece that cannot be reversed.</summary>
    public ContentRef PreviewSpriteReversed => IsTrack && IsRotateable ? PieceContent.ReversedPreviews + AssetName : "";

    /// <summary>Every picture is generated, so this one is never missing.</summary>
    public ContentRef AwardPreviewSprite => PreviewSprite;

    public ContentRef GetTemplateAssetPath(InGameWorldThemeConfig theme, int variant, bool inEditor) =>
        GetTemplateAssetPath(theme.InternalName, variant, inEditor);

    /// <summary>The address of a function that builds the piece. Variants count from 1.</summary>
    public ContentRef GetTemplateAssetPath(string themeName, int variant, bool inEditor)
    {
        var folder =
            QualityManager.Instance is not { IsInRaceLowQualityModeActive: true } ? PieceContent.HighTemplates
            : inEditor ? PieceContent.LowEditorTemplates
            : PieceContent.LowTemplates;
        return $"{folder}{themeName}/{NameOfVariant(variant)}";
    }

    public List<ContentRef> GetAllAssetReferencesRequiredInEditor() =>
        [
            .. from theme in WorldThemeConfig.Instance.WorldThemes
            from variant in Enumerable.Range(1, NumberOfVariants)
            select GetTemplateAssetPath(theme.Name, variant, inEditor: true),
            .. new[] { PreviewSprite, PreviewSpriteReversed }.Where(picture => picture.IsValid),
        ];

    public float GetScaleForInstance(TrackType trackType) =>
        trackType switch
        {
            TrackType.Arcade => ScaleInArcadeTracks,
            TrackType.Motorsport => ScaleInMotorsportTracks,
            _ => 1f,
        };

    /// <summary>An inactive piece at the world's origin, for showing outside any layout. Its template stays loaded.</summary>
    public async Task<T> InstantiateTemplate<T>(InGameWorldThemeConfig theme, Node parent, int variant)
        where T : WorldPiece
    {
        var template = await KeepTemplate(GetTemplateAssetPath(theme, variant, inEditor: false));
        var node = parent.AddChild(template().Named(AssetName).Inactive());
        node.SetPose(Vector3.Zero, Quaternion.Identity);
        return node.Require<T>();
    }

    public override string ToString() => AssetName;

    internal string NameOfVariant(int variant) => NumberOfVariants == 1 ? AssetName : $"{AssetName}_{variant}";

    private async Task<Func<Node>> KeepTemplate(ContentRef address)
    {
        if (!_templates.TryGetValue(address, out var handle))
            _templates[address] = handle = App.Current.Content.Load<Func<Node>>(address);
        try
        {
            return await handle;
        }
        catch
        {
            Log.Warning($"Couldn't load world piece: {address}");
            _templates.Remove(address);
            handle.Dispose();
            throw;
        }
    }
}
