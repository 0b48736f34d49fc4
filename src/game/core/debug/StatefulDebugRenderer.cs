/*
 * Tracks which kind of batch is open on the static DebugRenderer, so that callers can draw shapes
 * in whatever order they like. Each draw method first asks for lines or triangles; SwitchTo ends
 * the open batch and begins another only when the kind changes. Construct it, draw, then dispose
 * of it, which ends the last batch. CurrentState must match what DebugRenderer really has open, so
 * Begin and End calls made elsewhere during the pass would break it.
 */
namespace Vantor.Game.Core;

/// <summary>A pass of debug drawing that opens and ends batches by itself, so that outlines and filled shapes can be mixed.</summary>
public class StatefulDebugRenderer : IDisposable
{
    /// <summary>
    /// Sets the material for the whole pass. No batch is open until the first draw call.
    /// </summary>
    public StatefulDebugRenderer(bool zTest)
    {
        DebugRenderer.SetMaterial(zTest);
        CurrentState = State.INITIALISED;
    }

    /// <summary>
    /// LINES and TRIANGLES mean that a batch of that kind is open; the other two mean that none is.
    /// </summary>
    public enum State
    {
        NOT_INITIALISED,
        INITIALISED,
        LINES,
        TRIANGLES,
    }

    public enum FillMode
    {
        OUTLINE,
        FILLED,
    }

    public enum ArcOutlineMode
    {
        ARC_ONLY,
        ARC_AND_RADIUSES,
    }

    public State CurrentState { get; private set; }

    public void DrawLine(Vector3 start, Vector3 end, Color color)
    {
        SwitchToLines();
        DebugRenderer.DrawLine(start, end, color);
    }

    public void DrawArrow(Vector3 start, Vector3 end, Color color, float headSize)
    {
        SwitchToLines();
        DebugRenderer.DrawArrow(start, end, color, headSize);
    }

    public void DrawPoint(Vector3 point, float radius, Color color)
    {
        SwitchToLines();
        DebugRenderer.DrawPoint(point, radius, color);
    }

    public void DrawSphere(Vector3 pos, float size, Color color)
    {
        SwitchToLines();
        DebugRenderer.DrawSphere(pos, size, color);
    }

    public void DrawCircle(Vector3 pos, Vector3 forwards, float size, Color color, FillMode fillMode)
    {
        if (BeginIsFilled(fillMode))
            DebugRenderer.DrawSolidCircle(pos, forwards, size, color);
        else
            DebugRenderer.DrawCircle(pos, forwards, size, color);
    }

    public void DrawEllipse(Vector3 pos, Vector3 forwards, Vector3 right, Vector2 size, Color color, FillMode fillMode)
    {
        if (BeginIsFilled(fillMode))
            DebugRenderer.DrawSolidEllipse(pos, forwards, right, size, color);
        else
            DebugRenderer.DrawEllipse(pos, forwards, right, size, color);
    }

    public void DrawPolygon(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Color color, FillMode fillMode)
    {
        if (BeginIsFilled(fillMode))
            DebugRenderer.DrawFilledPolygon(p1, p2, p3, p4, color);
        else
            DebugRenderer.DrawPolygon(p1, p2, p3, p4, color);
    }

    public void DrawConvexPolygon(IReadOnlyList<Vector3> points, Color color, FillMode fillMode)
    {
        if (BeginIsFilled(fillMode))
            DebugRenderer.DrawFilledConvexPolygon(points, color);
        else
            DebugRenderer.DrawPolygon(points, color);
    }

    public void DrawCuboid(Vector3 center, Quaternion rotation, Vector3 extents, Color color, FillMode fillMode)
    {
        if (BeginIsFilled(fillMode))
            DebugRenderer.DrawFilledCuboid(center, rotation, extents, color);
        else
            DebugRenderer.DrawCuboid(center, rotation, extents, color);
    }

