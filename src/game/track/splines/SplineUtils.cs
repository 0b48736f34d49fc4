using Vantor.Engine.Splines;

namespace Vantor.Game.Track.Splines;

/// <summary>Arithmetic on the TFs and distances of splines that may loop.</summary>
public static partial class SplineUtils
{
    private const float SameTf = 0.0001f;

    public static Vector3 GetRightWorldSpace(this Spline spline, float normalizedT) =>
        spline.Node.ToWorldDirection(Vector3.Cross(spline.UpAt(normalizedT), spline.TangentAt(normalizedT)));

    /// <param name="position">Not used: the right vector depends on the TF alone.</param>
    public static Vector3 GetRightWorldSpace(this Spline spline, float normalizedT, Vector3 position) =>
        spline.GetRightWorldSpace(normalizedT);

    public static bool Contains(float t, float min, float max) => min < max && min <= t && t <= max;

    /// <summary>Strictly inside a range, which wraps past 1 if it ends before it starts.</summary>
    public static bool IsTfWithinLimits(float tf, float startT, float endT) =>
        startT < endT ? startT < tf && tf < endT : MathF.Abs(endT - startT) >= SameTf && (tf > startT || tf < endT);

    /// <summary>Either range wraps past 1 if its max is below its min.</summary>
    public static bool Overlaps(float min1, float max1, float min2, float max2)
    {
        max1 += max1 < min1 ? 1f : 0f;
        max2 += max2 < min2 ? 1f : 0f;
        return OverlapsLapsLater(0f) || OverlapsLapsLater(1f) || OverlapsLapsLater(-1f);

        bool OverlapsLapsLater(float laps) =>
            Contains(min1, min2 + laps, max2 + laps)
            || Contains(max1, min2 + laps, max2 + laps)
            || Contains(min2 + laps, min1, max1)
            || Contains(max2 + laps, min1, max1);
    }

    /// <summary>From the first to the second, the short way round: -0.5 to 0.5.</summary>
    public static float ShortestDifferenceBetweenTf(float tf1, float tf2) =>
        float.IsNaN(tf2 - tf1)
            ? throw new InvalidOperationException($"Invalid distance between tfs: {tf1} - {tf2} = {tf2 - tf1}")
            : ShortWayRound(tf2 - tf1, 1f);

    /// <summary>Metres from the first to the second; with loop clamping, the short way round.</summary>
    public static float ShortestDistanceBetween(this Spline spline, float tf1, float tf2, Clamping clamping)
    {
        if (float.IsNaN(tf2 - tf1))
            throw new InvalidOperationException();

        var distance = spline.TfToDistance(tf2, clamping) - spline.TfToDistance(tf1, clamping);
        return clamping == Clamping.Loop ? ShortWayRound(distance, spline.Length) : distance;
    }

    /// <summary>Metres from the first to the second without wrapping. On a loop, a step back counts one metre less.</summary>
    public static float BackwardsDistanceBetween(this Spline spline, float tf1, float tf2, Clamping clamping)
    {
        var distance = spline.TfToDistance(tf2, clamping) - spline.TfToDistance(tf1, clamping);
        return clamping == Clamping.Loop && distance <= 0f ? distance + 1f : distance;
    }

    /// <summary>Searches a window of segments that may wrap past the last; a stop index of -1 means the last.</summary>
    /// <returns>The TF of the nearest point, or -1 when there is no segment to search.</returns>
    public static float GetNearestPointTFLooped(
        this Spline spline,
        Vector3 localPosition,
        out Vector3 nearestPoint,
        out int nearestSegment,
        out float nearestSegmentF,
        int startSegmentIndex,
        int stopSegmentIndex
    )
    {
        (nearestPoint, nearestSegment, nearestSegmentF) = (Vector3.Zero, -1, -1f);
        var count = spline.SegmentCount;
        if (count == 0)
            return -1f;

        var first = Math.Clamp(startSegmentIndex, 0, count - 1);
        var last = stopSegmentIndex == -1 ? count - 1 : stopSegmentIndex;
        var tf = spline.NearestTf(localPosition, first, MathUtils.Mod(last - first, count) + 1);
        nearestSegment = spline.SegmentAt(tf, out nearestSegmentF);
        nearestPoint = spline.PositionAt(tf);
        return tf;
    }

    public static float ClampDistance(
        this Spline spline,
        float distance,
        Clamping clamping,
        float min = 0f,
        float? max = null
    ) => clamping.Apply(distance, min, max ?? spline.Length);

    public static float ClampDistance(
        this Spline spline,
        float distance,
        ref int dir,
        Clamping clamping,
        float min = 0f,
        float? max = null
    ) => clamping.Apply(distance, ref dir, min, max ?? spline.Length);

    private static float ShortWayRound(float difference, float period) =>
        MathF.Abs(difference) <= period / 2f ? difference : difference - MathF.CopySign(period, difference);
}
