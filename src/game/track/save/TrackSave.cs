using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.World;

namespace Vantor.Game.Track.Save;

/// <summary>A track as it is stored in a file and in the cloud. The members are written in the order declared.</summary>
public sealed class TrackSave : IJsonOnDeserialized
{
    public const int CurrentVersion = 2;

    public TrackSave() { }

    /// <param name="trackPieces">In driving order. The first is the start piece, which is never stored.</param>
    public TrackSave(
        TrackType trackType,
        InGameWorldThemeConfig theme,
        Camera camera,
        IEnumerable<TrackPiece> trackPieces,
        IEnumerable<DecorationPiece> decorationPieces
    )
    {
        var trackTypeConfig = TrackTypesConfig.Instance.GetConfig(trackType);
        Version = CurrentVersion;
        TrackPieces = [.. trackPieces.Skip(1).Select(piece => piece.Serialize())];
        DecorationPieces = [.. decorationPieces.Select(piece => piece.Serialize(trackTypeConfig))];
        CameraPosition = camera.Node.Position;
        CameraRotation = camera.Node.Rotation;
        WorldThemeName = theme.InternalName;
        TrackTypeName = trackType.ToString();
    }

    [JsonPropertyName("_version")]
    public int Version { get; init; }

    [JsonPropertyName("_trackRaceSetupData")]
    public TrackRaceSetupDataSave? TrackRaceSetupData { get; set; }

    [JsonPropertyName("_trackPieces"), AllowNull]
    public TrackPieceSave[] TrackPieces
    {
        get;
        set => field = value ?? [];
    } = [];

    [JsonPropertyName("_decorationPieces"), AllowNull]
    public DecorationPieceSave[] DecorationPieces
    {
        get;
        set => field = value ?? [];
    } = [];

    /// <summary>Where the editor's camera was, in the world.</summary>
    [JsonPropertyName("_cameraPosition")]
    public Vector3 CameraPosition { get; set; }

    [JsonPropertyName("_cameraRotation")]
    public Quaternion CameraRotation { get; set; }

    [JsonPropertyName("_worldThemeName")]
    public string? StoredWorldThemeName { get; set; }

    [JsonPropertyName("_trackType")]
    public string? TrackTypeName { get; set; } = nameof(TrackType.Arcade);

    /// <summary>Written as well as the stored name, and after it, so that it wins when the text is read.</summary>
    public string? WorldThemeName
    {
        get => RetiredThemes.Replace(StoredWorldThemeName);
        set => StoredWorldThemeName = value;
    }

    /// <exception cref="InvalidOperationException">The save names no track type.</exception>
    [JsonIgnore]
    public TrackType TrackType =>
        Enum.GetNames<TrackType>().Contains(TrackTypeName)
            ? Enum.Parse<TrackType>(TrackTypeName!)
            : throw new InvalidOperationException($"'{TrackTypeName}' is not a track type");

    /// <summary>Before version 2 only the order of the pieces was stored, and loading joins them one to the next.</summary>
    [JsonIgnore]
    public bool IsChained => Version < 2;

    /// <summary>What must be downloaded before the track can be shown. An unknown piece is left for the load to report.</summary>
    public List<ContentRef> GetTrackAssetPaths(bool inRace)
    {
        var themes = WorldThemeConfig.Instance;
        var theme = themes.GetWorldTheme(WorldThemeName) ?? themes.DefaultTheme!;
        var use = inRace ? WorldThemeMetaConfig.Use.InGame : WorldThemeMetaConfig.Use.Frontend;
        var templates = TrackPieces
            .Select(piece => piece.TrackPieceName)
            .Concat(DecorationPieces.Select(piece => piece.DecorationPieceName))
            .Select(WorldPieceConfigs.Instance.GetTrackPieceConfig)
            .OfType<WorldPieceConfig>()
            .Select(config => config.GetTemplateAssetPath(theme.Name, variant: 1, inEditor: false));
        return [.. templates, theme.GetInGameConfig(TrackType, use)];
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (TrackPieces.Concat<WorldPieceSave?>(DecorationPieces).Contains(null))
            throw new JsonException("A piece of the track is null.");
    }
}
