/*
 * Records drawing calls as objects and replays them when Draw is given a renderer. Some shapes
 * have a DebugCanvasObject class of their own, while circles, spheres, triangles and arcs are kept
 * as a call wrapped in Deferred. Both kinds go through Add into one list, which keeps their order.
 * Draw leaves the list as it is, so the same shapes can be drawn again.
 */
using static Vantor.Game.Core.StatefulDebugRenderer;

namespace Vantor.Game.Core;

/// <summary>Shapes that can be added at any time and drawn later, in the order of adding, until they are cleared.</summary>
public sealed class DebugCanvas : DebugCanvasObject
{
    private readonly List<DebugCanvasObject> _debugCanvasObject = [];

    /// <summary>
    /// A held canvas draws its own shapes at its place in the order. A canvas must therefore not
    /// hold itself, even through another, or the calls would never end. Nor may a shape add to this
    /// list while it is drawn, as changing a list ends its enumeration with an exception.
    /// </summary>
    public override void Draw(StatefulDebugRenderer renderer)
    {
        foreach (var held in _debugCanvasObject)
            held.Draw(renderer);
    }

    public bool IsEmpty => _debugCanvasObject.Count == 0;

    public void Clear() => _debugCanvasObject.Clear();

    /// <summary>Holds any shape, or another canvas.</summary>
    public void Add(DebugCanvasObject shape) => _debugCanvasObject.Add(shape);

    public void DrawLine(Vector3 start, Vector3 end, Color color) => Add(new DebugCanvasLine(start, end, color));

    public void DrawArrow(Vector3 start, Vector3 end, Color color, float headSize) =>
        Add(new DebugCanvasArrow(start, end, color, headSize));

    public void DrawPoint(Vector3 point, float radius, Color color) => Add(new DebugCanvasPoint(point, radius, color));

    public void DrawPolygon(Vector3 p1, Vector3 p2, Vector3 p3, Vector3 p4, Color color, FillMode fillMode) =>
        Add(new DebugCanvasPolygon(p1, p2, p3, p4, color, fillMode));

    public void DrawThickLine(IReadOnlyList<Vector3> points, Vector3 up, float thickness, Color color) =>
        Add(new DebugCanvasThickLine(points, up, thickness, color));

    public void DrawCircle(Vector3 pos, Vector3 forwards, float size, Color color, FillMode fillMode) =>
        Add(new Deferred(renderer => renderer.DrawCircle(pos, forwards, size, color, fillMode)));

    public void DrawSphere(Vector3 pos, float size, Color color) =>
        Add(new Deferred(renderer => renderer.DrawSphere(pos, size, color)));

    public void DrawTriangle(Vector3 p1, Vector3 p2, Vector3 p3, Color color, FillMode fillMode) =>
        Add(new Deferred(renderer => renderer.DrawTriangle(p1, p2, p3, color, fillMode)));

    public void DrawArc(
        Vector3 center,
        Vector3 normal,
        Vector3 from,
        float angle,
        float radius,
        Color color,
        FillMode fillMode,
        ArcOutlineMode arcOutlineMode
    ) =>
        Add(
            new Deferred(renderer =>
                renderer.DrawArc(center, normal, from, angle, radius, color, fillMode, arcOutlineMode)
            )
        );

    /// <summary>
    /// Turns a lambda that has captured a shape's arguments into a canvas object, which spares a
    /// class for each shape. The renderer is the one passed to Draw, not one known when the shape
    /// was added.
    /// </summary>
    private sealed class Deferred(Action<StatefulDebugRenderer> draw) : DebugCanvasObject
    {
        public override void Draw(StatefulDebugRenderer renderer) => draw(renderer);
    }
}
