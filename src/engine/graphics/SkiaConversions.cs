/*
 * Extension methods that pass the engine's colours, points and rectangles to Skia, whose
 * rectangles take right and bottom edges, not a size.
 */
using SkiaSharp;

namespace Vantor.Engine.Graphics;

public static class SkiaConversions
{
    public static SKColor ToSkia(this Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new SKColor(r, g, b, a);
    }

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    public static SKRect ToSkia(this Rect rect) => new(rect.X, rect.Y, rect.XMax, rect.YMax);
}
