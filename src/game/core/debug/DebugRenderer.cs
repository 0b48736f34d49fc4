using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>
/// Draws shapes for a developer, for this frame only. Outlines go into a batch of lines and filled shapes into one of
/// triangles, which the caller opens; <see cref="StatefulDebugRenderer"/> does that by itself.
/// </summary>
public static partial class DebugRenderer
{
    private static ImmediateDrawing Drawing => ImmediateDrawing.Current;

    /// <summary>Chooses whether the following batches are hidden by what lies in front of them.</summary>
    public static void SetMaterial(bool zTested) => Drawing.IsDepthTested = zTested;

    public static void BeginLines() => Drawing.Begin(Primitive.Lines);

    public static void BeginTriangles() => Drawing.Begin(Primitive.Triangles);

    public static void End() => Drawing.End();

    public static void BeginLocalSpace(Matrix4x4 matrix) => Drawing.PushSpace(matrix);

    public static void EndLocalSpace() => Drawing.PopSpace();

    public static void DrawLine(Vector3 p1, Vector3 p2, Color color) => Emit(color, p1, p2);

    public static void DrawPoint(Vector3 point, float radius, Color color)
    {
        foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.Right, -Vector3.Forward, Vector3.Up])
            Emit(color, point - axis * radius, point + axis * radius);
    }

    public static void DrawArrow(Vector3 p1, Vector3 p2, Color color, float headSize)
    {
        DrawLine(p1, p2, color);
        DrawArrowHead(p2, (p2 - p1).Normalized, color, headSize);
    }

    public static void DrawArrowHead(Vector3 point, Vector3 direction, Color color, float headSize)
    {
        var (a, b) = Barbs(point, direction, headSize);
        Emit(color, point, a, point, b);
    }

    public static void DrawClosedArrowHead(Vector3 point, Vector3 direction, Color color, float headSize)
    {
        var (a, b) = Barbs(point, direction, headSize);
        Emit(color, point, a, point, b, a, b);
    }

    public static void DrawSolidArrowHead(Vector3 point, Vector3 direction, Color color, float headSize)
    {
        var (a, b) = Barbs(point, direction, headSize);
        Emit(color, point, a, b);
    }

    private static (Vector3, Vector3) Barbs(Vector3 point, Vector3 direction, float size)
    {
        var side = RenderWorld.Current.MainCamera is { } camera
            ? Vector3.Cross(direction, camera.Node.Forward).Normalized
            : Vector3.Right;
        return (point - (direction + side).Normalized * size, point - (direction - side).Normalized * size);
    }

    private static void Emit(Color color, params ReadOnlySpan<Vector3> points)
    {
        Drawing.Color = color;
        Drawing.Add(points);
    }
}
