namespace Vantor.Engine.Splines;

/// <summary>
/// Cubic Bézier segments through control points, in its node's space. A place on it is a distance, or a TF: a
/// parameter from 0 to 1 of which every segment has an equal share. Its shape never changes; to edit, flip or join
/// splines, make a new one from their points.
/// </summary>
public sealed class Spline : Component
{
    private const int SamplesPerSegment = 20;

    private readonly ControlPoint[] _points;
    private readonly Bezier[] _segments;

    // The distance from the start at each sample.
    private readonly float[] _distances;

    // The position and tangent at each sample, made when a fast look-up first needs them.
    private Vector3[]? _samplePositions;
    private Vector3[]? _sampleTangents;

    public Spline(IEnumerable<ControlPoint> points, bool isClosed = false)
    {
        IsClosed = isClosed;
        _points = WithHandles([.. points], isClosed);
        _segments = new Bezier[Math.Max(0, isClosed ? _points.Length : _points.Length - 1)];
        for (var i = 0; i < _segments.Length; i++)
        {
            var (from, to) = (_points[i], PointAfter(i));
            _segments[i] = new Bezier(
                from.Position,
                from.Position + from.HandleOut.GetValueOrDefault(),
                to.Position + to.HandleIn.GetValueOrDefault(),
                to.Position
            );
        }
        _distances = Measure(_segments);
    }

    /// <summary>Every one of them has both handles.</summary>
    public IReadOnlyList<ControlPoint> Points => _points;

    public bool IsClosed { get; }

    /// <summary>Segment k starts at point k.</summary>
    public int SegmentCount => _segments.Length;

    public float Length => _distances[^1];

    /// <summary>The clamping that suits it: round and round if it is closed, else stopping at the ends.</summary>
    public Clamping Clamping => IsClosed ? Clamping.Loop : Clamping.Clamp;

    /// <summary>The TF of a place on a segment; with no fraction, that of the control point of the same index.</summary>
    public float TfOf(int segment, float fraction = 0f) => (segment + fraction) / SegmentCount;

    public int SegmentAt(float tf, out float fraction, Clamping clamping = Clamping.Clamp)
    {
        var scaled = clamping.Apply(tf) * SegmentCount;
        var segment = Math.Min((int)scaled, SegmentCount - 1);
        fraction = scaled - segment;
        return segment;
    }

    public Vector3 PositionAt(float tf) => _segments[SegmentAt(tf, out var fraction)].PositionAt(fraction);

    /// <summary>
    /// Between the two nearest of the samples that the length table is made of: cheaper than <see cref="PositionAt"/>,
    /// and off the curve by the sag of a chord between them.
    /// </summary>
    public Vector3 FastPositionAt(float tf)
    {
        EnsureSamples();
        return Sampled(_samplePositions!, tf);
    }

    /// <summary>The tangent eased between the two nearest samples, not normalised.</summary>
    public Vector3 FastTangentAt(float tf)
    {
        EnsureSamples();
        return Sampled(_sampleTangents!, tf);
    }

    public Vector3 WorldPositionAt(float tf) => Node.ToWorldPoint(PositionAt(tf));

    /// <summary>Of length 1.</summary>
    public Vector3 TangentAt(float tf) => _segments[SegmentAt(tf, out var fraction)].TangentAt(fraction);

    /// <summary>Of length 1, and square to the tangent.</summary>
    public Vector3 UpAt(float tf)
    {
        var segment = SegmentAt(tf, out var fraction);
        var up = Vector3.Lerp(_points[segment].Up, PointAfter(segment).Up, fraction);
        return up.ProjectedOnPlane(_segments[segment].TangentAt(fraction)).Normalized;
    }

    /// <summary>Turns +z along the spline and +y along its up vector.</summary>
    public Quaternion RotationAt(float tf) => Quaternion.LookAlong(TangentAt(tf), UpAt(tf));

    /// <exception cref="InvalidOperationException">The segment's first point has no such metadata.</exception>
    public TValue MetadataAt<TValue>(float tf)
    {
        var segment = SegmentAt(tf, out var fraction);
        return _points[segment].Metadata is ISplineMetadata<TValue> metadata
            ? metadata.Interpolate(PointAfter(segment).Metadata, fraction)
            : throw new InvalidOperationException($"Point {segment} of {this} holds no {typeof(TValue).Name}.");
    }

