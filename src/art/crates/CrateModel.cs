using Vantor.Engine.Graphics;

namespace Vantor.Art.Crates;

/// <summary>The colours of one kind of crate.</summary>
/// <param name="Paint">The panels of the box and the lid.</param>
/// <param name="Trim">The rails round the panels' edges.</param>
/// <param name="Metal">Straps, corner caps, hinges and the latch.</param>
/// <param name="Light">What shines from the seam and out of the open crate.</param>
public sealed record CrateDesign(Color Paint, Color Trim, Color Metal, Color Light)
{
    /// <summary>The crate that keys buy.</summary>
    public static CrateDesign Normal { get; } =
        new(Color.Hex(0x2E6BE6), Color.Hex(0x1B3F8F), Color.Hex(0xF2C23A), Color.Hex(0xFFE49A));

    /// <summary>The loyalty club's crate, for a club with no crate of its own.</summary>
    public static CrateDesign Club { get; } =
        new(Color.Hex(0x6A2BC2), Color.Hex(0x3C1575), Color.Hex(0xD9E2F0), Color.Hex(0xB9F3FF));
}

/// <summary>
/// A toy crate of two halves: the box, standing on the origin, and the lid, whose origin is its hinge along the back
/// top edge, so that turning it about x opens it. The front faces +z. Each half has a painted mesh and a metal one.
/// </summary>
public sealed record CrateModel(Mesh BoxPaint, Mesh BoxMetal, Mesh LidPaint, Mesh LidMetal, Mesh Glow)
{
    public const float Width = 1.1f;
    public const float Depth = 0.8f;
    public const float BoxHeight = 0.62f;
    public const float LidHeight = 0.24f;

    private const float Rail = 0.07f;
    private const float Bevel = 0.025f;
    private const float StrapWidth = 0.12f;
    private const float StrapThickness = 0.02f;
    private const float StrapOffset = 0.3f;
    private const float CapSize = 0.15f;

    /// <summary>Where the lid's hinge lies, from the box's origin.</summary>
    public static Vector3 Hinge => new(0f, BoxHeight, -Depth / 2f);

    public static CrateModel Build(CrateDesign design) =>
        new(BuildBoxPaint(design), BuildBoxMetal(design), BuildLidPaint(design), BuildLidMetal(design), GlowSeam());

    // A panelled box: a body set back a little behind rails along every edge, so that the faces read as planks.
    private static Mesh BuildBoxPaint(CrateDesign design)
    {
        var builder = new MeshBuilder();
        var body = new Vector3(Width - Rail, BoxHeight - Rail, Depth - Rail);
        builder.Add(Shapes.RoundedBox(body, Bevel), At(0f, BoxHeight / 2f, 0f), design.Paint);
        AddFrame(builder, new Vector3(Width, BoxHeight, Depth), At(0f, BoxHeight / 2f, 0f), design.Trim);

        // Boards across the front and the sides.
        for (var plank = 1; plank < 3; plank++)
        {
            var y = BoxHeight * plank / 3f;
            builder.Add(Shapes.Box(new Vector3(Width - Rail, 0.018f, Depth + 0.006f)), At(0f, y, 0f), design.Trim);
        }
        return builder.Build();
    }

    private static Mesh BuildLidPaint(CrateDesign design)
    {
        var builder = new MeshBuilder();
        var centre = At(0f, LidHeight / 2f, Depth / 2f);
        builder.Add(
            Shapes.RoundedBox(new Vector3(Width - Rail, LidHeight - Rail / 2f, Depth - Rail), Bevel),
            centre,
            design.Paint
        );
        AddFrame(builder, new Vector3(Width, LidHeight, Depth), centre, design.Trim);

        // A raised plate on top, so that the lid is not flat from the camera's height.
        builder.Add(
            Shapes.RoundedBox(new Vector3(Width * 0.55f, 0.05f, Depth * 0.55f), 0.02f),
            At(0f, LidHeight + 0.01f, Depth / 2f),
            design.Trim
        );
        return builder.Build();
    }

