/*
 * Builds the land, sea and distant islands as disc meshes and hands out points on the ground.
 * HeightAt is the source for the land's vertices, for the spots where On puts plants and props,
 * and for the water's colour, so a change to it moves them all together. The meshes differ in the
 * radius, placement and paint functions they pass to Disc. Sea level is y = 0.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Tools.Showcase;

/// <summary>The showcase's land and sea.</summary>
internal static class IslandGround
{
    private const float PlazaHeight = 1.9f;

    private static readonly Color Sand = Color.Hex(0xF3DFA6);

    // The middle and the radius of each island.
    private static readonly (Vector2 Center, float Radius, float Height)[] FarIslands =
    [
        (new(-95f, 260f), 75f, 26f),
        (new(190f, 330f), 95f, 34f),
        (new(55f, 520f), 70f, 18f),
    ];

    public static Vector3 On(float x, float z) => new(x, HeightAt(x, z), z);

    public static Node Land()
    {
        var material = new Material { Smoothness = 0.1f };
        return new Node("Land")
            .Containing(
                new MeshRenderer(Disc(60, 96, ring => ring * 0.6f, On, GroundColor), material) { CastsShadow = false }
            )
            .Containing(FarIslands.Select(island => new MeshRenderer(FarIsland(island), material)));
    }

    /// <summary>
    /// The sea starts at radius 8, under the land. Rings step by 0.9 up to 43.1, then grow by 1.4
    /// times each from 44 to about 1273, which keeps detail near the shore and still reaches far
    /// out.
    /// </summary>
    public static MeshRenderer Sea() =>
        new(
            Disc(
                50,
                96,
                ring => ring < 40 ? 8f + ring * 0.9f : 44f * MathF.Pow(1.4f, ring - 40),
                (x, z) => new(x, 0f, z),
                SeaColor
            ),
            new Material { Shading = Shading.Water }
        );

    private static float HeightAt(float x, float z)
    {
        var fromShore =
            22f
            + 9f * (Noise.Perlin(x / 17f + 3.3f, z / 17f + 1.7f) - 0.5f)
            - MathF.Sqrt(x * x + (z - 6f) * (z - 6f) * 0.8f)
            + 3f;
        // The slope of 0.2 is the lower up to about 6.6 inland, after which tanh levels the ground
        // towards PlazaHeight. At the origin, with noise at 0.5, fromShore is about 19.6 and the
        // beach 1.88. Far offshore the straight slope is the lower again, so the sea bed keeps
        // falling.
        var beach = MathF.Min(fromShore * 0.2f, PlazaHeight * MathF.Tanh(fromShore * 0.13f));
        // Hills are zero for z up to 7 and within 1 of the shore, which keeps the plaza level.
        var hills =
            5f
            * Noise.Perlin(x / 13f + 8.2f, z / 13f)
            * MathX.SmoothStep(7f, 20f, z)
            * MathX.SmoothStep(1f, 9f, fromShore);
        return beach + hills;
    }

    private static Mesh FarIsland((Vector2 Center, float Radius, float Height) island) =>
        Disc(
            14,
            40,
            ring => ring * island.Radius / 14f,
            (x, z) =>
            {
                // The reversed edges give 1 at the centre and 0 at the rim, so the rim ends at y =
                // -1, below the water.
                var swell = MathX.SmoothStep(island.Radius, 0f, MathF.Sqrt(x * x + z * z));
                var height = swell * island.Height * 1.9f * Noise.Fractal(x / 40f + island.Radius, z / 40f, 3);
                return new Vector3(island.Center.X + x, height - 1f, island.Center.Y + z);
            },
            GroundColor
        );

    private static Color GroundColor(Vector3 point)
    {
        var grass = Color
            .Hex(0x4FAE3C)
            .LerpTo(Color.Hex(0x9BD24B), Noise.Fractal(point.X / 7f, point.Z / 7f, 2) * 2f - 0.6f);
        return Sand.Darker(0.15f).LerpTo(Sand, point.Y * 3f).LerpTo(grass, MathX.SmoothStep(1.15f, 1.3f, point.Y));
    }

    private static Color SeaColor(Vector3 point)
    {
        // Over land the depth is negative and the colour stays white, which makes the foam line. A
        // depth of 0.14 is halfway from white to the first blue-green.
        var depth = -HeightAt(point.X, point.Z);
        return Color
            .White.LerpTo(Color.Hex(0x6FE6D8), MathX.SmoothStep(0.03f, 0.25f, depth))
            .LerpTo(Color.Hex(0x14A9CF), MathX.SmoothStep(0.2f, 1.6f, depth))
            .LerpTo(Color.Hex(0x0F6FC0), MathX.SmoothStep(1.2f, 6f, depth));
    }

    private static Mesh Disc(
        int rings,
        int sides,
        Func<int, float> radiusOf,
        Func<float, float, Vector3> place,
        Func<Vector3, Color> paint
    )
    {
        var builder = new MeshBuilder();
        for (var ring = 0; ring <= rings; ring++)
        {
            for (var side = 0; side <= sides; side++)
            {
                // The modulo puts the last column exactly on the first, closing the seam; AddGrid
                // needs that extra column, hence sides + 1.
                var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides) / sides);
                var point = place(sin * radiusOf(ring), cos * radiusOf(ring));
                builder.AddVertex(point, paint(point));
            }
        }
        builder.AddGrid(0, rings + 1, sides + 1);
        return builder.Build();
    }
}
