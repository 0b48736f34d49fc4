using Vantor.Engine.Content;
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Track.World;

/// <summary>Serves the themes and the advertisements as downloadable content.</summary>
public static class WorldContent
{
    public static void AddTo(ContentStore content)
    {
        var files = content.Files;
        content.AddSource(ConfigAssets.SourceOf<VehicleBrandConfigs>(files));
        content.AddSource(ThemeSource("Themes/", theme => theme));

        ContentSource ThemeSource(string prefix, Func<InGameWorldThemeConfig, object> make) =>
            new(
                prefix,
                Has: name => files.Exists(InGameWorldThemeConfig.PathOf(name)),
                Load: name =>
                    Worker.Run(() => make(files.ReadJson<InGameWorldThemeConfig>(InGameWorldThemeConfig.PathOf(name))))
            );
    }
}
