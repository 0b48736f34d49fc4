/*
 * Turns path strings into PNG pictures. Png sets up a scaled canvas and passes a Sketch to the
 * caller's function, which builds shapes with Circle, Box and Checks and paints them with Fill and
 * Stroke. Inside, Mirrored and Moved change the canvas only while their callback runs, so they can
 * be nested.
 */
using SkiaSharp;

namespace Vantor.Server.Pictures;

/// <summary>Draws shapes given as SVG path data, on a canvas 100 units high.</summary>
internal sealed class Sketch(SKCanvas canvas)
{
    public const float Height = 100;

    public static readonly SKColor Ink = SKColor.Parse("#0E1426");
    public static readonly SKColor Gold = SKColor.Parse("#FFC93C");
    public static readonly SKColor Accent = SKColor.Parse("#22D3EE");
    public static readonly SKColor Action = SKColor.Parse("#FF7A1A");

    /// <summary>
    /// The height alone sets the scale, so units stay square and a wider picture just has more of
    /// them across. Whatever is left unpainted stays transparent.
    /// </summary>
    public static byte[] Png(int width, int height, Action<Sketch> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(height / Height);
        draw(new Sketch(surface.Canvas));
        // This is a view of the surface's own memory, so it has to be encoded before the surface
        // is disposed.
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3))!;
        return png.ToArray();
    }

    /// <summary>
    /// Two half circles, since an SVG arc that ends where it starts draws nothing. Numbers are
    /// written invariantly because a decimal comma would split 4.5 into two numbers.
    /// </summary>
    public static string Circle(float x, float y, float radius) =>
        FormattableString.Invariant(
            $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z"
        );

    /// <summary>
    /// Runs clockwise from the end of the top left corner. The corner may be at most half the
    /// shorter side, or the straight edges turn negative: 44 by 14 with corner 3 leaves edges of 38
    /// and 8. At 0 the arcs vanish and the corners are square.
    /// </summary>
    public static string Box(float x, float y, float width, float height, float corner = 0)
    {
        var (across, down, arc) = (
            width - 2 * corner,
            height - 2 * corner,
            FormattableString.Invariant($"a{corner} {corner} 0 0 1")
        );
        return FormattableString.Invariant(
            $"M{x + corner} {y}h{across}{arc} {corner} {corner}v{down}{arc} {-corner} {corner}h{-across}{arc} {-corner} {-corner}v{-down}{arc} {corner} {-corner}Z"
        );
    }

    /// <summary>The dark squares of a chequered flag.</summary>
    public static string Checks(float x, float y, float size, int columns, int rows) =>
        string.Concat(
            from row in Enumerable.Range(0, rows)
            from column in Enumerable.Range(0, columns)
            where (row + column) % 2 == 0
            select Box(x + column * size, y + row * size, size, size)
        );

    /// <summary>Towards white for a positive amount, towards the ink for a negative one.</summary>
    public static SKColor Shade(SKColor colour, float amount)
    {
        var target = amount > 0 ? SKColors.White : Ink;
        // The amount must lie between -1 and 1 for the result to fit a byte; 60 towards 255 by
        // 0.45 gives 147, the fraction dropped. The new colour is opaque, so apply any alpha after
        // shading.
        byte Mix(byte from, byte to) => (byte)(from + (to - from) * Math.Abs(amount));
        return new SKColor(Mix(colour.Red, target.Red), Mix(colour.Green, target.Green), Mix(colour.Blue, target.Blue));
    }

    /// <summary>Fills with one colour, or with a gradient through several from the shape's top to its bottom.</summary>
    public void Fill(string shape, params SKColor[] colours)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        // Tight bounds ignore the control points of curves, which can lie outside the shape and
        // would stretch the gradient beyond what is seen.
        var bounds = path.TightBounds;
        using var gradient = SKShader.CreateLinearGradient(
            new(0, bounds.Top),
            new(0, bounds.Bottom),
            colours,
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = gradient };
        canvas.DrawPath(path, paint);
    }

    public void Stroke(string shape, SKColor colour, float width)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            Color = colour,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    public void Inside(string shape, Action draw)
    {
        using var path = SKPath.ParseSvgPathData(shape);
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(path, antialias: true);
        draw();
    }

    /// <summary>
    /// Flips about x = 0, so what was drawn to the right now lies to the left; move the origin to
    /// the right-hand edge first.
    /// </summary>
    public void Mirrored(Action draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(-1, 1);
        draw();
    }

    /// <summary>
    /// The drawing is scaled first, then turned about its own origin, then moved, so x and y are in
    /// the units of the surrounding drawing and unaffected by the scale.
    /// </summary>
    public void Moved(float x, float y, float scale, Action draw, float degrees = 0)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        draw();
    }
}
