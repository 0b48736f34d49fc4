using System.Text.Json.Serialization;
using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

/// <summary>How a theme's ground and the surf along its shores are drawn.</summary>
public sealed record GroundMaterial(GroundPalette Palette)
{
    private const float GrainTileSize = 16f;

    // The surf's texture runs across the shore, by the height of the ground, from a little inland out to deep water.
    private const float SurfTop = 4f;
    private const float SurfBottom = -12f;
    private const float ShallowsDepth = 4.5f;
    private const float SurfLift = 0.04f;

    [JsonIgnore]
    public Material Surface { get; } = new() { Texture = GroundTextures.Of(Palette.Grain), Smoothness = 0.05f };

    [JsonIgnore]
    public Material Surf { get; } =
        new()
        {
            Shading = Shading.Unlit,
            Blending = Blending.Transparent,
            Texture = PaintSurf(Palette),
            TextureScroll = new Vector2(0f, 0.16f),
        };

    /// <summary>A sea carries the surf, and hides the ground that lies well under it.</summary>
    public bool HasSea { get; init; }

    /// <summary>Whether surf shows over ground that lies between these heights.</summary>
    public static bool IsInSurf(float lowest, float highest) => lowest < SurfLift && highest > -ShallowsDepth;

    /// <summary>A sheet on the sea over the given ground, whose origin is at <paramref name="origin"/> in the world.</summary>
    public static Mesh SurfOver(Vector3[] ground, int[] indices, Vector3 origin) =>
        new(Array.ConvertAll(ground, vertex => vertex.WithY(SurfLift)), indices)
        {
            Uvs = Array.ConvertAll(ground, vertex => SurfUv(origin + vertex)),
        };

    /// <summary>Colours and textures ground whose origin is at <paramref name="origin"/> in the world.</summary>
    public Mesh Paint(Vector3[] vertices, Vector3[] normals, int[] indices, Vector3 origin) =>
        new(vertices, indices)
        {
            Normals = normals,
            Colors = [.. vertices.Select((vertex, i) => Palette.ColorAt(origin + vertex, normals[i]))],
            Uvs = Array.ConvertAll(vertices, vertex => new Vector2(vertex.X, vertex.Z) / GrainTileSize),
        };

    // Down the texture is time: each stretch of shore is at its own moment of the wave.
    private static Vector2 SurfUv(Vector3 ground) =>
        new(
            MathX.Remap(ground.Y, SurfTop, SurfBottom, 0.01f, 0.99f),
            2f * Noise.Perlin(ground.X / 30f, ground.Z / 30f)
        );

    private static Texture PaintSurf(GroundPalette palette)
    {
        const int width = 512;
        const int height = 32;
        return Texture.FromPixels(
            width,
            height,
            (x, y) => SurfColor(palette, DepthAt((x + 0.5f) / width), (float)y / height),
            repeats: true
        );

        static float DepthAt(float u) => -MathX.Remap(u, 0.01f, 0.99f, SurfTop, SurfBottom);
    }

    private static Color SurfColor(GroundPalette palette, float depth, float phase)
    {
        var wash = MathX.SmoothStep(0.1f, 0f, depth - 0.17f - 0.07f * MathF.Cos(phase * MathF.Tau));
        var wave = MathX.SmoothStep(0.13f, 0.03f, MathF.Abs(depth - MathX.Lerp(1.5f, 0.2f, phase))) * Ease.Pulse(phase);
        var foam = MathF.Max(wash, 0.7f * wave);
        var shallows = 0.85f * MathF.Pow(MathX.InverseLerp(ShallowsDepth, 0f, depth), 1.5f);
        return palette
            .Shallows.LerpTo(palette.Foam, MathF.Max(foam, 0.3f - depth * 0.25f))
            .WithAlpha(MathF.Max(shallows, foam));
    }
}
