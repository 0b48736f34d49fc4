namespace Vantor.Engine.Maths;

/// <summary>Scalar helpers. Interpolations clamp, angles are in degrees, and rounding is half to even.</summary>
public static class MathX
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    public static float Remap(float value, float fromA, float fromB, float toA, float toB) =>
        Lerp(toA, toB, InverseLerp(fromA, fromB, value));

    /// <summary>0 at <paramref name="a"/>, 1 at <paramref name="b"/>, flat at both.</summary>
    public static float SmoothStep(float a, float b, float value)
    {
        var t = InverseLerp(a, b, value);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The sign of 0 is +1.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Wraps into 0 to <paramref name="length"/>, negative values too.</summary>
    public static float Repeat(float value, float length) => value - MathF.Floor(value / length) * length;

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + Sign(to - from) * maxStep;

    /// <summary>The short way from one angle to another, -180 to 180.</summary>
    public static float DeltaAngle(float from, float to) => Repeat(to - from + 180f, 360f) - 180f;

    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>The interpolation factor that closes a gap at <paramref name="rate"/> per second at any frame rate.</summary>
    public static float Damp(float rate, float seconds) => 1f - MathF.Exp(-rate * seconds);

    /// <summary>Follows a target like a critically damped spring that takes about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float value, float target, ref float velocity, float smoothTime, float seconds)
    {
        var omega = 2f / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-omega * seconds);
        var gap = value - target;
        var drift = (velocity + omega * gap) * seconds;
        velocity = (velocity - omega * drift) * decay;
        return target + (gap + drift) * decay;
    }

    public static float Range(this Random random, float min, float max) => min + random.NextSingle() * (max - min);

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
