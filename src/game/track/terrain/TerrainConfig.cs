using Vantor.Game.Core;

namespace Vantor.Game.Track.Terrain;

/// <summary>The shape of the mounds that pieces without a height map of their own stand on.</summary>
public sealed class TerrainConfig : ScriptableObjectSingleton<TerrainConfig>
{
    /// <summary>The world height of the ground that no object covers, which is not drawn.</summary>
    public float UnderSeaLevel { get; init; } = -10f;

    /// <summary>The rise of a mound, from its rim (0) to its centre (1).</summary>
    public Curve ShapeCurve { get; init; } = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The strength of a mound's noise, from its rim (0) to its centre (1).</summary>
    public Curve BumpynessCurve { get; set; } = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The height of a mound's centre above its object.</summary>
    public float GroundLevel { get; init; } = 1f;

    public float BeachFadeStart { get; init; } = 0.4f;
    public float BeachFadeStop { get; init; } = 0.1f;
}
