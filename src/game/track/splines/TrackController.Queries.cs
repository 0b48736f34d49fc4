using Vantor.Engine.Cameras;
using Vantor.Engine.Splines;

namespace Vantor.Game.Track.Splines;

// Offsets are metres to the right of the centre line, so those of the left edge are negative.
public sealed partial class TrackController
{
    // One for each control point of the race spline.
    private RacingSplinePointMetadata.Data[] _road = [];

    /// <summary>The road's edges, each moved inward by the margin.</summary>
    public void GetWidthsAt(float tf, out float left, out float right, float margin)
    {
        var segment = Spline.SegmentAt(tf, out var fraction, Spline.Clamping);
        var next = Spline.IsClosed
            ? (segment + 1) % Spline.SegmentCount
            : Math.Min(segment + 1, Spline.SegmentCount - 1);
        left = margin - MathX.Lerp(_road[segment].LeftWidth, _road[next].LeftWidth, fraction);
        right = MathX.Lerp(_road[segment].RightWidth, _road[next].RightWidth, fraction) - margin;
    }

    /// <summary>Appends the edges at both ends of a stretch, then at the control points between, unless it wraps.</summary>
    public void GetWidthsBetween(
        float minTf,
        float maxTf,
        List<float> leftWidths,
        List<float> rightWidths,
        float margin
    )
    {
        foreach (var tf in (ReadOnlySpan<float>)[minTf, maxTf])
        {
            GetWidthsAt(tf, out var left, out var right, margin);
            leftWidths.Add(left);
            rightWidths.Add(right);
        }

        var (first, last) = (
            Spline.SegmentAt(minTf, out _, Clamping.Loop),
            Spline.SegmentAt(maxTf, out _, Clamping.Loop)
        );
        for (var point = (first + 1) % Spline.SegmentCount; point < last; point++)
        {
            leftWidths.Add(margin - _road[point].LeftWidth);
            rightWidths.Add(_road[point].RightWidth - margin);
        }
    }

    public float GetRacingLineAt(float tf) =>
        Vector3.Dot(RacingLineSpline.WorldPositionAt(tf) - Spline.WorldPositionAt(tf), Spline.GetRightWorldSpace(tf));

    public float GetRacingLineImportanceAt(float tf) =>
        RacingLineSpline.MetadataAt<RacingLineSplinePointMetadata.Data>(tf).Importance;

    /// <summary>The trackside camera of the segment there, or else of the next.</summary>
    public VirtualCamera? GetCameraAt(float tf)
    {
        var segment = Spline.SegmentAt(tf, out _, Clamping.Loop);
        return _road[segment].Camera ?? _road[(segment + 1) % Spline.SegmentCount].Camera;
    }

    private void LoadSplineData()
    {
        _road = [.. Spline.Points.Select(point => RacingSplinePointMetadata.Of(point).DataValue)];
        VirtualCameras = [.. _road.Select(road => road.Camera).OfType<VirtualCamera>().Distinct()];
        DisableAllVirtualCameras();
    }
}
