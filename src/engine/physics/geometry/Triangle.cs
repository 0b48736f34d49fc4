using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Engine.Physics;

/// <summary>Clockwise from the front, which is the only side that anything touches.</summary>
internal readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C) : IConvex<Triangle>
{
    // Neighbours overlap by this share of their size, so that no ray slips through between them.
    private const float EdgeOverlap = 1e-4f;

    /// <summary>Zero for a triangle without area.</summary>
    public Vector3 Normal => Vector3.Cross(B - A, C - A).Normalized;

    public Triangle Moved(Vector3 offset) => new(A + offset, B + offset, C + offset);

    public bool IsHitBy(Ray ray, out float distance)
    {
        var (toB, toC, toOrigin) = (B - A, C - A, ray.Origin - A);
        var normal = Vector3.Cross(toB, toC);
        var facing = -Vector3.Dot(ray.Direction, normal);
        distance = Vector3.Dot(toOrigin, normal) / facing;
        if (facing <= 0f || distance < 0f)
            return false;

        var swept = Vector3.Cross(toOrigin, ray.Direction);
        var (u, v) = (Vector3.Dot(toC, swept) / facing, -Vector3.Dot(toB, swept) / facing);
        return u >= -EdgeOverlap && v >= -EdgeOverlap && u + v <= 1f + EdgeOverlap;
    }

    void ISupportMappable.SupportMap(in JVector direction, out JVector result)
    {
        var (a, b, c) = (Vector3.Dot(A, direction), Vector3.Dot(B, direction), Vector3.Dot(C, direction));
        result =
            a >= b && a >= c ? A
            : b >= c ? B
            : C;
    }

    void ISupportMappable.GetCenter(out JVector point) => point = (A + B + C) / 3f;
}
