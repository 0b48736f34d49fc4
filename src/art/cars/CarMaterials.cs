using System.Text.Json.Serialization;
using Vantor.Engine.Graphics;

namespace Vantor.Art.Cars;

/// <summary>
/// The shared materials that car models are made with, one a role. A paint replaces the body's, the stripes' and,
/// where it has them, the glass's and the lamps'; the colourer knows each part by which of these it was made with.
/// </summary>
public static class CarMaterials
{
    public static readonly Material Exterior = new()
    {
        Color = Color.Hex(0xE5383B),
        Smoothness = 0.78f,
        ClearCoat = 1f,
    };

    public static readonly Material Accent = Exterior with { Color = Color.White, IsDecal = true };

    /// <summary>Tinted, and opaque: no one needs to see the seats, and a see-through cabin is dear to draw.</summary>
    public static readonly Material Windscreen = new()
    {
        Color = Color.Hex(0x1C2738),
        Smoothness = 0.92f,
        Metallic = 0.3f,
        ClearCoat = 1f,
    };

    public static readonly Material Headlight = new()
    {
        Color = Color.Hex(0xF2F4F8),
        Smoothness = 0.95f,
        ClearCoat = 1f,
        Glow = 0.55f,
    };

    public static readonly Material TailLight = new()
    {
        Color = Color.Hex(0xE0243A),
        Smoothness = 0.9f,
        ClearCoat = 1f,
        Glow = 0.45f,
    };

    public static readonly Material Trim = new()
    {
        Color = Color.Hex(0x1B1E25),
        Smoothness = 0.35f,
        IsDoubleSided = true,
    };
    public static readonly Material Tyre = new() { Color = Color.Hex(0x23252A), Smoothness = 0.18f };

    public static readonly Material Rim = new()
    {
        Color = Color.Hex(0xC8CDD6),
        Smoothness = 0.75f,
        Metallic = 0.85f,
    };

    public static readonly Material Chrome = new()
    {
        Color = Color.Hex(0xE8EBF0),
        Smoothness = 0.92f,
        Metallic = 1f,
    };

    public static Material Of(PartRole role) =>
        role switch
        {
            PartRole.Paint => Exterior,
            PartRole.Accent => Accent,
            PartRole.Glass => Windscreen,
            PartRole.HeadLamp => Headlight,
            PartRole.TailLamp => TailLight,
            PartRole.Trim => Trim,
            PartRole.Tyre => Tyre,
            PartRole.Rim => Rim,
            PartRole.Chrome => Chrome,
            _ => throw new ArgumentOutOfRangeException(nameof(role), role, null),
        };

    /// <summary>The same colour without the reflecting layer: for low quality and for cars far away.</summary>
    public static Material Simplified(Material material) =>
        material with
        {
            ClearCoat = 0f,
            Metallic = 0f,
            Smoothness = MathF.Min(material.Smoothness, 0.5f),
        };
}

/// <summary>One paint scheme: an entry of content/cars/paints.json.</summary>
public sealed record CarPaint
{
    public required Color Body { get; init; }
    public Color Accent { get; init; } = Color.White;
    public float Metallic { get; init; }
    public float Smoothness { get; init; } = 0.78f;

    /// <summary>Absent for plain metal rims.</summary>
    public Color? Rim { get; init; }

    public Color? Glass { get; init; }

    [JsonIgnore]
    public Material BodyMaterial =>
        CarMaterials.Exterior with
        {
            Color = Body,
            Metallic = Metallic,
            Smoothness = Smoothness,
        };

    [JsonIgnore]
    public Material AccentMaterial => CarMaterials.Accent with { Color = Accent, Metallic = Metallic };

    /// <summary>At night the paint keeps a little of its colour in the dark, so that cars read against the road.</summary>
    [JsonIgnore]
    public Material NightMaterial => BodyMaterial with { Glow = 0.05f };

    [JsonIgnore]
    public Material? RimMaterial => Rim is { } rim ? CarMaterials.Rim with { Color = rim } : null;

    [JsonIgnore]
    public Material? GlassMaterial => Glass is { } glass ? CarMaterials.Windscreen with { Color = glass } : null;
}
