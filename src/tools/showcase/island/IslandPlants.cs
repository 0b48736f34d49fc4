/*
 * Places the trees and rocks at fixed spots, sized and turned by a seeded random generator.
 * Scatter passes each spot and a mesh function to Plant, which calls the function once per level
 * of detail, so every shape has to work from its side count alone. The height of each spot comes
 * from IslandGround.On.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Tools.Showcase;

/// <summary>The showcase's trees and rocks, each in two levels of detail.</summary>
internal static class IslandPlants
{
    private static readonly Vector2[] Trees =
    [
        new(-17f, 3f),
        new(-13f, 10f),
        new(-18f, 13f),
        new(-9f, 17f),
        new(-3f, 21f),
        new(4f, 17f),
        new(-12f, 23f),
        new(9f, 23f),
        new(-7f, 11.5f),
        new(-14f, -4f),
    ];

    private static readonly Vector2[] Rocks =
    [
        new(-17f, -11f),
        new(-19.5f, -9f),
        new(-15.5f, -13f),
        new(22f, -6f),
        new(24f, -3f),
        new(23f, 14f),
        new(6f, -17f),
    ];

    public static Node Scatter()
    {
        // The fixed seed repeats the same scatter on every run. Each plant draws its scale and
        // then its turn from the one generator, so inserting a spot changes the look of the plants
        // after it.
        var random = new Random(3);
        // Trees at index 1, 4 and 7 become pines and the other seven broadleaves, so the order of
        // the list decides the kind.
        return new Node("Plants")
            .Containing(Trees.Select((place, i) => Plant(place, sides => i % 3 == 1 ? Pine(sides) : Broadleaf(sides))))
            .Containing(Rocks.Select(place => Plant(place, Rock)));

        Node Plant(Vector2 place, Func<int, Mesh> shape)
        {
            var node = LodGroup.Of(new Material(), (shape(14), 70f), (shape(8), 300f)).Node;
            node.LocalScale = new Vector3(random.Range(0.75f, 1.2f));
            return node.Containing(new BlobShadow(new Vector2(3.6f)) { Opacity = 0.3f }.At(Vector3.Up * 0.1f))
                .At(IslandGround.On(place.X, place.Y), Quaternion.Euler(0f, random.Range(0f, 360f), 0f));
        }
    }

    private static Mesh Broadleaf(int sides) =>
        Trunk(sides)
            .Add(Shapes.Sphere(2.1f, sides), Matrix4x4.CreateTranslation(0f, 4.6f, 0f), Color.Hex(0x5DBE3E))
            .Add(Shapes.Sphere(1.5f, sides), Matrix4x4.CreateTranslation(1.5f, 3.6f, 0.4f), Color.Hex(0x47A83A))
            .Add(Shapes.Sphere(1.4f, sides), Matrix4x4.CreateTranslation(-1.2f, 3.7f, -0.9f), Color.Hex(0x7ACB45))
            .Build();

    private static Mesh Pine(int sides)
    {
        var builder = Trunk(sides);
        // The tiers narrow as they climb: radii 2.3, 1.75 and 1.2 at heights 3.2, 4.7 and 6.2.
        for (var tier = 0; tier < 3; tier++)
        {
            var boughs = Shapes.Cone(2.3f - 0.55f * tier, 3f, sides);
            builder.Add(
                boughs,
                Matrix4x4.CreateTranslation(0f, 3.2f + 1.5f * tier, 0f),
                Color.Hex(0x1F9160).Lighter(0.06f * tier)
            );
        }
        return builder.Build();
    }

    /// <summary>
    /// Returned unbuilt, so that the caller adds the crown to the same mesh.
    /// </summary>
    private static MeshBuilder Trunk(int sides) =>
        new MeshBuilder().Add(
            Shapes.Cone(0.45f, 4f, sides, 0.25f),
            Matrix4x4.CreateTranslation(0f, 1.5f, 0f),
            Color.Hex(0x8A5A3B)
        );

    /// <summary>
    /// The division is whole: 14 sides give 2 and 8 give 1, while anything under 7 would give 0.
    /// </summary>
    private static Mesh Rock(int sides) =>
        new MeshBuilder()
            .Add(
                Shapes.RoundedBox(new Vector3(2.2f, 1.8f, 1.7f), 0.55f, sides / 7),
                Matrix4x4.CreateFromYawPitchRoll(0f, 0.4f, 0.3f),
                Color.Hex(0xA7A6AD)
            )
            .Build();
}
