/*
 * Gives the quadtree its overlap and containment tests, and compares rectangles within a small
 * tolerance.
 */
namespace Vantor.Game.Track.Terrain;

/// <summary>Strict rectangle tests: edges that only touch do not count.</summary>
public static class RectUtils
{
    public static bool IntersectsWith(Rect a, Rect b) => a.Overlaps(b);

    /// <summary>
    /// A rectangle does not contain itself, so an item that exactly fills the root makes the tree
    /// grow.
    /// </summary>
    public static bool Contains(Rect a, Rect b) => a.XMax > b.XMax && a.X < b.X && a.Y < b.Y && a.YMax > b.YMax;

    public static bool ApproxEquals(Rect rect, Rect other) =>
        MathF.Abs(rect.X - other.X) < 0.0001f
        && MathF.Abs(rect.Y - other.Y) < 0.001f
        && MathF.Abs(rect.Width - other.Width) < 0.001f
        && MathF.Abs(rect.Height - other.Height) < 0.001f;
}
