using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantor.Engine.Physics;

/// <summary>A convex shape in world space.</summary>
internal interface IConvex<out TSelf> : ISupportMappable
{
    TSelf Moved(Vector3 offset);
}

/// <summary>Where two shapes are nearest, or deepest in each other.</summary>
/// <param name="Point">On the other shape.</param>
/// <param name="Normal">From the other shape toward this one.</param>
/// <param name="Distance">Negative when they overlap.</param>
internal readonly record struct Gap(Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// Tests of a <see cref="RoundedBox"/> against another shape. Each is worked out around the box's centre, because
/// single precision is too coarse for them far from the origin.
/// </summary>
internal static class Convex
{
    public static bool Overlaps<T>(in this RoundedBox box, in T other)
        where T : struct, IConvex<T> =>
        NarrowPhase.Overlap(other.Moved(-box.Center), box.Moved(-box.Center), JQuaternion.Identity, JVector.Zero);

    /// <summary>False when the box misses the other shape, or starts inside it.</summary>
    public static bool Sweep<T>(in this RoundedBox box, Vector3 direction, in T other, out Gap hit)
        where T : struct, IConvex<T>
    {
        var isHit = NarrowPhase.Sweep(
            other.Moved(-box.Center),
            box.Moved(-box.Center),
            JQuaternion.Identity,
            JVector.Zero,
            direction,
            out var point,
            out _,
            out var normal,
            out var distance
        );
        hit = new Gap(box.Center + (Vector3)point, normal, distance);
        return isHit && distance > 0f;
    }

    /// <summary>False when the box's core reaches into the other shape, where there is no nearest point.</summary>
    public static bool TryMeasure<T>(in this RoundedBox box, in T other, out Gap gap)
        where T : struct, IConvex<T>
    {
        var isApart = NarrowPhase.Distance(
            other.Moved(-box.Center),
            box.Core.Moved(-box.Center),
            JQuaternion.Identity,
            JVector.Zero,
            out var point,
            out _,
            out var normal,
            out var distance
        );
        gap = new Gap(box.Center + (Vector3)point, normal, distance - box.Radius);
        return isApart;
    }

    public static Gap GapTo(in this RoundedBox box, in RoundedBox other)
    {
        if (box.TryMeasure(other.Core, out var gap))
            return new Gap(gap.Point + gap.Normal * other.Radius, gap.Normal, gap.Distance - other.Radius);

        var overlaps = NarrowPhase.MprEpa(
            other.Moved(-box.Center),
            box.Moved(-box.Center),
            JQuaternion.Identity,
            JVector.Zero,
            out var point,
            out _,
            out var normal,
            out var depth
        );
        return new Gap(box.Center + (Vector3)point, normal, overlaps ? -depth : float.MaxValue);
    }
}
