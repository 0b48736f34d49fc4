/*
 * Checks the solids that Shapes builds by comparing each mesh's enclosed volume with the exact
 * formula and its normals with its faces.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Tests.Engine.Graphics;

public sealed class ShapeTests
{
    /// <summary>
    /// An L of area 2 * 1 + 1 * 2 = 4, so extruding it by 2 gives 8. It must stay above Solids,
    /// because static fields are initialised in the order they are written.
    /// </summary>
    private static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    private static readonly Dictionary<string, (Mesh Mesh, float Volume)> Solids = new()
    {
        ["box"] = (Shapes.Box(new Vector3(1f, 2f, 3f)), 6f),
        ["box rounded into a ball"] = (Shapes.RoundedBox(new Vector3(2f), 5f, 8), 4f / 3f * MathF.PI),
        ["cylinder"] = (Shapes.Cylinder(1f, 2f, 64), 2f * MathF.PI),
        ["cone"] = (Shapes.Cone(1f, 3f, 64), MathF.PI),
        ["sphere"] = (Shapes.Sphere(1f, 64), 4f / 3f * MathF.PI),
        ["torus"] = (Shapes.Torus(2f, 0.5f, 64, 32), MathF.PI * MathF.PI),
        ["concave extrusion"] = (Shapes.Extrude(Ell, 2f), 8f),
        ["the same, listed backward"] = (Shapes.Extrude([.. Ell.Reverse()], 2f), 8f),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_its_faces_and_normals_point_outward(string name)
    {
        var (mesh, expected) = Solids[name];
        var volume = 0f;
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            var facing = Vector3.Cross(b - a, c - a);

            // Measured from a point off to one side, so that any gap or flipped face shows.
            volume += Vector3.Dot(a + new Vector3(3f, 5f, 7f), facing) / 6f;
            // A triangle without area, as at a pole, has no direction to compare with.
            if (facing.Length() > 1e-6f)
                Assert.All(corners, corner => Assert.InRange(mesh.Normals![corner].AngleTo(facing), 0f, 10f));
        }

        // One per cent allows for flat facets, which enclose slightly less than the true curve.
        Assert.Equal(expected, volume, expected * 0.01f);
    }
}
