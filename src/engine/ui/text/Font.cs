/*
 * Loads one embedded typeface per FontFace, once, and shares it between direct Skia drawing and
 * RichTextKit, which reaches it through FaceMapper.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Vantor.Engine.UI;

/// <summary>
/// A member's name completes its resource name and doubles as a font family, and its value indexes
/// Typefaces, so values must run from 0 without gaps. SpanStyle also relies on Bold coming after
/// Regular.
/// </summary>
public enum FontFace
{
    Regular,
    Bold,
    BlackItalic,
}

/// <summary>A typeface at a size, in canvas units.</summary>
public readonly record struct Font(FontFace Face, float Size)
{
    private static readonly SKTypeface[] Typefaces = [.. Enum.GetValues<FontFace>().Select(Load)];

    public SKTypeface Typeface => Typefaces[(int)Face];

    internal static FontMapper Mapper { get; } = new FaceMapper();

    /// <summary>Unhinted, so that text keeps its shape while it moves and scales.</summary>
    public SKFont ToSkia() =>
        new(Typeface, Size)
        {
            Subpixel = true,
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };

    private static SKTypeface Load(FontFace face)
    {
        using var stream = typeof(Font).Assembly.GetManifestResourceStream($"Roboto-{face}");
        return SKTypeface.FromData(SKData.Create(stream));
    }

    private sealed class FaceMapper : FontMapper
    {
        /// <summary>
        /// The family is a face name written by SpanStyle; an unknown name makes the parse throw.
        /// </summary>
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            Typefaces[(int)Enum.Parse<FontFace>(style.FontFamily)];
    }
}
