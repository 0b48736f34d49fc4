namespace Vantor.Game.Core;

/// <summary>Geometry and arithmetic that track, camera and editor code share.</summary>
public static class MathUtils
{
    public const int OnSegment = 0;
    public const int BeforeSegment = 1;
    public const int BeyondSegment = 2;

    /// <param name="lineVec">The line's direction, of length 1.</param>
    public static Vector3 ProjectPointOnLine(Vector3 linePoint, Vector3 lineVec, Vector3 point) =>
        linePoint + lineVec * Vector3.Dot(point - linePoint, lineVec);

    public static Vector3 ProjectPointOnLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        var projection = ProjectPointOnLine(linePoint1, (linePoint2 - linePoint1).Normalized, point);
        return PointOnWhichSideOfLineSegment(linePoint1, linePoint2, projection) switch
        {
            OnSegment => projection,
            BeforeSegment => linePoint1,
            _ => linePoint2,
        };
    }

    /// <summary>For a point on the segment's line. The first end itself counts as before the segment.</summary>
    public static int PointOnWhichSideOfLineSegment(Vector3 linePoint1, Vector3 linePoint2, Vector3 point)
    {
        var segment = linePoint2 - linePoint1;
        var offset = point - linePoint1;
        if (Vector3.Dot(offset, segment) <= 0f)
            return BeforeSegment;
        return offset.Length() <= segment.Length() ? OnSegment : BeyondSegment;
    }

    /// <summary>From <paramref name="b"/> by <paramref name="c"/> over the duration <paramref name="d"/>; not clamped.</summary>
    public static float CubicEaseInOut(float t, float b, float c, float d) => b + c * Ease.InOut(t / d);

    /// <summary>0 to m - 1, for negative values too.</summary>
    public static int Mod(int x, int m) => (x % m + m) % m;

    /// <summary>Degrees counter-clockwise from the first point to the second, seen from <paramref name="o"/>; 0 up to 360.</summary>
    public static float Angle360(Vector2 p1, Vector2 p2, Vector2 o = default)
    {
        var from = (p1 - o).Normalized.ToVector3XY();
        var to = (p2 - o).Normalized.ToVector3XY();
        return (from.SignedAngleTo(to, Vector3.UnitZ) + 360f) % 360f;
    }
}
