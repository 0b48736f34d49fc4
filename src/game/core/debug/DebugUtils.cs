using Vantor.Engine.Graphics;

namespace Vantor.Game.Core;

/// <summary>Marks that stay for a number of seconds, or for one frame at 0. Only developers see them.</summary>
public static class DebugUtils
{
    public static void DrawPoint(Vector3 point, float duration) => DrawPoint(point, Quaternion.Identity, duration);

    /// <summary>The three axes: right in red, up in green, forward in blue.</summary>
    public static void DrawPoint(Vector3 point, Quaternion rotation, float duration)
    {
        foreach (var axis in Axes)
            Line(point, point + rotation * axis, new Color(axis.X, axis.Y, axis.Z), duration);
    }

    public static void DrawPoint(Vector3 point, Color color, float duration) =>
        DrawPoint(point, Quaternion.Identity, color, duration);

    public static void DrawPoint(Vector3 point, Quaternion rotation, Color color, float duration)
    {
        foreach (var axis in Axes)
            Line(point, point + rotation * axis, color, duration);
    }

    public static void DrawBoundsXZ(Vector3 minBounds, Vector3 maxBounds, Color color, float duration)
    {
        Vector3[] loop = [minBounds, minBounds with { Z = maxBounds.Z }, maxBounds, maxBounds with { Z = minBounds.Z }];
        for (var i = 0; i < loop.Length; i++)
            Line(loop[i], loop[(i + 1) % loop.Length], color, duration);
    }

    private static Vector3[] Axes { get; } = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    private static void Line(Vector3 from, Vector3 to, Color color, float duration) =>
        ImmediateDrawing.Current.AddTimedLine(from, to, color, duration);
}
