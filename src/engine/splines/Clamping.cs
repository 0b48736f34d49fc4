namespace Vantor.Engine.Splines;

/// <summary>What becomes of a parameter or a distance that lies beyond a spline's ends.</summary>
public enum Clamping
{
    Clamp,
    Loop,
    PingPong,
}

public static class ClampingExtensions
{
    public static float Apply(this Clamping clamping, float value, float min = 0f, float max = 1f)
    {
        var direction = 1;
        return clamping.Apply(value, ref direction, min, max);
    }

    /// <summary>Reverses <paramref name="direction"/> when the value bounces off an end an odd number of times.</summary>
    public static float Apply(this Clamping clamping, float value, ref int direction, float min = 0f, float max = 1f)
    {
        var span = max - min;
        if (span <= 0f)
            return min;
        if (clamping == Clamping.Clamp)
            return Math.Clamp(value, min, max);

        var wrapped = Math.Clamp(MathX.Repeat(value - min, span), 0f, span);
        if (clamping == Clamping.Loop || MathX.FloorToInt((value - min) / span) % 2 == 0)
            return min + wrapped;

        direction = -direction;
        return max - wrapped;
    }
}
