/*
 * Builds the plaza with its exhibits, the lighthouse and the campfire as node trees whose
 * positions are local, with y = 0 at the ground point where the caller sets them. Solid makes one
 * tinted mesh, Exhibit adds a soft shadow beneath it, and the public methods assemble these. The
 * materials and particle styles are static and shared between props, so changing one alters each
 * prop that uses it; one-off looks are made using a with expression instead. The isLit flag
 * chooses the night version of each prop.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Tools.Showcase;

/// <summary>The made things on the showcase's island: one of each kind of material, lamp and effect.</summary>
internal static class IslandProps
{
    private static readonly Color Lamplight = Color.Hex(0xFFD79A);
    private static readonly Material Paint = new() { Smoothness = 0.55f, ClearCoat = 1f };
    private static readonly Material Plastic = new() { Smoothness = 0.6f };
    private static readonly Material Metal = new() { Smoothness = 0.85f, Metallic = 1f };
    /// <summary>
    /// Takes its smoothness and clear coat from Paint. Static fields are initialised from top to
    /// bottom, so Paint has to stay above this line, just as Flaming styles below rely on Flames
    /// coming first.
    /// </summary>
    private static readonly Material Glass = Paint with { Blending = Blending.Transparent };
    private static readonly Material Bulb = new() { Shading = Shading.Unlit, Glow = 1.5f };

    private static readonly ParticleStyle Flames = new()
    {
        Material = EffectMaterials.Glow,
        Rate = 45f,
        IsPrewarmed = true,
        Volume = new Vector3(0.7f, 0.1f, 0.7f),
        Spread = 10f,
        Lifetime = (0.5f, 0.9f),
        Speed = (1.2f, 2.4f),
        Size = (1.3f, 1.9f),
        SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.3f),
        Colors = [Color.Hex(0xFF9A2A)],
        EndColor = Color.Hex(0xFF3D12),
    };

    /// <summary>
    /// Keeps the volume, spread, speed, size and prewarming of Flames, so tuning those there also
    /// changes the smoke. The sideways acceleration makes it drift towards +X as it rises.
    /// </summary>
    private static readonly ParticleStyle Smoke = Flames with
    {
        Material = EffectMaterials.Smoke,
        Rate = 5f,
        Lifetime = (3f, 4f),
        Spin = (-30f, 30f),
        Acceleration = new Vector3(0.35f, 0f, 0f),
        SizeOverLife = Curve.Linear(0f, 0.5f, 1f, 2.2f),
        Colors = [Color.Hex(0x77747E).WithAlpha(0.5f)],
        EndColor = Color.Hex(0xB5B8C8).WithAlpha(0.4f),
    };

    /// <summary>
    /// Shares the glow material, colours and lifetime of Flames. The downward acceleration bends
    /// the faster, smaller particles back towards the ground.
    /// </summary>
    private static readonly ParticleStyle Sparks = Flames with
    {
        Rate = 14f,
        Spread = 30f,
        Speed = (4f, 7f),
        Size = 0.22f,
        Stretch = 0.08f,
        Acceleration = Vector3.Down * 5f,
    };

    /// <summary>
    /// The flag reaches only the two street lamps; the exhibits are the same by day and by night.
    /// </summary>
    public static Node Plaza(bool isLit)
    {
        // Made here instead of being shared, as it carries its own texture. The scroll moves the
        // pattern along the strip, which is why the texture has to repeat.
        var chevrons = new Material
        {
            Texture = Chevrons(),
            TextureScroll = new(0f, 0.6f),
            Glow = 0.9f,
            IsDecal = true,
            Blending = Blending.Transparent,
        };
        return new Node("Plaza").Containing(
            Solid(Shapes.Cylinder(9.5f, 1.6f, 64), Plastic, 0x12B5B0, new(0f, -0.5f, 0f)),
            Solid(Shapes.Torus(9.5f, 0.4f, 64), Plastic, 0x7B4DF0, new(0f, 0.35f, 0f)),
            new MeshRenderer(Shapes.Plane(2.6f, 6f), chevrons).At(new Vector3(0f, 0.3f, -5.5f)),
            Exhibit(Shapes.Sphere(1.7f, 32), Paint, 0xF0283C, new(-4.6f, 2f, -3.4f)),
            Exhibit(
                Shapes.RoundedBox(new Vector3(2.8f), 0.6f, 3),
                Paint,
                0xFF8A1A,
                new(4.6f, 1.7f, -3.2f),
                Quaternion.Euler(0f, 32f, 0f)
            ),
            Exhibit(
                Shapes.Torus(1.5f, 0.55f, 32, 14),
                Metal,
                0xE8ECF5,
                new(-4.6f, 2.35f, 3.5f),
                Quaternion.Euler(90f, -25f, 0f)
            ),
            Exhibit(
                Shapes.Sphere(1.6f, 32),
                Glass with
                {
                    Color = Color.White.WithAlpha(0.35f),
                },
                0x8FE3FF,
                new(5.2f, 1.9f, 3f)
            ),
            Exhibit(Shapes.Cone(1.5f, 1.6f, 32, 1.1f), Paint, 0xF4F6FF, new(0f, 1.1f, 1f)),
            Solid(
                    Shapes.Extrude(Star(), 0.8f),
                    Metal with
                    {
                        Smoothness = 0.7f,
                        Glow = 0.3f,
                    },
                    0xFFC93C,
                    new(0f, 3.8f, 1f)
                )
                .At(new(0f, 3.8f, 1f), Quaternion.Euler(0f, -24f, 0f)),
            StreetLamp(isLit).At(new Vector3(-8.6f, 0f, -6.4f)),
            StreetLamp(isLit).At(new Vector3(9.4f, 0f, 5f))
        );
    }

    /// <summary>
    /// Lighting swaps the lamp's material for the glowing Bulb and adds a lens flare. No Light is
    /// created, so the tower does not brighten its surroundings.
    /// </summary>
    public static Node Lighthouse(bool isLit)
    {
        var tower = new Node("Lighthouse");
        for (var band = 0; band < 5; band++)
        {
            // Each band's top radius equals the next one's bottom radius, and the bands rise by
            // their own height of 2.2, so the tower tapers without a step. The first goes from 2.2
            // to 2.02 and the second from 2.02 to 1.84.
            var shape = Shapes.Cone(2.2f - 0.18f * band, 2.2f, 24, 2.02f - 0.18f * band);
            // Even bands are white and odd ones red, so the five begin and end with white.
            tower.AddChild(
                Solid(shape, Plastic, band % 2 == 0 ? 0xF7F4EEu : 0xE8333Fu, new(0f, 0.3f + 2.2f * band, 0f))
            );
        }

        return tower.Containing(
            Solid(Shapes.Cylinder(1.9f, 0.3f, 24), Plastic, 0x27335A, new(0f, 10.3f, 0f)),
            Solid(Shapes.Cylinder(1f, 1.5f, 24), isLit ? Bulb : Paint, 0xFFE9A8, new(0f, 11.2f, 0f)),
            Solid(Shapes.Cone(1.5f, 1.3f, 24), Paint, 0xE8333F, new(0f, 12.6f, 0f)),
            isLit ? new LensFlare { Color = Lamplight, Size = 11f }.At(new Vector3(0f, 11.2f, 0f)) : null
        );
    }

    /// <summary>
    /// Flames, sparks and smoke run day and night; isLit adds only the light they cast.
    /// </summary>
    public static Node Campfire(bool isLit) =>
        new Node("Campfire").Containing(
            Solid(Shapes.Torus(1.1f, 0.3f, 9, 5), new Material(), 0x77747E, new(0f, 0.1f, 0f)),
            Solid(Shapes.Cone(0.8f, 0.9f, 7), new Material { Glow = 0.5f }, 0x7A3418, new(0f, 0.4f, 0f)),
            new ParticleSystem(Flames).At(Vector3.Up * 0.6f),
            new ParticleSystem(Sparks).At(Vector3.Up * 0.6f),
            new ParticleSystem(Smoke).At(Vector3.Up * 1.8f),
            isLit ? new Light { Color = Color.Hex(0xFF9A4A), Range = 10f }.At(Vector3.Up * 1.6f) : null
        );

    private static Node StreetLamp(bool isLit) =>
        new Node("Street lamp").Containing(
            Solid(Shapes.Cone(0.2f, 6.4f, 10, 0.1f), Paint, 0x27335A, new(0f, 2.4f, 0f)),
            Solid(Shapes.Sphere(0.45f), isLit ? Bulb : Plastic, 0xFFF1D6, new(0f, 5.9f, 0f)),
            isLit
                ? new Light
                {
                    Color = Lamplight,
                    Range = 16f,
                    Intensity = 0.8f,
                }
                    .With(new LensFlare { Color = Lamplight, Size = 4f })
                    .At(Vector3.Up * 5.9f)
                : null
        );

    /// <summary>
    /// The solid is placed a second time to give it the rotation. The shadow is a separate child at
    /// height 0.3, level with the chevron strip, so it stays flat on the plaza however the mesh is
    /// turned or raised.
    /// </summary>
    private static Node Exhibit(
        Mesh mesh,
        Material material,
        uint color,
        Vector3 position,
        Quaternion? rotation = null
    ) =>
        new Node("Exhibit").Containing(
            Solid(mesh, material, color, position).At(position, rotation),
            new BlobShadow(new Vector2(4.2f)) { Opacity = 0.45f }.At(position.WithY(0.3f))
        );

    /// <summary>
    /// The colour goes into the renderer's Tint and not into the material, which lets props of
    /// different colours share one material.
    /// </summary>
    private static MeshRenderer Solid(Mesh mesh, Material material, uint color, Vector3 position) =>
        new MeshRenderer(mesh, material) { Tint = Color.Hex(color) }.At(position);

    /// <summary>
    /// Ten corners at 36 degree steps alternate between radius 2.4 and 1.15, giving five tips.
    /// Corner 0 is the top tip at (0, 2.4), and corner 1 is the notch at about (0.68, 0.93).
    /// </summary>
    private static Vector2[] Star() =>
        [
            .. Enumerable
                .Range(0, 10)
                .Select(i => new Vector2(float.SinPi(i / 5f), float.CosPi(i / 5f)) * (i % 2 == 0 ? 2.4f : 1.15f)),
        ];

    private static Texture Chevrons() =>
        Texture.Paint(
            128,
            256,
            canvas =>
            {
                using var paint = new SKPaint { Color = Color.Hex(0xFFD23C).ToSkia(), IsAntialias = true };
                using var chevron = SKPath.ParseSvgPathData("M8 76V46L64 8l56 38v30L64 40z");
                // The canvas moves down a third of the tile after each drawing. The path spans y
                // from 8 to 76, within the step of 85.3, so the third chevron ends near 247 and
                // none crosses the edge where the texture repeats.
                for (var i = 0; i < 3; i++, canvas.Translate(0f, 256f / 3f))
                    canvas.DrawPath(chevron, paint);
            },
            repeats: true
        );
}
