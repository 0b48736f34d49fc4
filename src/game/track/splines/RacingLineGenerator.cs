using Vantor.Engine.Splines;

namespace Vantor.Game.Track.Splines;

/// <summary>Finds the line that cuts a track's corners, by nudging each control point sideways while that shortens it.</summary>
public static class RacingLineGenerator
{
    // Metres that the line keeps from either edge.
    private const float TrackMargin = 3.6f;

    private const int Passes = 20;
    private const float Step = 1f;

    // The sine of the slope from which a climb is taken straight.
    private const float SteepClimb = 0.25f;

    /// <summary>Also writes each point's offset into its metadata. The result is loose, and belongs at the origin.</summary>
    public static Spline Generate(Spline spline)
    {
        RacingSplinePoint[] points = [.. spline.Points.Select((_, index) => new RacingSplinePoint(spline, index))];
        var triples = Enumerable
            .Range(0, Math.Max(0, spline.IsClosed ? points.Length : points.Length - 2))
            .Select(i => (A: points[i], B: PointAt(i + 1), C: PointAt(i + 2)))
            .ToArray();

        for (var pass = 0; pass < Passes; pass++)
        {
            foreach (var (a, b, c) in triples)
                ProcessPoints(a, b, c, Step);
        }

        foreach (var (a, b, c) in triples)
        {
            if ((b.Position - a.Position).Normalized.Y > SteepClimb)
                a.SplineOffset = b.SplineOffset = c.SplineOffset = (a.SplineOffset + b.SplineOffset) / 2f;
        }

        Array.ForEach(points, point => point.UpdateMetadata());
        return new Spline(spline.Points.Select(OnRacingLine), spline.IsClosed).Named("RacingLineSpline");

        RacingSplinePoint PointAt(int index) => points[index % points.Length];

        ControlPoint OnRacingLine(ControlPoint centre, int index) =>
            centre.Transformed(spline.Node.WorldMatrix) with
            {
                Position = points[index].Position,
                Metadata = new RacingLineSplinePointMetadata(
                    new(CalculateImportance(points[index], PointAt(index + 1)))
                ),
            };
    }

    private static void ProcessPoints(
        RacingSplinePoint p1,
        RacingSplinePoint p2,
        RacingSplinePoint p3,
        float amountToMoveBy
    )
    {
        var (before, offset) = (CalculateLength(p1, p2, p3), p2.SplineOffset);
        p2.SplineOffset += amountToMoveBy;
        if (CalculateLength(p1, p2, p3) < before)
            return;

        p2.SplineOffset -= 2f * amountToMoveBy;
        if (CalculateLength(p1, p2, p3) >= before)
            p2.SplineOffset = offset;
    }

    private static float CalculateLength(RacingSplinePoint p1, RacingSplinePoint p2, RacingSplinePoint p3) =>
        Vector3.Distance(p1.Position, p2.Position) + Vector3.Distance(p2.Position, p3.Position);

    private static float CalculateImportance(RacingSplinePoint p1, RacingSplinePoint p2) =>
        MathF.Abs(
            Vector3.Distance(p1.LeftPosition, p2.LeftPosition) - Vector3.Distance(p1.RightPosition, p2.RightPosition)
        );

    /// <summary>A control point while its offset is being found.</summary>
    private sealed class RacingSplinePoint(Spline spline, int index)
    {
        private readonly Vector3 _centre = spline.Node.ToWorldPoint(spline.Points[index].Position);
        private readonly Vector3 _right = spline.GetRightWorldSpace(spline.TfOf(index));
        private readonly RacingSplinePointMetadata _metadata = RacingSplinePointMetadata.Of(spline.Points[index]);

        /// <summary>Positive to the right. On a road too narrow for both margins, the left one wins.</summary>
        public float SplineOffset
        {
            get;
            set => field = MathF.Max(MathF.Min(value, Road.RightWidth - TrackMargin), TrackMargin - Road.LeftWidth);
        }

        public Vector3 Position => _centre + _right * SplineOffset;
        public Vector3 LeftPosition => _centre - _right * (Road.LeftWidth + TrackMargin);
        public Vector3 RightPosition => _centre + _right * (Road.RightWidth + TrackMargin);

        private RacingSplinePointMetadata.Data Road => _metadata.DataValue;

        public void UpdateMetadata() => _metadata.RacingLineOffset = SplineOffset;
    }
}
