/*
 * Defines what a canvas can hold, along with simple shapes that keep their constructor arguments
 * and pass them to the renderer's method of the same kind when drawn.
 */
using static Vantor.Game.Core.StatefulDebugRenderer;

namespace Vantor.Game.Core;

/// <summary>Something that a <see cref="DebugCanvas"/> holds until it is drawn.</summary>
public abstract class DebugCanvasObject
{
    /// <summary>
    /// Can be called repeatedly on one object, because a canvas keeps its shapes after drawing. An
    /// implementation should therefore not use up its own data.
    /// </summary>
    public abstract void Draw(StatefulDebugRenderer renderer);
}

public sealed class DebugCanvasLine(Vector3 start, Vector3 end, Color color) : DebugCanvasObject
{
    public override void Draw(StatefulDebugRenderer renderer) => renderer.DrawLine(start, end, color);
}

public sealed class DebugCanvasArrow(Vector3 start, Vector3 end, Color color, float headSize) : DebugCanvasObject
{
    public override void Draw(StatefulDebugRenderer renderer) => renderer.DrawArrow(start, end, color, headSize);
}

public sealed class DebugCanvasPoint(Vector3 point, float radius, Color color) : DebugCanvasObject
{
    public override void Draw(StatefulDebugRenderer renderer) => renderer.DrawPoint(point, radius, color);
}

/// <summary>
/// The corners are joined in the order given, so they must run around the edge and not across it.
/// </summary>
public sealed class DebugCanvasPolygon(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Color color, FillMode fillMode)
    : DebugCanvasObject
{
    public override void Draw(StatefulDebugRenderer renderer) => renderer.DrawPolygon(p1, p2, p3, p4, color, fillMode);
}

/// <summary>Keeps the caller's list, and so shows whatever it holds at the time of drawing.</summary>
public sealed class DebugCanvasThickLine(IReadOnlyList<Vector3> points, Vector3 up, float thickness, Color color)
    : DebugCanvasObject
{
    public override void Draw(StatefulDebugRenderer renderer) => renderer.DrawThickLine(points, up, thickness, color);
}