    public void DrawCuboid(Bounds bounds, Quaternion rotation, Color color, FillMode fillMode) =>
        DrawCuboid(bounds.Center, rotation, bounds.Extents, color, fillMode);

    /// <summary>
    /// Has no fill mode, because the thickness is made of triangles even though the input is a
    /// line.
    /// </summary>
    public void DrawThickLine(IReadOnlyList<Vector3> points, Vector3 up, float thickness, Color color)
    {
        SwitchToTriangles();
        DebugRenderer.DrawThickLine(points, up, thickness, color);
    }

    /// <summary>
    /// The outline goes through the point-list DrawPolygon with three corners;
    /// DebugRenderer.DrawTriangle serves the filled case and needs a triangle batch.
    /// </summary>
    public void DrawTriangle(Vector3 p1, Vector3 p2, Vector3 p3, Color color, FillMode fillMode)
    {
        if (BeginIsFilled(fillMode))
            DebugRenderer.DrawTriangle(p1, p2, p3, color);
        else
            DebugRenderer.DrawPolygon([p1, p2, p3], color);
    }

    public void DrawArc(
        Vector3 center,
        Vector3 normal,
        Vector3 from,
        float angle,
        float radius,
        Color color,
        FillMode fillMode,
        ArcOutlineMode arcOutlineMode
    )
    {
        // Counts only for an outline; the filled arc ignores it.
        var hasRadii = arcOutlineMode == ArcOutlineMode.ARC_AND_RADIUSES;
        if (BeginIsFilled(fillMode))
            DebugRenderer.DrawFilledArc(center, normal, from, angle, radius, color);
        else
            DebugRenderer.DrawArc(center, normal, from, angle, radius, hasRadii, color);
    }

    public void DrawHeightMap(
        float[] heights,
        int heightMapWidth,
        int heightMapHeight,
        Vector3 origin,
        Quaternion rotation,
        float widthX,
        float widthZ,
        Color[] colors
    )
    {
        SwitchToTriangles();
        // The state has to be reset after this call. If it stayed at TRIANGLES, a filled shape
        // drawn next would find no batch open, and a line drawn next would call End a second time.
        DebugRenderer.DrawHeightMap(heights, heightMapWidth, heightMapHeight, origin, rotation, widthX, widthZ, colors);

        // It has ended the batch.
        CurrentState = State.INITIALISED;
    }

    /// <summary>
    /// Ends an open batch. A second call finds the state unchanged and does nothing. Draw nothing
    /// afterwards, since that would open a batch that only another Dispose ends.
    /// </summary>
    public virtual void Dispose() => SwitchTo(State.NOT_INITIALISED);

    /// <summary>Opens the batch that the mode needs, and says whether that is one of triangles.</summary>
    private bool BeginIsFilled(FillMode fillMode)
    {
        // FILLED gives TRIANGLES and true, OUTLINE gives LINES and false. The batch is already
        // open when the caller picks its draw call, so both branches can draw at once.
        SwitchTo(fillMode == FillMode.FILLED ? State.TRIANGLES : State.LINES);
        return CurrentState == State.TRIANGLES;
    }

    private void SwitchToLines() => SwitchTo(State.LINES);

    private void SwitchToTriangles() => SwitchTo(State.TRIANGLES);

    private void SwitchTo(State next)
    {
        // Neighbouring shapes of one kind share a batch. Two lines, a filled circle and Dispose
        // give BeginLines, End, BeginTriangles, End.
        if (next == CurrentState)
            return;

        // INITIALISED and NOT_INITIALISED have nothing to end, and one batch must end before
        // another begins.
        if (CurrentState is State.LINES or State.TRIANGLES)
            DebugRenderer.End();
        CurrentState = next;
        if (next == State.LINES)
            DebugRenderer.BeginLines();
        else if (next == State.TRIANGLES)
            DebugRenderer.BeginTriangles();
    }
}
