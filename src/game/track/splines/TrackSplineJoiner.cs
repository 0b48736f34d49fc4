/*
 * Builds one spline from the pieces in the order given. Each piece's points are first copied into
 * world space and driving order, then appended, with the two points at a seam merged into one. The
 * copies carry their own metadata, so later changes leave the pieces alone.
 */
using Vantor.Engine.Splines;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Track.Splines;

/// <summary>Joins copies of the pieces' splines into the race spline, in world space.</summary>
public static class TrackSplineJoiner
{
    public static Spline Join(IEnumerable<TrackPiece> pieces, float pieceScale, bool isCircuit)
    {
        List<ControlPoint> joined = [];
        foreach (var piece in pieces)
        {
            var points = InDrivingOrder(piece, pieceScale).ToArray();
            if (joined is [.., var last])
            {
                // The joint replaces both points of the seam: three pieces of 4 points give 10,
                // and a circuit 9.
                points[0] = Joint(last, points[0]);
                joined.RemoveAt(joined.Count - 1);
            }
            joined.AddRange(points);
        }

        if (isCircuit)
        {
            // A circuit's last point repeats its first, so only its incoming handle is kept. This
            // needs at least one piece.
            joined[0] = joined[0] with { HandleIn = joined[^1].HandleIn };
            joined.RemoveAt(joined.Count - 1);
        }
        return new Spline(joined, isCircuit).Named("Track Spline").With(new TrackSpline());
    }

    private static IEnumerable<ControlPoint> InDrivingOrder(TrackPiece piece, float pieceScale)
    {
        var points = piece.Spline.Points.Select(point =>
        {
            var road = RacingSplinePointMetadata.Of(point).DataValue;
            var metadata = new RacingSplinePointMetadata(road with { IsBridge = piece.IsBridge });
            // Driven backwards, the road's left edge is on the right.
            var (left, right) = piece.IsReversed
                ? (road.RightWidth, road.LeftWidth)
                : (road.LeftWidth, road.RightWidth);
            metadata.SetLeftAndRight(left * pieceScale, right * pieceScale);
            return point.Transformed(piece.Spline.Node.WorldMatrix) with { Metadata = metadata };
        });
        return piece.IsReversed ? points.Reverse().Select(point => point.Flipped()) : points;
    }

    // The next piece's first point stands for both.
    private static ControlPoint Joint(ControlPoint last, ControlPoint first)
    {
        var metadata = RacingSplinePointMetadata.Of(first);
        // A seam counts as bridge if either side does. The metadata changed here is the copy from
        // InDrivingOrder.
        if (RacingSplinePointMetadata.Of(last).IsBridge)
            metadata.DataValue = metadata.DataValue with { IsBridge = true };
        return first with { Position = (last.Position + first.Position) / 2f, HandleIn = last.HandleIn };
    }
}
