/*
 * Turns a scenery part into a mesh in the part's own space, before scaling, turning or placing. Of
 * picks the builder by shape: simple shapes come from the engine and are moved to the part's
 * conventions, while lumps, tubes and fronds are shaped here. Only lumps draw from the caller's
 * random numbers, so the order in which parts are made affects how they look.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

/// <summary>The white mesh of each shape that scenery is made of.</summary>
internal static class PartMeshes
{
    private static readonly Matrix4x4 HalfTurn = Matrix4x4.CreateRotationY(MathF.PI);

    /// <summary>
    /// A Light has no mesh and ends in the exception, so callers must sort it out first.
    /// </summary>
    public static Mesh Of(SceneryPart part, Random random) =>
        part.Shape switch
        {
            PartShape.Box => Moved(
                Shapes.Box(new Vector3(part.Size)),
                Matrix4x4.CreateTranslation(0f, part.Size[1] / 2f, 0f)
            ),
            PartShape.Panel or PartShape.Ad => Moved(Shapes.Quad(part.Size[0], part.Size[1]), HalfTurn),
            PartShape.Prism => Moved(
                Shapes.Extrude(Outline(part), part.Size[0]),
                Matrix4x4.CreateRotationY(-MathF.PI / 2f)
            ),
            PartShape.Lathe => Shapes.Lathe(Outline(part), part.Sides),
            PartShape.Tube => Tube(part.Points, part.Sides),
            PartShape.Blob => Lump(new Vector3(part.Size), part.Sides, roughness: 0.22f, random),
            PartShape.Boulder => Faceted(Lump(new Vector3(part.Size), part.Sides, roughness: 0.55f, random)),
            PartShape.Frond => Frond(new Vector3(part.Size)),
            _ => throw new ArgumentException($"A {part.Shape} has no mesh."),
        };

    /// <summary>
    /// Each point needs at least two numbers; further ones are ignored.
    /// </summary>
    private static Vector2[] Outline(SceneryPart part) => Array.ConvertAll(part.Points, point => new Vector2(point));

    private static Mesh Moved(Mesh mesh, Matrix4x4 transform) => new MeshBuilder().Add(mesh, transform).Build();

    /// <summary>
    /// Size is the full extent, as the ball has a radius of 0.5. It must not be 0 on any axis,
    /// because the normals are divided by it to suit the stretched ball. They leave out the
    /// swelling.
    /// </summary>
    private static Mesh Lump(Vector3 size, int sides, float roughness, Random random)
    {
        var ball = Shapes.Sphere(0.5f, sides);
        var seed = random.Range(0f, 50f);
        return new Mesh(Array.ConvertAll(ball.Positions, point => point * size * Swell(point)), ball.Indices)
        {
            Normals = Array.ConvertAll(ball.Normals!, normal => (normal / size).Normalized),
        };

        // Depends only on the place and the seed, so vertices that share a position move together
        // and the surface stays closed.
        float Swell(Vector3 point) =>
            1f + roughness * (2f * Noise.Perlin(seed + point.X * 3f + point.Y * 5f, point.Z * 3f - point.Y * 7f) - 1f);
    }

    /// <summary>
    /// Gives each triangle corners of its own, which drops the lump's smooth normals and makes the
    /// edges visible.
    /// </summary>
    private static Mesh Faceted(Mesh mesh)
    {
        var builder = new MeshBuilder();
        foreach (var triangle in mesh.Indices.Chunk(3))
            builder.AddFace(Color.White, Array.ConvertAll(triangle, index => mesh.Positions[index]));
        return builder.Build();
    }

    private static Mesh Tube(float[][] points, int sides)
    {
        var builder = new MeshBuilder();
        var path = Array.ConvertAll(points, point => new Vector3(point));
        for (var i = 0; i < path.Length; i++)
        {
            // The direction at a bend is taken from its two neighbours. For (0,0,0), (0,1,0),
            // (1,1,0) the middle ring tilts by 45 degrees, halfway between both stretches; the
            // ends use their only neighbour.
            var along = (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).Normalized;
            var frame = Quaternion.Between(Vector3.Up, along);
            // The last vertex repeats the first one's position to close the ring, hence sides + 1
            // in each row of the grid.
            for (var side = 0; side <= sides; side++)
            {
                var outward = frame * (Quaternion.Euler(0f, -360f * side / sides, 0f) * Vector3.Forward);
                // The fourth number is the radius. At 0 the ring shrinks to a point, where the
                // normal runs along the tube instead of outward.
                builder.AddVertex(path[i] + outward * points[i][3], normal: points[i][3] > 0f ? outward : along);
            }
        }
        builder.AddGrid(0, path.Length, sides + 1);
        return builder.Build();
    }

    private static Mesh Frond(Vector3 size)
    {
        // Each rib holds half the width, the rise and the distance along the leaf, as shares of
        // size. The last has no width, so the leaf ends in a tip, which hangs below its base.
        ReadOnlySpan<Vector3> ribs =
        [
            new(0.06f, 0f, 0f),
            new(0.5f, 1f, 0.36f),
            new(0.42f, 0.75f, 0.72f),
            new(0f, -0.6f, 1f),
        ];
        var builder = new MeshBuilder();
        foreach (var rib in ribs)
        {
            var (spine, halfWidth) = (rib with { X = 0f } * size, rib.X * size.X);
            // The edges droop by half the half-width. With size (1, 0.4, 2) the second rib has its
            // spine at (0, 0.4, 0.72) and its edges at x = ±0.5, y = 0.15.
            for (var side = -1; side <= 1; side++)
                builder.AddVertex(spine + new Vector3(side, -0.5f * side * side, 0f) * halfWidth);
        }
        builder.AddGrid(0, ribs.Length, 3);
        return builder.Build();
    }
}
