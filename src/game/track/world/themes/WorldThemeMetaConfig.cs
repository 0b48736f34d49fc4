using Vantor.Engine.Content;

namespace Vantor.Game.Track.World;

/// <summary>A theme in the catalogue: its name, its pictures, and where its in-game configurations are.</summary>
public sealed record WorldThemeMetaConfig
{
    public enum Use
    {
        InGame,
        Frontend,
    }

    public required string Name { get; init; }
    public ContentRef PreviewSprite { get; init; }

    /// <summary>Also the theme's icon as a prize.</summary>
    public ContentRef SmallPreviewSprite { get; init; }

    public required ContentRef InGameArcadeConfig { get; init; }
    public ContentRef InGameMotorsportConfig { get; init; }
    public ContentRef FrontendArcadeConfig { get; init; }
    public ContentRef FrontendMotorsportConfig { get; init; }

    /// <summary>The address of the <see cref="InGameWorldThemeConfig"/> to load.</summary>
    public ContentRef GetInGameConfig(TrackType trackType, Use use) =>
        trackType switch
        {
            TrackType.Arcade when use == Use.Frontend && FrontendArcadeConfig.IsValid => FrontendArcadeConfig,
            TrackType.Motorsport when use == Use.Frontend && FrontendMotorsportConfig.IsValid =>
                FrontendMotorsportConfig,
            TrackType.Motorsport when InGameMotorsportConfig.IsValid => InGameMotorsportConfig,
            TrackType.Arcade or TrackType.Motorsport => InGameArcadeConfig,
            _ => throw new ArgumentOutOfRangeException(nameof(trackType), trackType, null),
        };
}
