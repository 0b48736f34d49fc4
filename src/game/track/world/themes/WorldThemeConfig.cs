using Vantor.Game.Core;

namespace Vantor.Game.Track.World;

/// <summary>The catalogue of world themes.</summary>
public sealed class WorldThemeConfig : ScriptableObjectSingleton<WorldThemeConfig>
{
    private readonly Dictionary<string, WorldThemeMetaConfig> _worldThemeLookup = [];

    public required IReadOnlyList<WorldThemeMetaConfig> WorldThemes
    {
        get;
        init
        {
            field = value;
            _worldThemeLookup = value.ToDictionary(theme => theme.Name);
        }
    }

    public required string DefaultThemeName { get; init; }

    public WorldThemeMetaConfig DefaultTheme => _worldThemeLookup[DefaultThemeName];

    /// <summary>None for no name, or for a name that no theme has.</summary>
    public WorldThemeMetaConfig? GetWorldTheme(string? internalName) =>
        internalName is null ? null : _worldThemeLookup.GetValueOrDefault(internalName);
}
