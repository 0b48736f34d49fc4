/*
 * Show copies the text into a fixed buffer and adds up its width, Measure reports that width, and
 * Draw walks the same characters to paint them, shadow first. Both walks take blobs and advances
 * from GlyphOf, which builds a character the first time it is met and then serves it from a cache.
 */
using System.Globalization;
using SkiaSharp;

namespace Vantor.Engine.UI;

/// <summary>
/// A short figure that may change every frame, such as a race time: its digits keep a fixed width, and changing it
/// makes no garbage.
/// </summary>
public sealed class Readout(Font font) : Graphic, IReadable
{
    private const int Capacity = 32;
    private const float CapitalHeight = 0.711f;
    private const float LineHeight = 1.17f;

    private readonly Dictionary<char, (SKTextBlob? Blob, float Advance)> _glyphs = [];
    private readonly char[] _text = new char[Capacity];
    private int _length;
    private float _width;

    /// <summary>Where the figure sits in its rectangle: 0 left, 1 right.</summary>
    public float Alignment { get; set; } = 0.5f;

    public bool HasShadow { get; set; }

    public string PlainText => new(_text, 0, _length);

    public void Show(int number)
    {
        // An int needs at most 11 characters, sign included, so the formatting always fits.
        Span<char> digits = stackalloc char[Capacity];
        number.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        Show(digits[..length]);
    }

    public void Show(ReadOnlySpan<char> text)
    {
        // Text beyond the buffer's 32 characters is dropped, and the width counts only what is
        // kept.
        _length = Math.Min(text.Length, Capacity);
        text[.._length].CopyTo(_text);

        var width = 0f;
        foreach (var character in text[.._length])
            width += GlyphOf(character).Advance;
        // Digits share one advance, so going from 18 to 19 leaves the layout alone, while 9 to 10
        // widens the figure and asks for a new one.
        if (width != _width)
            InvalidateLayout();
        _width = width;
    }

    public override Vector2 Measure(float availableWidth) => new(_width, font.Size * LineHeight);

    public override void Draw(Painter painter, Rect area)
    {
        // The pen starts on the baseline, half a capital's height below the centre: 7.11 units at
        // size 20.
        var start = new Vector2((area.Width - _width) * Alignment, area.Center.Y + font.Size * CapitalHeight / 2f);
        if (HasShadow)
            Draw(painter, start + new Vector2(0f, 1f + font.Size / 24f), Color.Black.WithAlpha(0.45f * Color.A));
        Draw(painter, start, Color);
    }

    private void Draw(Painter painter, Vector2 pen, Color color)
    {
        var paint = painter.Fill(color);
        foreach (var character in _text.AsSpan(0, _length))
        {
            var (blob, advance) = GlyphOf(character);
            if (blob is not null)
                painter.Canvas.DrawText(blob, pen.X, pen.Y, paint);
            // A character without a blob still moves the pen, which keeps the drawn width equal to
            // the measured one.
            pen.X += advance;
        }
    }

    private (SKTextBlob? Blob, float Advance) GlyphOf(char character)
    {
        if (_glyphs.TryGetValue(character, out var glyph))
            return glyph;

        using var skia = font.ToSkia();
        var text = character.ToString();
        // A digit is drawn as itself but advances like a zero.
        return _glyphs[character] = (
            SKTextBlob.Create(text, skia),
            skia.MeasureText(char.IsAsciiDigit(character) ? "0" : text)
        );
    }
}
