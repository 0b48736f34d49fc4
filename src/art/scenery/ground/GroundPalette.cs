namespace Vantor.Art.Scenery;

/// <summary>The colours of a theme's ground, from the shallows up.</summary>
public sealed record GroundPalette
{
    public Color Shallows { get; init; } = Color.Hex(0x5FE0D8);
    public Color Foam { get; init; } = Color.White;
    public Color WetSand { get; init; } = Color.Hex(0xD9BE86);
    public Color Sand { get; init; } = Color.Hex(0xF4E2B0);
    public Color Lowland { get; init; } = Color.Hex(0x57A83C);
    public Color Upland { get; init; } = Color.Hex(0x93CF4E);

    /// <summary>Scattered over the land in drifts.</summary>
    public Color Patches { get; init; } = Color.Hex(0x3C8E3A);

    public Color Cliff { get; init; } = Color.Hex(0x9B8B78);

    /// <summary>Metres above the sea at which the beach ends.</summary>
    public float BeachHeight { get; init; } = 0.8f;

    public GroundGrain Grain { get; init; }

    public Color ColorAt(Vector3 point, Vector3 normal)
    {
        var broad = Noise.Perlin(point.X / 37f, point.Z / 37f) - 0.5f;
        var fine = Noise.Perlin(point.X / 9f + 40f, point.Z / 9f) - 0.5f;

        var land = Lowland
            .LerpTo(Upland, MathX.SmoothStep(1f, 4.5f, point.Y + broad * 5f))
            .LerpTo(Patches, 0.8f * MathX.SmoothStep(0.04f, 0.24f, fine - broad * 0.4f));
        var beach = WetSand.LerpTo(Sand, MathX.SmoothStep(0f, 0.4f, point.Y));

        // Sand climbs higher up a sloping shore, which would otherwise have next to no beach.
        var beachTop = BeachHeight * MathX.Remap(normal.Y, 1f, 0.975f, 1f, 2.1f);
        return beach
            .LerpTo(land, MathX.SmoothStep(-0.15f, 0.15f, point.Y + fine * 0.5f - beachTop))
            .LerpTo(Cliff, MathX.SmoothStep(0.88f, 0.72f, normal.Y + fine * 0.1f));
    }
}
