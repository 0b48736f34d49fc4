using Vantor.Art.Scenery;
using Vantor.Engine.Content;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Track.World;

/// <summary>The look of a theme, from its file in content/themes.</summary>
public sealed record InGameWorldThemeConfig
{
    /// <summary>The theme's name, as in piece addresses and track saves.</summary>
    public required string InternalName { get; init; }

    /// <summary>The sky, and where the sun stands in it.</summary>
    public Atmosphere SkyboxMaterial { get; init; } = new();

    public Color AmbientLightColor { get; init; }
    public Color DirectionalLightColor { get; init; }
    public float DirectionalLightIntensity { get; init; }

    /// <summary>Also the colour of the sky at the horizon.</summary>
    public Color FogColor { get; init; } = Color.White;

    /// <summary>
    /// Kept with the theme for a fog that thickens with distance; the scene's fog is linear, between the track type's
    /// distances, and does not use it.
    /// </summary>
    public float FogDensity { get; init; } = 0.01f;

    public Skyline? Skyline { get; init; }
    public bool TerrainEnabled { get; init; } = true;
    public GroundMaterial TerrainMaterial { get; init; } = new(new GroundPalette());
    public float MinimumTerrainLevel { get; init; } = -10f;
    public GroundPlaneTemplate? GroundPlaneTemplate { get; init; }

    /// <summary>Surf breaks on the shores, and ground under the sea is not built.</summary>
    public bool HasWater { get; init; }

    public Weather? CameraParticles { get; init; }
    public PostProcessProfile? PostProcessingProfile { get; init; }

    /// <summary>Cars, windows and street lamps are lit.</summary>
    public bool LightsEnabled { get; init; }

    public bool UseNightVehicleMaterial { get; init; }

    /// <summary>Kept with the theme; shadows follow the quality level and the track type's distances instead.</summary>
    public bool ShadowsEnabled { get; init; } = true;

    /// <summary>The paints that decorations wear in this theme in place of their usual ones, by name.</summary>
    public IReadOnlyDictionary<string, Color> SceneryPaints { get; init; } = new Dictionary<string, Color>();

    /// <summary>The decorations in the theme's preview picture.</summary>
    public required IReadOnlyList<string> PosterPlants { get; init; }
    public required string PosterLandmark { get; init; }

    public SceneryStyle SceneryStyle => new(SceneryPaints, IsNight: LightsEnabled);

    /// <summary>Sky, light and fog colour together.</summary>
    public Atmosphere Atmosphere =>
        SkyboxMaterial with
        {
            SkyAmbient = AmbientLightColor,
            SunColor = DirectionalLightColor,
            SunIntensity = DirectionalLightIntensity,
            Horizon = FogColor,
        };

    public static InGameWorldThemeConfig Read(ContentFiles files, string name) =>
        files.ReadJson<InGameWorldThemeConfig>(PathOf(name));

    public static string PathOf(string name) => $"themes/{name}.json";
}
