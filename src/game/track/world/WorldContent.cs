using Vantor.Art.Scenery;
using Vantor.Engine.Content;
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
        content.AddSource(ThemeSource("ThemePreviews/", theme => PosterOf(theme, files).Paint(PreviewWidth)));
        content.AddSource(ThemeSource("SmallThemePreviews/", theme => PosterOf(theme, files).Paint(SmallPreviewWidth)));

        ContentSource ThemeSource(string prefix, Func<InGameWorldThemeConfig, object> make) =>
            new(
                prefix,
                Has: name => files.Exists(InGameWorldThemeConfig.PathOf(name)),
                Load: name => Worker.Run(() => make(InGameWorldThemeConfig.Read(files, name)))
            );
    }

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
