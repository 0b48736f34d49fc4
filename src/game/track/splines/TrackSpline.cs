/*
 * Draws a road over its spline as a debugging aid. DrawSelected samples the spline into
 * cross-sections, fills the strip between neighbours, then runs a line through their racing line
 * points. Nothing is drawn unless the node has a running spline.
 */
using Vantor.Engine.Splines;
using static Vantor.Game.Core.StatefulDebugRenderer;

namespace Vantor.Game.Track.Splines;

/// <summary>Marks the spline on its node as a road's. Selected in the console, it shows the road's width and racing line.</summary>
public sealed class TrackSpline : Component, IDebugDrawable
{
    public const float TrackMargin = 2.4f;

    private const float Lift = 0.3f;

    private static readonly Color RoadColor = new(0f, 1f, 0f, 0.3f);
    private static readonly Color LineColor = new(1f, 0f, 0f);

    public void DrawSelected(StatefulDebugRenderer renderer)
    {
        if (Node.Get<Spline>() is not { IsRunning: true } spline)
            return;

        // One section per whole metre, counted from 0: a length of 10.6 gives 11 sections, at 0 to
        // 10, and so 10 polygons.
        var sections = Enumerable
            .Range(0, (int)spline.Length + 1)
            .Select(metres => SectionAt(spline, metres))
            .ToArray();
        foreach (var (near, far) in sections.Zip(sections.Skip(1)))
            renderer.DrawPolygon(near.Left, far.Left, far.Right, near.Right, RoadColor, FillMode.FILLED);
        renderer.DrawThickLine([.. sections.Select(section => section.Line)], Node.Up, TrackMargin, LineColor);
    }

    private static (Vector3 Left, Vector3 Line, Vector3 Right) SectionAt(Spline spline, float distance)
    {
        var tf = spline.DistanceToTf(distance);
        var road = spline.MetadataAt<RacingSplinePointMetadata.Data>(tf);
        var centre = spline.WorldPositionAt(tf) + Vector3.Up * Lift;
        // The widths are in the spline's own units, so the node's scale turns them into world
        // lengths.
        var right = spline.GetRightWorldSpace(tf) * spline.Node.Scale.X;
        return (centre - right * road.LeftWidth, centre + right * road.RacingLine, centre + right * road.RightWidth);
    }
}
