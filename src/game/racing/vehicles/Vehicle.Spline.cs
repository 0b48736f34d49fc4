using Vantor.Engine.Splines;
using Vantor.Game.Track.Splines;

namespace Vantor.Game.Racing.Vehicles;

public sealed partial class Vehicle
{
    // The search keeps near the last known segment, so that a car under a crossing is not taken to be on it.
    private const int SegmentsSearchedBehind = 1;
    private const int SegmentsSearchedAhead = 2;
    private const float LostDistance = 50f;
    private const float AheadStep = 0.002f;

    /// <summary>The TF of its centre on the race spline; -1 until first found.</summary>
    public float CurrentSplineT { get; private set; } = -1f;

    public float VehicleFrontSplineT { get; private set; }
    public float VehicleBackSplineT { get; private set; }

    /// <summary>Metres to the right of the race spline.</summary>
    public float OffsetFromTrackCentre { get; private set; }

    public Clamping SplineClamping => Spline.Clamping;

    private static Spline Spline => TrackController.Required.Spline;

    private void UpdateSplineData()
    {
        var (spline, position) = (Spline, Position);
        var tf = CurrentSplineT >= 0f ? NearestTfCloseBy(spline, position) : -1f;
        if (tf < 0f || Vector3.Distance(spline.WorldPositionAt(tf), position) > LostDistance)
            tf = spline.NearestTf(spline.Node.ToLocalPoint(position));

        CurrentSplineT = tf;
        VehicleFrontSplineT = spline.Advance(tf, VehicleHalfLength);
        VehicleBackSplineT = spline.Advance(tf, -VehicleHalfLength);
        OffsetFromTrackCentre = Vector3.Dot(position - spline.WorldPositionAt(tf), spline.GetRightWorldSpace(tf));
    }

    private float NearestTfCloseBy(Spline spline, Vector3 position)
    {
        var (segment, count) = (spline.SegmentAt(CurrentSplineT, out _), spline.SegmentCount);
        var (first, last) = (segment - SegmentsSearchedBehind, segment + SegmentsSearchedAhead);
        (first, last) = spline.IsClosed
            ? (MathUtils.Mod(first, count), last % count)
            : (Math.Max(first, 0), Math.Min(last, count - 1));
        return spline.GetNearestPointTFLooped(spline.Node.ToLocalPoint(position), out _, out _, out _, first, last);
    }

    // Reckoned from the spline's pace where the car is, in TF steps of this size.
    private Vector3 SplinePointAhead(float distance)
    {
        var (tf, direction) = (CurrentSplineT, 1);
        return Spline.Node.ToWorldPoint(Spline.MoveByFast(ref tf, ref direction, distance, SplineClamping, AheadStep));
    }
}
