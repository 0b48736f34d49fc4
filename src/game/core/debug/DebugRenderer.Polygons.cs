/*
 * Emits triangles, polygons, cuboids, ribbons and height maps as plain lists of points for the
 * batch that is open. Outlines need a batch of lines, filled shapes one of triangles. Cuboids look
 * up their corners through strings of digits, and ribbons get their width from the tangent at each
 * point. DrawSolidPolygonWithOutline and DrawHeightMap are the exceptions to leaving batches to
 * the caller, since the first opens and ends its own and the second ends the caller's.
 */
namespace Vantor.Game.Core;

public static partial class DebugRenderer
{
    /// <summary>
    /// Signs, not positions: EmitCorners scales them by the extents, which are therefore half the
    /// cuboid's size. The order matters, as the strings below refer to corners by index.
    /// </summary>
    private static readonly Vector3[] CuboidCorners =
    [
        new(1, 1, 1),
        new(-1, 1, 1),
        new(-1, 1, -1),
        new(1, 1, -1),
        new(1, -1, 1),
        new(-1, -1, 1),
        new(-1, -1, -1),
        new(1, -1, -1),
    ];

    // Digits are indices of corners.
    private const string CuboidEdges = "01 12 23 30 45 56 67 74 04 15 26 37";
    /// <summary>
    /// Two triangles for each of the six faces; 012 and 230, for example, cover the one where Y is
    /// 1.
    /// </summary>
    private const string CuboidTriangles = "012 230 476 654 045 510 156 621 267 732 374 403";

    public static void DrawTriangle(Vector3 p1, Vector3 p2, Vector3 p3, Color color) => Emit(color, p1, p2, p3);

    public static void DrawPolygon(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Color color) =>
        Emit(color, p1, p2, p2, p3, p3, p4, p4, p1);

    /// <summary>
    /// Two triangles that share the diagonal from p1 to p3, so the points must follow one another
    /// around the edge.
    /// </summary>
    public static void DrawFilledPolygon(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Color color) =>
        Emit(color, p1, p2, p3, p3, p1, p4);

    /// <summary>Opens and ends batches of its own.</summary>
    public static void DrawSolidPolygonWithOutline(
        Vector3 p1,
        Vector3 p2,
        Vector3 p3,
        Vector3 p4,
        Color faceColor,
        Color outlineColor
    )
    {
        // A fully transparent colour skips its part, batch and all. The face goes first so that
        // the outline is drawn after it.
        if (faceColor.A > 0f)
        {
            BeginTriangles();
            DrawFilledPolygon(p1, p2, p3, p4, faceColor);
            End();
        }

        if (outlineColor.A > 0f)
        {
            BeginLines();
            DrawPolygon(p1, p2, p3, p4, outlineColor);
            End();
        }
    }

    public static void DrawPolygon(IReadOnlyList<Vector3> points, Color color)
    {
        // The remainder joins the last point to the first: with four points, i = 3 leads back to
        // 0. An empty list draws nothing.
        for (var i = 0; i < points.Count; i++)
            Emit(color, points[i], points[(i + 1) % points.Count]);
    }

    public static void DrawFilledConvexPolygon(IReadOnlyList<Vector3> points, Color color)
    {
        // The triangles fan out from the mean of the points, which lies inside a convex outline
        // but may fall outside another.
        var center = points.Aggregate(Vector3.Zero, Vector3.Add) / points.Count;
        for (var i = 0; i < points.Count; i++)
            Emit(color, points[i], points[(i + 1) % points.Count], center);
    }

    public static void DrawCuboid(Vector3 center, Quaternion rotation, Vector3 extents, Color color) =>
        EmitCorners(CuboidEdges, center, rotation, extents, color);

    public static void DrawFilledCuboid(Vector3 center, Quaternion rotation, Vector3 extents, Color color) =>
        EmitCorners(CuboidTriangles, center, rotation, extents, color);

    /// <summary>A ribbon that lies across <paramref name="up"/>.</summary>
    public static void DrawThickLine(IReadOnlyList<Vector3> points, Vector3 up, float thickness, Color color)
    {
        // Fewer than two points make no segment and draw nothing.
        for (var i = 0; i < points.Count - 1; i++)
        {
            var (a, b) = (points[i], points[i + 1]);
            // Neighbouring segments work out the same offset for the point they share, so the
            // ribbon has no gap at a bend.
            var (asideA, asideB) = (Aside(i), Aside(i + 1));
            Emit(color, a + asideA, a - asideA, b + asideB, b + asideB, a - asideA, b - asideB);
        }

        // Half the thickness goes to either side. On a straight line with a unit up at right
        // angles to it, a thickness of 2 puts each edge 1 away.
        Vector3 Aside(int i) => Vector3.Cross(CalculateTangent(points, i), up) * thickness / 2f;
    }

    /// <summary>Ends the batch of triangles that it is drawn in.</summary>
    public static void DrawHeightMap(
        float[] heights,
        int heightMapWidth,
        int heightMapHeight,
        Vector3 origin,
        Quaternion rotation,
        float widthX,
        float widthZ,
        Color[] colors
    )
    {
        // Rotates first and then moves, so the map turns about its own first corner and the
        // samples below can stay in local coordinates.
        BeginLocalSpace(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(origin));
        // Stops one short in both directions, as each cell also reads the next row and column: 3
        // by 3 samples make 2 by 2 cells.
        for (var y = 0; y < heightMapHeight - 1; y++)
        {
            for (var x = 0; x < heightMapWidth - 1; x++)
                EmitSamples((x, y), (x, y + 1), (x + 1, y + 1), (x + 1, y + 1), (x, y), (x + 1, y));
        }
        // The batch ends while the local space is still in force, so the caller must not end it
        // again.
        End();
        EndLocalSpace();

        void EmitSamples(params ReadOnlySpan<(int X, int Y)> samples)
        {
            foreach (var (x, y) in samples)
            {
                // Samples lie row by row: in a map 10 wide, x = 3 and y = 2 is index 23. Both
                // arrays need width times height entries.
                var i = x + y * heightMapWidth;
                // Emitted singly because each point has a colour of its own.
                Emit(colors[i], new Vector3(widthX / heightMapWidth * x, heights[i], widthZ / heightMapHeight * y));
            }
        }
    }

    private static void EmitCorners(string corners, Vector3 center, Quaternion rotation, Vector3 extents, Color color)
    {
        foreach (var digit in corners)
        {
            // The spaces only part the groups for the reader; every other character must be a
            // digit from 0 to 7.
            if (digit != ' ')
                Emit(color, center + rotation * (CuboidCorners[digit - '0'] * extents));
        }
    }

    /// <summary>
    /// Averages the directions of the segments before and after the point. At an end both clamp to
    /// the one segment there: with three points, point 0 uses segment 0 twice and point 2 uses
    /// segment 1 twice. Needs at least two points.
    /// </summary>
    private static Vector3 CalculateTangent(IReadOnlyList<Vector3> points, int point)
    {
        var last = points.Count - 1;
        return (Along(Math.Max(point - 1, 0)) + Along(Math.Min(point, last - 1))) / 2f;

        Vector3 Along(int segment) => (points[segment + 1] - points[segment]).Normalized;
    }
}
