namespace Vantor.Engine.Maths;

/// <summary>Shapes progress from 0 to 1.</summary>
public delegate float Easing(float t);

public static class Ease
{
    public static float Linear(float t) => t;

    public static float In(float t) => t * t * t;

    public static float Out(float t) => 1f - In(1f - t);

    public static float InOut(float t) => t < 0.5f ? In(2f * t) / 2f : 1f - In(2f - 2f * t) / 2f;

    /// <summary>Goes a tenth too far and settles back.</summary>
    public static float Overshoot(float t) => 1f + 2.7f * In(t - 1f) + 1.7f * (t - 1f) * (t - 1f);

    /// <summary>There and back again: 1 half way, 0 at the end.</summary>
    public static float Pulse(float t) => MathF.Sin(t * MathF.PI);
}