    private static Vector3 Sampled(Vector3[] samples, float tf)
    {
        var scaled = Clamping.Clamp.Apply(tf) * (samples.Length - 1);
        var sample = Math.Min((int)scaled, samples.Length - 2);
        return Vector3.Lerp(samples[sample], samples[sample + 1], scaled - sample);
    }

    private void EnsureSamples()
    {
        if (_samplePositions is not null)
            return;

        var count = _segments.Length * SamplesPerSegment + 1;
        var (positions, tangents) = (new Vector3[count], new Vector3[count]);
        for (var i = 0; i < count; i++)
        {
            var tf = (float)i / (count - 1);
            (positions[i], tangents[i]) = (PositionAt(tf), TangentAt(tf));
        }
        (_samplePositions, _sampleTangents) = (positions, tangents);
    }

    public float TfToDistance(float tf, Clamping clamping = Clamping.Clamp)
    {
        var scaled = clamping.Apply(tf) * (_distances.Length - 1);
        var sample = Math.Min((int)scaled, _distances.Length - 2);
        return MathX.Lerp(_distances[sample], _distances[sample + 1], scaled - sample);
    }

    public float DistanceToTf(float distance, Clamping clamping = Clamping.Clamp)
    {
        distance = clamping.Apply(distance, 0f, Length);
        var found = _distances.AsSpan().BinarySearch(distance);
        var sample = Math.Clamp(found >= 0 ? found : ~found - 1, 0, _distances.Length - 2);
        var fraction = MathX.InverseLerp(_distances[sample], _distances[sample + 1], distance);
        return (sample + fraction) / (_distances.Length - 1);
    }

    /// <summary>The TF that lies a distance further on (or back, if negative), wrapping round a closed spline.</summary>
    public float Advance(float tf, float distance) => DistanceToTf(TfToDistance(tf) + distance, Clamping);

    public float NearestTf(Vector3 position) => NearestTf(position, 0, SegmentCount);

    /// <summary>Searches only a run of segments, which may wrap past the last. A tie goes to the later one.</summary>
    public float NearestTf(Vector3 position, int firstSegment, int segmentCount)
    {
        var (nearest, least) = (0f, float.MaxValue);
        for (var i = 0; i < segmentCount; i++)
        {
            var index = (firstSegment + i) % SegmentCount;
            var fraction = _segments[index].Nearest(position);
            var distance = Vector3.DistanceSquared(_segments[index].PositionAt(fraction), position);
            if (distance <= least)
                (nearest, least) = (TfOf(index, fraction), distance);
        }
        return nearest;
    }

    private ControlPoint PointAfter(int index) => _points[(index + 1) % _points.Length];

    // A missing handle lies along the line between the neighbours and reaches a third of the way to its own.
    private static ControlPoint[] WithHandles(ControlPoint[] points, bool isClosed)
    {
        return [.. points.Select(Complete)];

        ControlPoint Complete(ControlPoint point, int index)
        {
            var (before, after) = (PositionOf(index - 1), PositionOf(index + 1));
            var along = (after - before).Normalized / 3f;
            return point with
            {
                HandleIn = point.HandleIn ?? -along * Vector3.Distance(point.Position, before),
                HandleOut = point.HandleOut ?? along * Vector3.Distance(point.Position, after),
            };
        }

        Vector3 PositionOf(int index) =>
            points[
                isClosed ? (index + points.Length) % points.Length : Math.Clamp(index, 0, points.Length - 1)
            ].Position;
    }

    private static float[] Measure(Bezier[] segments)
    {
        var distances = new float[segments.Length * SamplesPerSegment + 1];
        for (var i = 0; i < distances.Length - 1; i++)
        {
            var (segment, step) = Math.DivRem(i, SamplesPerSegment);
            var from = segments[segment].PositionAt((float)step / SamplesPerSegment);
            var to = segments[segment].PositionAt((step + 1f) / SamplesPerSegment);
            distances[i + 1] = distances[i] + Vector3.Distance(from, to);
        }
        return distances;
    }
}
