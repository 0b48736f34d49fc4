/*
 * Paints an advertising board as a texture and wraps it in a slightly glowing material. The
 * painting goes in a fixed order: background, ornament on the left, the same ornament under a half
 * turn on the right, and the word last, on top. One paint object serves all of these, so each step
 * sets the style that it needs.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;
using Vantor.Engine.UI;

namespace Vantor.Art.Scenery;

public enum AdMotif
{
    Chevrons,
    Chequers,
    Stripes,
    Rings,
}

/// <summary>An advertising board, four times as wide as it is high: a word between two ornaments.</summary>
public sealed record AdDesign(string Text, Color Background, Color Ink, Color Accent, AdMotif Motif)
{
    private const int Width = 512;
    private const int Height = 128;
    private const float MotifWidth = 84f;

    // A little glow keeps the boards readable in shade and at night.
    public Material ToMaterial() =>
        new()
        {
            Texture = Texture.Paint(Width, Height, Paint),
            Smoothness = 0.35f,
            Glow = 0.2f,
        };

    private void Paint(SKCanvas canvas)
    {
        canvas.Clear(Background.ToSkia());
        using var paint = new SKPaint { IsAntialias = true, Color = Accent.ToSkia() };
        PaintMotif(canvas, paint);
        // A half turn about the centre brings the left ornament to the right end, so chevrons
        // point at the word from both sides. The matrix must be reset afterwards, or the word
        // would be upside down.
        canvas.RotateDegrees(180f, Width / 2f, Height / 2f);
        PaintMotif(canvas, paint);
        canvas.ResetMatrix();

        using var font = new Font(FontFace.BlackItalic, 88f).ToSkia();
        // The word may take 512 - 168 - 16 = 328 pixels. One that measures 410 at size 88 shrinks
        // by 0.8 to 70.4; a shorter one keeps its size.
        font.Size *= MathF.Min(1f, (Width - 2f * MotifWidth - 16f) / font.MeasureText(Text));
        (paint.Color, paint.Style) = (Ink.ToSkia(), SKPaintStyle.Fill);
        canvas.DrawText(Text, Width / 2f, Height / 2f + font.Size * 0.36f, SKTextAlign.Center, font, paint);
    }

    private void PaintMotif(SKCanvas canvas, SKPaint paint)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 11f;
        for (var i = 0; i < 3; i++)
        {
            // The three steps start at 8, 31 and 54, which keeps the ornament within MotifWidth.
            var x = 8f + i * 23f;
            switch (Motif)
            {
                case AdMotif.Chevrons:
                    canvas.DrawLine(x, 22f, x + 24f, 67f, paint);
                    canvas.DrawLine(x, 106f, x + 24f, 61f, paint);
                    break;
                case AdMotif.Stripes:
                    // The ends lie 8 pixels outside the canvas, so the stripes are cut off cleanly
                    // by the board's edges.
                    canvas.DrawLine(x + 26f, -8f, x - 6f, Height + 8f, paint);
                    break;
                case AdMotif.Rings:
                    // Centred on the board's edge, so only half of each ring shows, with radii of
                    // 22, 45 and 68.
                    canvas.DrawCircle(0f, Height / 2f, x + 14f, paint);
                    break;
                case AdMotif.Chequers:
                    PaintChequerColumn(canvas, paint, i);
                    break;
            }
        }
    }

    private static void PaintChequerColumn(SKCanvas canvas, SKPaint paint, int column)
    {
        const float square = Height / 5f;
        paint.Style = SKPaintStyle.Fill;
        // Columns 0 and 2 fill rows 0, 2 and 4, and column 1 fills rows 1 and 3.
        for (var row = column % 2; row < 5; row += 2)
            canvas.DrawRect(column * square, row * square, square, square, paint);
    }
}
