namespace Vantor.Engine.Graphics;

/// <summary>White sprites for effects to tint.</summary>
public static class EffectMaterials
{
    private const int Size = 64;

    /// <summary>Hard-edged squares: confetti, chips, rain.</summary>
    public static Material Plain { get; } = new() { Shading = Shading.Unlit, Blending = Blending.Transparent };

    /// <summary>A round dot with a soft edge: snow, spray.</summary>
    public static Material Dot { get; } = Plain with { Texture = Mask(p => MathX.SmoothStep(1f, 0.5f, p.Length())) };

    /// <summary>A ragged puff: smoke, dust.</summary>
    public static Material Smoke { get; } = Plain with { Texture = Mask(Puff) };

    /// <summary>A bright core in a halo: sparks, flames, lamps.</summary>
    public static Material Glow { get; } = Plain with { Blending = Blending.Additive, Texture = Mask(Halo) };

    /// <summary>A four-pointed star: twinkles, flares.</summary>
    public static Material Sparkle { get; } = Glow with { Texture = Mask(Star) };

    /// <summary>A rounded rectangle with a wide soft edge, lying on the ground.</summary>
    public static Material Blob { get; } = Plain with { IsDecal = true, Texture = Mask(Pillow) };

    private static float Puff(Vector2 p) =>
        MathX.SmoothStep(1f, 0.1f, p.Length()) * (1.7f * Noise.Fractal(p.X * 2f + 5f, p.Y * 2f + 9f, 3) - 0.05f);

    private static float Halo(Vector2 p) => 1.3f * MathF.Pow(MathX.Clamp01(1f - p.Length()), 2.2f);

    private static float Star(Vector2 p) =>
        0.7f * Halo(p * 1.2f) + 0.7f * (Halo(p * new Vector2(1f, 9f)) + Halo(p * new Vector2(9f, 1f)));

    private static float Pillow(Vector2 p) =>
        MathX.SmoothStep(1f, 0.5f, MathF.Pow(MathF.Pow(p.X, 4f) + MathF.Pow(p.Y, 4f), 0.25f));

    private static Texture Mask(Func<Vector2, float> opacity) =>
        Texture.FromPixels(
            Size,
            Size,
            (x, y) => Color.White.WithAlpha(opacity(new Vector2(x, y) * 2f / (Size - 1) - Vector2.One))
        );
}
