/*
 * Registers content sources that turn an address into a piece's template or picture, made on
 * request. The prefix picks the source, and the rest of the address names the piece. Templates are
 * parsed into a request and generated as a function that builds nodes; pictures call such a
 * function and draw the result. One lazily read catalogue is shared by the sources.
 */
using Vantor.Art.Pieces;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track.Layout;

/// <summary>Serves the piece catalogue, and every piece's templates and pictures, as downloadable content.</summary>
public sealed class PieceContent
{
    /// <summary>
    /// WorldPieceConfig builds its addresses from these same prefixes, so a source and its
    /// addresses stay in step.
    /// </summary>
    public const string HighTemplates = "WorldPiecesHigh/";
    public const string LowTemplates = "WorldPiecesLow/";
    public const string LowEditorTemplates = "WorldPiecesLowEditor/";
    public const string Previews = "WorldPiecePreviews/";
    public const string ReversedPreviews = "WorldPiecePreviewsReversed/";

    private readonly ContentStore _content;
    private readonly Lazy<WorldPieceConfigs> _catalogue;

    private PieceContent(ContentStore content)
    {
        _content = content;
        // Put off until something first asks for the catalogue, so registering the sources does
        // not read the piece lists.
        _catalogue = new(() => WorldPieceConfigs.Read(content.Files));
    }

    public static void AddTo(ContentStore content)
    {
        var pieces = new PieceContent(content);
        content.AddSource(ConfigAssets.SourceOf(content.Files, _ => pieces._catalogue.Value));
        content.AddSource(pieces.Templates(HighTemplates, lowQuality: false));
        content.AddSource(pieces.Templates(LowTemplates, lowQuality: true));
        // Generated just as the low templates are; only the address differs.
        content.AddSource(pieces.Templates(LowEditorTemplates, lowQuality: true));
        content.AddSource(pieces.Pictures(Previews, reversed: false));
        content.AddSource(pieces.Pictures(ReversedPreviews, reversed: true));
    }

    /// <summary>
    /// Has and Load parse the name in the same way, so a name that Has accepts gives Load a request
    /// that is not null.
    /// </summary>
    private ContentSource Templates(string prefix, bool lowQuality) =>
        new(
            prefix,
            Has: name => Parse(name) is not null,
            Load: async name => await MakeTemplate(Parse(name)!, lowQuality)
        );

    /// <summary>
    /// The name here is the bare asset name, with no theme or variant, unlike a template's.
    /// </summary>
    private ContentSource Pictures(string prefix, bool reversed) =>
        new(
            prefix,
            Has: name => _catalogue.Value.GetTrackPieceConfig(name) is not null,
            Load: async name => await DrawPicture(_catalogue.Value.GetTrackPieceConfig(name)!, reversed)
        );

    /// <summary>Reads "theme/name" or "theme/name_variant".</summary>
    private Request? Parse(string name) =>
        name.Split('/') is [var themeName, var pieceName]
        && WorldThemeConfig.Instance.GetWorldTheme(themeName) is { } theme
            ? (
                from config in _catalogue.Value.PieceConfigs
                from variant in Enumerable.Range(1, config.NumberOfVariants)
                where config.NameOfVariant(variant) == pieceName
                select new Request(config, theme, variant)
            ).FirstOrDefault()
            : null;

    private async Task<Func<Node>> MakeTemplate(Request request, bool lowQuality)
    {
        await VehicleBrandConfigs.Load();
        var (config, theme, variant) = request;
        // A config without a road design is a decoration, made from its asset name, theme and
        // variant. A road piece is generated from its design instead, and its variant plays no
        // part in the model.
        if (config.Road is not { } design)
            return await Worker.Run(() =>
                DecorationTemplates.Make(_content.Files, config.AssetName, theme.Name, variant, lowQuality)
            );

        var trackType = TrackPieceTemplate.TrackTypeOf(design);
        // Loaded only to learn whether the theme has its lights on; the handle is released when
        // the method ends.
        using var look = _content.Load<InGameWorldThemeConfig>(
            theme.GetInGameConfig(trackType, WorldThemeMetaConfig.Use.InGame)
        );
        var isNight = (await look).LightsEnabled;
        var type = TrackTypesConfig.Instance.GetConfig(trackType);
        var grid = new PieceGrid(type.GridWidth, type.VerticalUnitSize, type.PieceScale);
        var model = await Worker.Run(() => PieceGenerator.Generate(design, grid, isNight, lowQuality));
        // The costly model is generated once, on a worker. Each call of the returned function
        // builds a new piece from that same model.
        return () => new TrackPieceTemplate(config, model).Build();
    }

    private async Task<Texture> DrawPicture(WorldPieceConfig config, bool reversed)
    {
        // Every picture shows variant 1 in the default theme at high quality, whatever quality the
        // game is running at. The template is made directly, not loaded by address.
        var piece = (
            await MakeTemplate(new Request(config, WorldThemeConfig.Instance.DefaultTheme, 1), lowQuality: false)
        )();
        return await PiecePortrait.Draw(piece, config.Road, reversed);
    }

    private sealed record Request(WorldPieceConfig Config, WorldThemeMetaConfig Theme, int Variant);
}
