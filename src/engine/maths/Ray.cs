/*
 * Finds points along a half-line and where it meets a plane.
 */
namespace Vantor.Engine.Maths;

/// <summary>A half-line. The direction is of length 1.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    public bool Hits(Plane plane, out float distance)
    {
        // A parallel ray divides by zero; the finite test rejects the result.
        distance = -Plane.DotCoordinate(plane, Origin) / Plane.DotNormal(plane, Direction);
        return float.IsFinite(distance) && distance >= 0f;
    }
}
