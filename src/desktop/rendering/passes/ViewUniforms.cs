/*
 * Gathers the camera, sun, sky, fog, shadow map and colour grading into one block of memory for
 * the shaders. Everything is worked out once, on construction, game time included, so each view
 * and frame needs a new one. Colours pass through Linear, which squares each channel, before any
 * strength is applied. Spare fourth components carry unrelated single numbers, and the order of
 * the fields is the layout that the shaders read.
 */
using System.Runtime.InteropServices;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>What every shader knows about the view being drawn. Mirrors the block in common.glsl.</summary>
[StructLayout(LayoutKind.Sequential, Size = 288)]
internal readonly struct ViewUniforms(
    in View view,
    Atmosphere air,
    in ShadowFit shadows,
    PostProcessProfile grade,
    Vector2 size
)
{
    // Together, full sun and a clear sky show level ground in its own colour.
    private const float SunStrength = 1.08f;
    private const float AmbientStrength = 0.56f;

    public readonly Matrix4x4 WorldToClip = view.WorldToClip;
    public readonly Matrix4x4 WorldToShadow = shadows.WorldToMap;
    public readonly Vector4 EyeAndTime = new(view.Position, Time.Game);
    public readonly Vector4 TowardSunAndShadowTexelMetres = new(air.TowardSun, shadows.TexelMetres);
    public readonly Vector4 SunLightAndShadowTexel = new(
        Linear(air.SunColor) * air.SunIntensity * SunStrength,
        shadows.Texel
    );
    public readonly Vector4 SkyAmbientAndFogStart = new(Linear(air.SkyAmbient) * AmbientStrength, air.FogStart);
    /// <summary>
    /// A fog from 50 to 250 metres gives 1/200 per metre; an end at or before the start is held to
    /// 1000 per metre instead of dividing by zero.
    /// </summary>
    public readonly Vector4 GroundAmbientAndFogPerMetre = new(
        Linear(air.GroundAmbient) * AmbientStrength * 1.5f,
        1f / MathF.Max(air.FogEnd - air.FogStart, 1e-3f)
    );
    public readonly Vector4 ZenithAndStars = new(Linear(air.Zenith), air.Stars);
    public readonly Vector4 HorizonAndSaturation = new(Linear(air.Horizon), grade.Saturation);
    public readonly Vector4 CloudColorAndContrast = new(Linear(air.CloudColor), grade.Contrast);
    /// <summary>
    /// The root lets the gain multiply colours already encoded with a gamma of 2: an exposure of 4
    /// becomes a factor of 2.
    /// </summary>
    public readonly Vector4 GainAndVignette = new(
        Vector3.SquareRoot(Linear(grade.Tint) * grade.Exposure),
        grade.Vignette
    );
    /// <summary>
    /// Ends at byte 280, after two matrices and nine vectors; the declared size of 288 pads the
    /// block to a multiple of 16.
    /// </summary>
    public readonly Vector2 PixelSize = Vector2.One / size;

    /// <summary>By the shaders' gamma of 2.</summary>
    public static Vector3 Linear(Color color) => new(color.R * color.R, color.G * color.G, color.B * color.B);
}
