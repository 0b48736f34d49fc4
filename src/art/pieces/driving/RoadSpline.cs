/*
 * Samples a road path into the points of a spline. StationsOf chooses how far along the points
 * lie, by feature or by length, and PointAt turns each into a position with handles along the
 * road, a width and flags for the line and for respawning.
 */
using Vantor.Engine.Splines;

namespace Vantor.Art.Pieces;

/// <summary>The control points of a piece's spline.</summary>
internal static class RoadSpline
{
    private const float ArcadeHalfWidth = 4.5f;
    private const float MotorsportHalfWidth = 5.2f;

    // Where a car at racing speed comes down. The spline flies there from the lip, as the car does.
    private const float Touchdown = 0.65f;

    public static RoadPoint[] Of(RoadPath path)
    {
        // In rising order from 0 to 1, as PointAt finds neighbours by index. A plain turn 45 units
        // long gets 2 * 3 = 6 stretches and so 7 points; the even number puts one in the middle.
        var stations = StationsOf(path);
        return [.. stations.Select((_, index) => PointAt(path, stations, index))];
    }

    // The racing line moves only control points, so a turn has one about every ten units.
    private static float[] StationsOf(RoadPath path) =>
        path.Design.Feature switch
        {
            RoadFeature.Start => [0f, 0.4f, StartGrid.StartLine, 1f],
            RoadFeature.Finish => [0f, StartGrid.FinishLine, 0.6f, 1f],
            RoadFeature.Jump => [0f, RoadPath.JumpLip / 2f, RoadPath.JumpLip, Touchdown, 1f],
            _ =>
            [
                .. path.Frames(path.Turns || !path.IsLevel ? 2 * MathX.CeilToInt(path.Length / 20f) : path.Cells)
                    .Select(frame => frame.Along),
            ],
        };

    private static RoadPoint PointAt(RoadPath path, float[] stations, int index)
    {
        var frame = path.At(stations[index]);
        var point = new ControlPoint(frame.Position)
        {
            HandleIn = -frame.Forward * ThirdOfWayTo(index > 0 ? index - 1 : index + 1),
            HandleOut = frame.Forward * ThirdOfWayTo(index < stations.Length - 1 ? index + 1 : index - 1),
            Up = frame.Up,
        };
        // The exact comparison of floats works because the stations hold these same constants and
        // At keeps them unchanged. On a jump, the points at 0, 0.15 and 0.3 are bad for
        // respawning.
        return new RoadPoint(
            point,
            path.Design.Style == RoadStyle.Arcade ? ArcadeHalfWidth : MotorsportHalfWidth,
            IsLine: (path.Design.Feature, frame.Along)
                is
                    (RoadFeature.Start, StartGrid.StartLine)
                    or
                    (RoadFeature.Finish, StartGrid.FinishLine),
            IsBadPlaceToRespawn: path.Design.Feature == RoadFeature.Jump && frame.Along <= RoadPath.JumpLip
        );

        // Measures by two chords, to follow a curve better than one would. Neighbours 30 units
        // apart on a straight give handles of 10, which space a cubic curve evenly. An end point
        // borrows its only neighbour for both handles.
        float ThirdOfWayTo(int neighbour)
        {
            var halfWay = path.At((frame.Along + stations[neighbour]) / 2f).Position;
            var end = path.At(stations[neighbour]).Position;
            return (Vector3.Distance(frame.Position, halfWay) + Vector3.Distance(halfWay, end)) / 3f;
        }
    }
}