    private static Mesh BuildBoxMetal(CrateDesign design)
    {
        var builder = new MeshBuilder();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // A strap down the front, under and up the back, on each side of the latch.
            var x = side * StrapOffset;
            builder.Add(Strap(BoxHeight, Depth), At(x, BoxHeight / 2f, 0f), design.Metal);
            for (var end = -1; end <= 1; end += 2)
            {
                builder.Add(
                    Shapes.RoundedBox(new Vector3(CapSize), 0.03f),
                    At(side * Width / 2f, 0.05f, end * Depth / 2f),
                    design.Metal
                );
                builder.Add(
                    Shapes.RoundedBox(new Vector3(CapSize), 0.03f),
                    At(side * Width / 2f, BoxHeight - 0.05f, end * Depth / 2f),
                    design.Metal
                );
            }

            // The hinges' knuckles.
            builder.Add(
                Shapes.Cylinder(0.035f, 0.16f, 12),
                Matrix4x4.CreateRotationZ(MathF.PI / 2f) * At(x, BoxHeight, -Depth / 2f - 0.02f),
                design.Metal
            );
        }

        // The latch's plate, with a keyhole picked out in the trim's colour.
        builder.Add(
            Shapes.RoundedBox(new Vector3(0.2f, 0.18f, 0.04f), 0.02f),
            At(0f, BoxHeight - 0.1f, Depth / 2f + 0.01f),
            design.Metal
        );
        builder.Add(
            Shapes.Cylinder(0.028f, 0.02f, 12),
            Matrix4x4.CreateRotationX(MathF.PI / 2f) * At(0f, BoxHeight - 0.08f, Depth / 2f + 0.032f),
            design.Trim
        );
        builder.Add(
            Shapes.Box(new Vector3(0.02f, 0.05f, 0.02f)),
            At(0f, BoxHeight - 0.12f, Depth / 2f + 0.032f),
            design.Trim
        );
        return builder.Build();
    }

    private static Mesh BuildLidMetal(CrateDesign design)
    {
        var builder = new MeshBuilder();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            builder.Add(Strap(LidHeight, Depth), At(side * StrapOffset, LidHeight / 2f, Depth / 2f), design.Metal);
            foreach (var end in (ReadOnlySpan<float>)[0f, Depth])
            {
                builder.Add(
                    Shapes.RoundedBox(new Vector3(CapSize, CapSize * 0.8f, CapSize), 0.03f),
                    At(side * Width / 2f, LidHeight - 0.05f, end),
                    design.Metal
                );
            }
        }

        // The hasp that hangs over the latch.
        builder.Add(
            Shapes.RoundedBox(new Vector3(0.14f, 0.16f, 0.035f), 0.015f),
            At(0f, 0.02f, Depth + 0.015f),
            design.Metal
        );
        return builder.Build();
    }

    // The light that leaks from the seam under the lid, in the box's coordinates.
    private static Mesh GlowSeam() =>
        new MeshBuilder()
            .Add(Shapes.Box(new Vector3(Width - Rail * 1.5f, 0.03f, Depth - Rail * 1.5f)), At(0f, BoxHeight, 0f))
            .Build();

    // A band that wraps front, top and back of a block of the given height and depth, standing proud of it.
    private static Mesh Strap(float height, float depth)
    {
        var builder = new MeshBuilder();
        var (outer, proud) = (depth / 2f + StrapThickness / 2f, height / 2f + StrapThickness / 2f);
        builder.Add(Shapes.Box(new Vector3(StrapWidth, height, StrapThickness)), At(0f, 0f, outer));
        builder.Add(Shapes.Box(new Vector3(StrapWidth, height, StrapThickness)), At(0f, 0f, -outer));
        builder.Add(
            Shapes.Box(new Vector3(StrapWidth, StrapThickness, depth + StrapThickness * 2f)),
            At(0f, proud, 0f)
        );
        return builder.Build();
    }

    // Rails along the twelve edges of a block.
    private static void AddFrame(MeshBuilder builder, Vector3 size, Matrix4x4 centre, Color color)
    {
        var half = size / 2f - new Vector3(Rail / 2f);
        foreach (var a in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var b in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var rail = Shapes.RoundedBox(new Vector3(size.X, Rail, Rail), Bevel);
                builder.Add(rail, At(0f, a * half.Y, b * half.Z) * centre, color);
                rail = Shapes.RoundedBox(new Vector3(Rail, size.Y, Rail), Bevel);
                builder.Add(rail, At(a * half.X, 0f, b * half.Z) * centre, color);
                rail = Shapes.RoundedBox(new Vector3(Rail, Rail, size.Z), Bevel);
                builder.Add(rail, At(a * half.X, b * half.Y, 0f) * centre, color);
            }
        }
    }

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
