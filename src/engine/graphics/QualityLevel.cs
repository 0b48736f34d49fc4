namespace Vantor.Engine.Graphics;

public enum AntiAliasing
{
    None,

    /// <summary>The best where a graphics card makes that cheap; otherwise a filter over the finished picture.</summary>
    Quick,
    Best,
}

/// <summary>A named set of render settings. Put one into <see cref="RenderWorld.Quality"/>.</summary>
/// <param name="ShadowMapSize">Texels a side; 0 leaves only blob shadows.</param>
/// <param name="DetailBias">Multiplies the distances of levels of detail.</param>
/// <param name="HasFineSurfaces">Clouds show in reflections, and water has two layers of waves.</param>
public sealed record QualityLevel(
    string Name,
    int ShadowMapSize,
    AntiAliasing AntiAliasing,
    float DetailBias,
    int MaxLights,
    bool HasFineSurfaces
)
{
    public static IReadOnlyList<QualityLevel> All { get; } =
    [
        new("Race - Low", 0, AntiAliasing.None, DetailBias: 0.7f, MaxLights: 3, HasFineSurfaces: false)
        {
            FinestLevelOfDetail = 1,
        },
        new("Race - Normal", 2048, AntiAliasing.Quick, DetailBias: 1f, MaxLights: 8, HasFineSurfaces: true),
        new("Garage - Low", 0, AntiAliasing.None, DetailBias: 1f, MaxLights: 4, HasFineSurfaces: true),
        new("Garage - Normal", 2048, AntiAliasing.Best, DetailBias: 1.5f, MaxLights: 8, HasFineSurfaces: true),
    ];

    /// <summary>Meshes that are made at run time need not make the levels below this one.</summary>
    public int FinestLevelOfDetail { get; init; }

    public bool HasShadows => ShadowMapSize > 0;

    public static QualityLevel Named(string name) =>
        All.FirstOrDefault(level => level.Name == name)
        ?? throw new ArgumentException($"There is no quality level '{name}'.");
}
