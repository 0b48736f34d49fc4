using Vantor.Art.Scenery;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;
using Vantor.Engine.Storage;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Track.World;

/// <summary>Serves the themes, their pictures and the advertisements as downloadable content.</summary>
public static class WorldContent
{
    private const int PreviewWidth = 1920;
    private const int SmallPreviewWidth = 480;

    public static void AddTo(ContentStore content)
    {
        var files = content.Files;
        content.AddSource(ConfigAssets.SourceOf<VehicleBrandConfigs>(files));
        content.AddSource(ThemeSource("Themes/", theme => theme));
        content.AddSource(PosterSource("ThemePreviews/", PreviewWidth));
        content.AddSource(PosterSource("SmallThemePreviews/", SmallPreviewWidth));

        ContentSource ThemeSource(string prefix, Func<InGameWorldThemeConfig, object> make) =>
            new(
                prefix,
                Has: name => files.Exists(InGameWorldThemeConfig.PathOf(name)),
                Load: name => Worker.Run(() => make(InGameWorldThemeConfig.Read(files, name)))
            );

        // A poster takes a good part of a second to paint, so each is kept from one start to the next, on disk: a
        // download paints it there, and holds none of its megabytes in memory.
        ContentSource PosterSource(string prefix, int width) =>
            new(
                prefix,
                Has: name => files.Exists(InGameWorldThemeConfig.PathOf(name)),
                Load: name =>
                {
                    var pictures = App.Current.Pictures;
                    return Worker.Run<object>(() =>
                        pictures.GetOrPaint(
                            $"poster-{name}-{width}",
                            PosterKey(files, name, width),
                            () => PosterOf(InGameWorldThemeConfig.Read(files, name), files).Paint(width)
                        )
                    );
                }
            )
            {
                IsKeptByDownloads = false,
            };
    }

    /// <summary>Stands for all that a poster is painted from: its theme, the scenery on it, and the code that paints.</summary>
    private static string PosterKey(ContentFiles files, string theme, int width) =>
        PictureCache.KeyOf([
            files.ReadText(InGameWorldThemeConfig.PathOf(theme)),
            .. files.List("scenery").Select(files.ReadText),
            .. new[] { typeof(Texture), typeof(ThemePoster), typeof(WorldContent) }.Select(type =>
                type.Assembly.ManifestModule.ModuleVersionId.ToString()
            ),
            $"{width}",
        ]);

    private static ThemePoster PosterOf(InGameWorldThemeConfig theme, ContentFiles files)
    {
        var ground = theme.TerrainMaterial.Palette;
        var sea = theme.GroundPlaneTemplate?.WaterColor ?? ground.Shallows;
        return new ThemePoster(
            theme.Atmosphere,
            theme.Skyline,
            ground,
            sea,
            [.. theme.PosterPlants.Select(Model)],
            Model(theme.PosterLandmark)
        );

        SceneryModel Model(string name) => SceneryWorkshop.Build(files, name, variant: 1, theme.SceneryStyle);
    }
}
