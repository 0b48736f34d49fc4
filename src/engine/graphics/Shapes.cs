namespace Vantor.Engine.Graphics;

/// <summary>White meshes to build things from, centred on the origin with y as their axis unless said otherwise.</summary>
public static class Shapes
{
    private static readonly Vector3[] BoxNormals =
    [
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitY,
        -Vector3.UnitY,
        Vector3.UnitZ,
        -Vector3.UnitZ,
    ];

    /// <summary>Upright and facing -z, so that a camera looking along +z reads its texture the right way round.</summary>
    public static Mesh Quad(float width, float height) => Panel(-Vector3.UnitZ, new Vector3(width, height, 0f));

    /// <summary>Flat and facing up, with the top of its texture toward +z.</summary>
    public static Mesh Plane(float width, float length) => Panel(Vector3.UnitY, new Vector3(width, 0f, length));

    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        foreach (var normal in BoxNormals)
            builder.Add(Panel(normal, size));
        return builder.Build();
    }

    /// <param name="steps">Facets on each side's half of an edge; 1 gives a soft bevel of 108 triangles.</param>
    public static Mesh RoundedBox(Vector3 size, float radius, int steps = 1)
    {
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f);
        var core = size / 2f - new Vector3(radius);
        var across = 2 * steps + 2;
        var builder = new MeshBuilder();
        foreach (var facing in BoxNormals)
        {
            var (right, up) = AxesOf(facing);
            var first = builder.VertexCount;
            for (var row = 0; row < across; row++)
            {
                for (var column = 0; column < across; column++)
                {
                    var corner = (facing + right * Side(column) + up * Side(row)) * core;
                    var normal = (facing + right * Lean(column) + up * Lean(row)).Normalized;
                    var position = corner + normal * radius;
                    var uv = new Vector2(Vector3.Dot(position / size, right), -Vector3.Dot(position / size, up));
                    builder.AddVertex(position, uv: uv + new Vector2(0.5f), normal: normal);
                }
            }
            builder.AddGrid(first, across, across);
        }
        return builder.Build();

        float Side(int line) => line <= steps ? -1f : 1f;
        float Lean(int line) => MathF.Tan((line <= steps ? line - steps : line - steps - 1) * MathF.PI / 4f / steps);
    }

    public static Mesh Cylinder(float radius, float height, int sides = 16) => Cone(radius, height, sides, radius);

    /// <summary>Pointed, or cut off at <paramref name="topRadius"/>.</summary>
    public static Mesh Cone(float radius, float height, int sides = 16, float topRadius = 0f)
    {
        var top = height / 2f;
        return Lathe([new(0f, -top), new(radius, -top), new(topRadius, top), new(0f, top)], sides, creaseDegrees: 1f);
    }

    public static Mesh Sphere(float radius, int sides = 16)
    {
        var rings = Math.Max(sides / 2, 2);
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
            profile[i] = OnCircle(MathF.PI * ((float)i / rings - 0.5f)) * radius;
        profile[0].X = profile[^1].X = 0f;
        return Lathe(profile, sides, creaseDegrees: 180f);
    }

    /// <summary>Lying flat; <paramref name="radius"/> reaches the middle of the tube.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int sides = 24, int tubeSides = 10)
    {
        var profile = new Vector2[tubeSides + 1];
        for (var i = 0; i <= tubeSides; i++)
            profile[i] = new Vector2(radius, 0f) + OnCircle(MathF.Tau * (i % tubeSides) / tubeSides) * tubeRadius;
        return Lathe(profile, sides, creaseDegrees: 180f);
    }

    /// <summary>Turns a profile of (radius, height) points, listed from the bottom up its outside, about y.</summary>
    /// <param name="creaseDegrees">The profile's corners stay sharp where it turns by more than this.</param>
    public static Mesh Lathe(ReadOnlySpan<Vector2> profile, int sides = 16, float creaseDegrees = 40f)
    {
        var builder = new MeshBuilder();
        var columns = sides + 1;
        Outline.Corner? previous = null;
        foreach (var corner in Outline.Corners(profile, creaseDegrees))
        {
            var ring = builder.VertexCount;
            var isPole = corner.Point.X == 0f && creaseDegrees >= 180f;
            var normal = isPole ? new Vector2(0f, MathX.Sign(corner.Normal.Y)) : corner.Normal;
            for (var i = 0; i <= sides; i++)
            {
                var outward = OnCircle(MathF.Tau * (i % sides) / sides);
                var uv = new Vector2((float)i / sides, 1f - corner.Along);
                builder.AddVertex(Turn(corner.Point, outward), uv: uv, normal: Turn(normal, outward));
            }

            for (var i = ring; corner.JoinsPrevious && i < ring + sides; i++)
            {
                if (corner.Point.X != 0f)
                    builder.AddTriangle(i - columns, i, i + 1);
                if (previous?.Point.X != 0f)
                    builder.AddTriangle(i - columns, i + 1, i + 1 - columns);
            }
            previous = corner;
        }
        return builder.Build();

        static Vector3 Turn(Vector2 point, Vector2 outward) => new(point.X * outward.X, point.Y, point.X * outward.Y);
    }

    /// <summary>Gives an outline in the xy plane a depth along z. It may be concave, and listed either way round.</summary>
    public static Mesh Extrude(ReadOnlySpan<Vector2> outline, float depth, float creaseDegrees = 40f)
    {
        var points = Outline.CounterClockwise(outline);
        var builder = new MeshBuilder();
        foreach (var (point, normal, along, joinsPrevious) in Outline.Corners([.. points, points[0]], creaseDegrees))
        {
            var outward = new Vector3(normal, 0f);
            var near = builder.AddVertex(new Vector3(point, -depth / 2f), uv: new Vector2(along, 1f), normal: outward);
            builder.AddVertex(new Vector3(point, depth / 2f), uv: new Vector2(along, 0f), normal: outward);
            if (joinsPrevious)
                builder.AddQuad(near - 2, near, near + 1, near - 1);
        }

        var cap = Cap(points, depth / 2f);
        return builder.Add(cap).Add(cap, Matrix4x4.CreateScale(1f, 1f, -1f)).Build();
    }

    private static Mesh Cap(Vector2[] points, float z)
    {
        var area = Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        return new Mesh([.. points.Select(point => new Vector3(point, z))], Outline.Triangulate(points))
        {
            Uvs = [.. points.Select(point => new Vector2(point.X - area.X, area.YMax - point.Y) / area.Size)],
        };
    }

    private static Mesh Panel(Vector3 normal, Vector3 size)
    {
        var (right, up) = AxesOf(normal);
        return new Mesh([Corner(-1f, 1f), Corner(1f, 1f), Corner(1f, -1f), Corner(-1f, -1f)], [0, 1, 2, 0, 2, 3])
        {
            Normals = [normal, normal, normal, normal],
            Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY],
        };

        Vector3 Corner(float x, float y) => (normal + right * x + up * y) * size / 2f;
    }

    /// <summary>Right and up for someone who looks at a face from outside.</summary>
    private static (Vector3 Right, Vector3 Up) AxesOf(Vector3 normal)
    {
        var up = normal.Y == 0f ? Vector3.UnitY : Vector3.UnitZ;
        return (Vector3.Cross(normal, up), up);
    }

    private static Vector2 OnCircle(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
