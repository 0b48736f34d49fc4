using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>The box, seen from the sun, that a shadow map covers.</summary>
/// <param name="Texel">The size of a texel as a fraction of the map.</param>
/// <param name="Centre">The middle of the ground it covers.</param>
/// <param name="Radius">Metres from the middle to each side.</param>
internal readonly record struct ShadowFit(
    Matrix4x4 WorldToClip,
    float TexelMetres,
    float Texel,
    Vector3 Centre,
    float Radius
)
{
    // How far toward the sun, and away from it, things still count.
    private const float ExtraDepth = 150f;

    /// <summary>The map's square, seen from the sun, however far toward it or away.</summary>
    public Frustum Reach => new(WorldToClip * Matrix4x4.CreateScale(1f, 1f, 0f));

    public Matrix4x4 WorldToMap =>
        WorldToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    /// <summary>Of a constant size and moved by whole texels, so that shadows' edges keep still as the camera moves.</summary>
    public static ShadowFit Ahead(Vector3 eye, Vector3 forward, Vector3 towardSun, float distance, int mapSize)
    {
        var radius = distance * 0.6f;
        var texelMetres = 2f * radius / mapSize;
        var toSunSpace = Quaternion.LookAlong(-towardSun).Inverted;
        var middle = eye + forward * (distance - radius);
        var center = toSunSpace * middle;
        var worldToClip =
            Matrix4x4.CreateFromQuaternion(toSunSpace)
            * Matrix4x4.CreateTranslation(-Vector3.Round(center / texelMetres) * texelMetres)
            * Matrix4x4.CreateScale(1f / radius, 1f / radius, 1f / (radius + ExtraDepth));
        return new ShadowFit(worldToClip, texelMetres, 1f / mapSize, middle, radius);
    }
}
