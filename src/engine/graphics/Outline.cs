/*
 * Turns 2D point lists into the data that meshes are built from. Corners walks a profile or
 * outline and gives the points with normals, which callers sweep into side walls. For the caps of
 * an extrusion, CounterClockwise settles the winding first, because Triangulate recognises ears by
 * their left turns. Nothing is kept between calls.
 */
namespace Vantor.Engine.Graphics;

/// <summary>The plane geometry behind lathed and extruded <see cref="Shapes"/>.</summary>
internal static class Outline
{
    /// <summary>A path's points with normals to its right. A sharp corner comes twice, once for each of its edges.</summary>
    public static List<Corner> Corners(ReadOnlySpan<Vector2> path, float creaseDegrees)
    {
        var points = new List<Vector2>();
        foreach (var point in path)
        {
            // Repeated neighbours would make an edge of zero length, which has no direction to
            // take a normal from. At least two distinct points must remain.
            if (points.Count == 0 || points[^1] != point)
                points.Add(point);
        }

        var isClosed = points[0] == points[^1];
        var last = points.Count - 1;
        var smoothest = MathF.Cos(creaseDegrees * MathX.DegreesToRadians);
        var corners = new List<Corner>();
        for (var i = 0; i <= last; i++)
        {
            // The ends of a closed path borrow the edge across the seam; those of an open path use
            // their only edge twice and so stay smooth.
            var before = NormalOf(
                i > 0 ? i - 1
                : isClosed ? last - 1
                : 0
            );
            var after = NormalOf(
                i < last ? i
                : isClosed ? 0
                : last - 1
            );
            var isSharp = Vector2.Dot(before, after) < smoothest;
            var along = (float)i / last;
            if (!isSharp)
                corners.Add(new Corner(points[i], (before + after).Normalized, along, i > 0));
            if (isSharp && i > 0)
                corners.Add(new Corner(points[i], before, along, true));
            // Not joined, so no face spans the two coincident corners. An open path of three
            // points with a sharp middle gives four corners, Along 0, 0.5, 0.5 and 1, of which the
            // second and fourth join.
            if (isSharp && i < last)
                corners.Add(new Corner(points[i], after, along, false));
        }
        return corners;

        Vector2 NormalOf(int edge)
        {
            var direction = (points[edge + 1] - points[edge]).Normalized;
            return new Vector2(direction.Y, -direction.X);
        }
    }

    public static Vector2[] CounterClockwise(ReadOnlySpan<Vector2> outline)
    {
        var points = (outline[0] == outline[^1] ? outline[..^1] : outline).ToArray();
        // Twice the signed area, negative when clockwise: (0,0), (0,1), (1,1), (1,0) gives -2 and
        // is reversed.
        var area = points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Length])).Sum();
        if (area < 0f)
            Array.Reverse(points);
        return points;
    }

    /// <summary>Cuts a counter-clockwise polygon into triangles, an ear at a time.</summary>
    public static int[] Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<int>();
        while (left.Count >= 3)
        {
            // If no corner qualifies this yields 0, so a corner still goes each round and n points
            // always end as n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            var (a, b, c) = Around(ear);
            triangles.AddRange(a, b, c);
            left.RemoveAt(ear);
        }
        return [.. triangles];

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        float Turn(int a, int b, int c) => Vector2.Cross(points[b] - points[a], points[c] - points[a]);

        bool IsEar(int i)
        {
            var (a, b, c) = Around(i);
            // A point on the triangle's border also blocks the ear.
            return Turn(a, b, c) > 0f
                && !left.Except([a, b, c]).Any(p => Turn(a, b, p) >= 0f && Turn(b, c, p) >= 0f && Turn(c, a, p) >= 0f);
        }
    }

    /// <param name="Along">0 at the path's first point and 1 at its last.</param>
    public readonly record struct Corner(Vector2 Point, Vector2 Normal, float Along, bool JoinsPrevious);
}
