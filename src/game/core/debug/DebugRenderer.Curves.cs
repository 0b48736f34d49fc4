/*
 * Approximates circles, ellipses, spheres and arcs by straight pieces between sampled points.
 * Circles are ellipses of equal axes, whose points come from OnEllipse, and a sphere is a cage of
 * circles. Both kinds of arc take their points from FillWithArc. Outlines emit points in pairs and
 * need an open batch of lines; solid and filled shapes emit them in threes and need one of
 * triangles.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

public static partial class DebugRenderer
{
    /// <summary>
    /// Each segment spans 18 degrees.
    /// </summary>
    private const int EllipseSegments = 20;
    /// <summary>
    /// The arcs sample one point more than this, 60 in all, to have both ends.
    /// </summary>
    private const int ArcSegments = 59;
    private const int SphereCircles = 6;

    public static void DrawCircle(Vector3 pos, Vector3 forwards, float size, Color color) =>
        DrawEllipse(pos, forwards, AcrossCircle(forwards), new Vector2(size), color);

    public static void DrawSolidCircle(Vector3 pos, Vector3 forwards, float size, Color color) =>
        DrawSolidEllipse(pos, forwards, AcrossCircle(forwards), new Vector2(size), color);

    /// <param name="forwards">The normal of its plane.</param>
    public static void DrawEllipse(Vector3 pos, Vector3 forwards, Vector3 right, Vector2 size, Color color)
    {
        // The last segment ends at step 20, a full turn, which closes the outline.
        for (var k = 0; k < EllipseSegments; k++)
            Emit(color, pos + OnEllipse(forwards, right, size, k), pos + OnEllipse(forwards, right, size, k + 1));
    }

    public static void DrawSolidEllipse(Vector3 pos, Vector3 forwards, Vector3 right, Vector2 size, Color color)
    {
        for (var k = 0; k < EllipseSegments; k++)
            Emit(color, pos, pos + OnEllipse(forwards, right, size, k), pos + OnEllipse(forwards, right, size, k + 1));
    }

    public static void DrawSphere(Vector3 pos, float size, Color color)
    {
        for (var i = 0; i < SphereCircles; i++)
        {
            // Half a turn is enough, as a circle with the opposite normal is the same circle. The
            // six normals stand 30 degrees apart.
            var (sin, cos) = float.SinCosPi((float)i / SphereCircles);
            DrawCircle(pos, new Vector3(cos, 0f, sin) * size, size, color);
        }

        for (var i = 0; i < SphereCircles; i++)
        {
            // Circles stacked along the up axis: i = 0 shrinks to a point at the bottom, and i = 3
            // has the full size at the centre.
            var level = (float)i / SphereCircles;
            DrawCircle(pos + Vector3.Up * size * (2f * level - 1f), Vector3.Up, float.SinPi(level) * size, color);
        }
    }

    /// <param name="drawAllTheWayAround">Adds the two radii that close it into a sector.</param>
    public static void DrawArc(
        Vector3 center,
        Vector3 normal,
        Vector3 from,
        float angle,
        float radius,
        bool drawAllTheWayAround,
        Color color
    )
    {
        Span<Vector3> points = stackalloc Vector3[ArcSegments + 1];
        FillWithArc(points, center, normal, from.Normalized * radius, angle);
        for (var j = 1; j < points.Length; j++)
            Emit(color, points[j - 1], points[j]);
        if (drawAllTheWayAround)
            Emit(color, center, points[0], center, points[^1]);
    }

    public static void DrawFilledArc(
        Vector3 center,
        Vector3 normal,
        Vector3 from,
        float angle,
        float radius,
        Color color
    )
    {
        Span<Vector3> points = stackalloc Vector3[ArcSegments + 1];
        FillWithArc(points, center, normal, from.Normalized * radius, angle);
        // Each slice is emitted twice with its outer points swapped, so that one triangle faces
        // each way.
        for (var j = 1; j < points.Length; j++)
            Emit(color, center, points[j - 1], points[j], center, points[j], points[j - 1]);
    }

    // The camera's up, unless that is the circle's own normal and would shrink it to a point.
    private static Vector3 AcrossCircle(Vector3 normal)
    {
        var up = RenderWorld.Current.MainCamera?.Node.Up ?? Vector3.Up;
        // The cross product vanishes when the two directions are parallel. Turning the right axis
        // to the normal then gives a direction that lies in the circle's plane.
        return Vector3.Cross(up, normal).Normalized == Vector3.Zero ? Quaternion.LookAlong(normal) * Vector3.Right : up;
    }

    /// <summary>
    /// The axis v is the part of right that lies in the plane, and u stands across it. Step 0 thus
    /// lies size.X along right, and step 5, a quarter turn, lies size.Y along u.
    /// </summary>
    private static Vector3 OnEllipse(Vector3 normal, Vector3 right, Vector2 size, int step)
    {
        var u = -Vector3.Cross(right, normal).Normalized;
        var v = Vector3.Cross(u, normal).Normalized;
        var (sin, cos) = float.SinCosPi(2f * step / EllipseSegments);
        return u * size.Y * sin + v * size.X * cos;
    }

    /// <summary>
    /// Turns start, an offset from the centre as long as the radius, by equal shares of the angle.
    /// With an angle of 118, each point is 2 further round than the last, and the final one has the
    /// whole angle.
    /// </summary>
    private static void FillWithArc(Span<Vector3> points, Vector3 center, Vector3 normal, Vector3 start, float angle)
    {
        for (var j = 0; j < points.Length; j++)
            points[j] = center + Quaternion.About(normal, angle * j / ArcSegments) * start;
    }
}
