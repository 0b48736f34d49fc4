namespace Vantor.Engine.Splines;

/// <summary>A cubic curve from <paramref name="A"/> to <paramref name="D"/>, pulled toward the two points between.</summary>
public readonly record struct Bezier(Vector3 A, Vector3 B, Vector3 C, Vector3 D)
{
    private const int CoarseSteps = 8;
    private const int Refinements = 4;

    public Vector3 PositionAt(float t)
    {
        var s = 1f - t;
        return s * s * (s * A + 3f * t * B) + t * t * (3f * s * C + t * D);
    }

    public Vector3 VelocityAt(float t)
    {
        var s = 1f - t;
        return 3f * (s * s * (B - A) + 2f * s * t * (C - B) + t * t * (D - C));
    }

    /// <summary>Of length 1, even at an end whose handle is zero.</summary>
    public Vector3 TangentAt(float t) =>
        VelocityAt(t).Normalized is var tangent && tangent != Vector3.Zero
            ? tangent
            : VelocityAt(Math.Clamp(t, 0.01f, 0.99f)).Normalized;

    /// <summary>The parameter of the curve's point that is nearest to <paramref name="point"/>.</summary>
    public float Nearest(Vector3 point)
    {
        var t = NearestCoarseStep(point);
        for (var i = 0; i < Refinements; i++)
        {
            var offset = PositionAt(t) - point;
            var velocity = VelocityAt(t);

            // Newton's method, held back near a bend's centre, where every point is about as near.
            var slope = velocity.LengthSquared() + Vector3.Dot(offset, AccelerationAt(t));
            slope = MathF.Max(slope, 0.25f * velocity.LengthSquared() + 1e-6f);
            var step = Math.Clamp(Vector3.Dot(offset, velocity) / slope, -1f / CoarseSteps, 1f / CoarseSteps);
            t = MathX.Clamp01(t - step);
        }
        return t;
    }

    private Vector3 AccelerationAt(float t) => 6f * ((1f - t) * (C - 2f * B + A) + t * (D - 2f * C + B));

    private float NearestCoarseStep(Vector3 point)
    {
        var (nearest, least) = (0f, float.MaxValue);
        for (var i = 0; i <= CoarseSteps; i++)
        {
            var t = (float)i / CoarseSteps;
            if (Vector3.DistanceSquared(PositionAt(t), point) is var distance && distance < least)
                (nearest, least) = (t, distance);
        }
        return nearest;
    }
}
