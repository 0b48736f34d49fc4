using Vantor.Engine.Splines;

namespace Vantor.Game.Track.Splines;

// Each move updates the TF, and the direction (+1 or -1) if it bounces, and gives the new position in the spline's own
// space. A fast twin reads the spline's samples where the exact one works the curve out.
public static partial class SplineUtils
{
    private const float SmallestStep = 0.0001f;
    private const int MostSteps = 10_000;

    /// <param name="fDistance">An amount of TF.</param>
    public static Vector3 Move(
        this Spline spline,
        ref float tf,
        ref int direction,
        float fDistance,
        Clamping clamping
    ) => spline.Move(ref tf, ref direction, fDistance, clamping, fast: false);

    /// <param name="fDistance">An amount of TF.</param>
    public static Vector3 MoveFast(
        this Spline spline,
        ref float tf,
        ref int direction,
        float fDistance,
        Clamping clamping
    ) => spline.Move(ref tf, ref direction, fDistance, clamping, fast: true);

    private static Vector3 Move(
        this Spline spline,
        ref float tf,
        ref int direction,
        float fDistance,
        Clamping clamping,
        bool fast
    )
    {
        tf = clamping.Apply(tf + fDistance * direction, ref direction);
        return spline.At(tf, fast);
    }

    /// <summary>Moves by about that many metres, as if the spline's pace at the start held all the way.</summary>
    public static Vector3 MoveBy(
        this Spline spline,
        ref float tf,
        ref int direction,
        float distance,
        Clamping clamping,
        float stepSize
    ) => spline.Move(ref tf, ref direction, spline.ExtrapolateDistanceToTF(tf, distance, stepSize), clamping);

    /// <summary>The move of a car along its line each frame: about that many metres, read from the spline's samples.</summary>
    public static Vector3 MoveByFast(
        this Spline spline,
        ref float tf,
        ref int direction,
        float distance,
        Clamping clamping,
        float stepSize
    ) => spline.MoveFast(ref tf, ref direction, spline.ExtrapolateDistanceToTFFast(tf, distance, stepSize), clamping);

    public static float ExtrapolateDistanceToTF(this Spline spline, float tf, float distance, float stepSize) =>
        spline.ExtrapolateDistanceToTF(tf, distance, stepSize, fast: false);

    public static float ExtrapolateDistanceToTFFast(this Spline spline, float tf, float distance, float stepSize) =>
        spline.ExtrapolateDistanceToTF(tf, distance, stepSize, fast: true);

    private static float ExtrapolateDistanceToTF(
        this Spline spline,
        float tf,
        float distance,
        float stepSize,
        bool fast
    )
    {
        var step = MathF.Max(SmallestStep, stepSize);
        var other = tf == 1f ? 1f - step : MathF.Min(1f, tf + step);
        var length = Vector3.Distance(spline.At(tf, fast), spline.At(other, fast));
        return length == 0f ? 0f : MathF.Abs(other - tf) / length * distance;
    }

    /// <summary>Moves by exactly that many metres.</summary>
    public static Vector3 MoveByLengthFast(
        this Spline spline,
        ref float tf,
        ref int direction,
        float distance,
        Clamping clamping
    )
    {
        var target = spline.TfToDistance(tf) + direction * distance;
        tf = spline.DistanceToTf(spline.ClampDistance(target, ref direction, clamping));
        return spline.FastPositionAt(tf);
    }

    /// <summary>Moves until the way from the start has turned that many degrees off the tangent there.</summary>
    public static Vector3 MoveByAngle(
        this Spline spline,
        ref float tf,
        ref int direction,
        float angle,
        Clamping clamping,
        float stepSize
    ) => spline.MoveByAngle(ref tf, ref direction, angle, clamping, stepSize, fast: false);

    public static Vector3 MoveByAngleFast(
        this Spline spline,
        ref float tf,
        ref int direction,
        float angle,
        Clamping clamping,
        float stepSize
    ) => spline.MoveByAngle(ref tf, ref direction, angle, clamping, stepSize, fast: true);

    private static Vector3 MoveByAngle(
        this Spline spline,
        ref float tf,
        ref int direction,
        float angle,
        Clamping clamping,
        float stepSize,
        bool fast
    )
    {
        if (clamping == Clamping.PingPong)
        {
            Log.Error("Ping-pong clamping is not supported by the move by angle.");
            return Vector3.Zero;
        }

        var (start, origin) = (tf, spline.At(tf, fast));
        var tangent = fast ? spline.FastTangentAt(tf) : spline.TangentAt(tf);
        var step = MathF.Max(SmallestStep, stepSize) * direction;
        for (var i = 1; i <= MostSteps; i++)
        {
            var reached = start + step * i;
            tf = clamping.Apply(reached);
            if (clamping == Clamping.Clamp && tf != reached)
                break;

            if (tangent.AngleTo(spline.At(tf, fast) - origin) is var turned && turned >= angle)
            {
                tf = clamping.Apply(start + (reached - start) * (turned > 0f ? angle / turned : 0f));
                break;
            }
        }
        return spline.At(tf, fast);
    }

    private static Vector3 At(this Spline spline, float tf, bool fast) =>
        fast ? spline.FastPositionAt(tf) : spline.PositionAt(tf);
}
