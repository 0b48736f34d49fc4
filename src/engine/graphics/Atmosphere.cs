namespace Vantor.Engine.Graphics;

/// <summary>The light, sky and fog of a place. The defaults are a sunny afternoon.</summary>
public sealed record Atmosphere
{
    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation { get; init; } = 48f;

    /// <summary>The yaw of the direction toward the sun, in degrees.</summary>
    public float SunAzimuth { get; init; } = 140f;

    public Color SunColor { get; init; } = Color.Hex(0xFFF1DA);

    /// <summary>1 is full daylight.</summary>
    public float SunIntensity { get; init; } = 1f;

    /// <summary>The ambient light on faces that look up, and on those that look down.</summary>
    public Color SkyAmbient { get; init; } = Color.Hex(0x9DBEF0);

    public Color GroundAmbient { get; init; } = Color.Hex(0x77795F);
    public Color Zenith { get; init; } = Color.Hex(0x2A7BE4);

    /// <summary>Also the colour of the fog.</summary>
    public Color Horizon { get; init; } = Color.Hex(0xC6E6FA);

    public Color CloudColor { get; init; } = Color.White;
    public float CloudCover { get; init; } = 0.45f;

    /// <summary>The brightness of the stars, 0 to 1.</summary>
    public float Stars { get; init; }

    public float FogStart { get; init; } = 200f;
    public float FogEnd { get; init; } = 1200f;

    public Vector3 TowardSun => Quaternion.Euler(-SunElevation, SunAzimuth, 0f) * Vector3.Forward;
}
