/*
 * The constructor gives each span to a RichTextKit block with a style that carries the span, and
 * lays the block out at once. Size, hit tests and caret positions are read from that layout. The
 * first Draw turns its runs into Skia blobs and keeps them; later draws reuse them with any
 * colour, since none is baked in. SpanOf leads from a laid-out run back to its span, for colour,
 * link and sprite.
 */
using SkiaSharp;
using Topten.RichTextKit;

namespace Vantor.Engine.UI;

/// <summary>Rich text broken into lines and turned into glyphs, ready to be drawn every frame in any colour.</summary>
internal sealed class ShapedText
{
    // A letter holds a sprite's place: unlike a space, it is neither trimmed nor a place to break the line.
    private const string SpritePlaceholder = "M";
    private const float SpriteSize = 1.15f;

    private readonly TextBlock _block;
    private readonly Font _font;
    private List<Run>? _runs;

    public ShapedText(
        IEnumerable<TextSpan> spans,
        Font font,
        float maxWidth = float.PositiveInfinity,
        int? maxLines = null,
        float align = 0f
    )
    {
        _font = font;
        // An infinite width becomes null, which sets no limit, and a finite one is raised to at
        // least 1, so that zero or negative room can still be laid out.
        _block = new TextBlock
        {
            FontMapper = Font.Mapper,
            MaxWidth = float.IsFinite(maxWidth) ? MathF.Max(1f, maxWidth) : null,
            MaxLines = maxLines,
            Alignment = align switch
            {
                < 0.25f => TextAlignment.Left,
                < 0.75f => TextAlignment.Center,
                _ => TextAlignment.Right,
            },
        };
        foreach (var span in spans)
            _block.AddText(span.Sprite is null ? span.Text : SpritePlaceholder, new SpanStyle(span, font));
        _block.Layout();
    }

    public Vector2 Size => new(_block.MeasuredWidth, _block.MeasuredHeight);

    // The block's own flag is also set when the text merely fills its last allowed line.
    public bool IsCutOff => _block.Lines is [.., var last] && last.Runs.Any(run => run.RunKind == FontRunKind.Ellipsis);

    public void Draw(Painter painter, Vector2 corner, Color color, bool asShadow = false)
    {
        foreach (var run in _runs ??= [.. _block.Lines.SelectMany(line => line.Runs).Select(MakeRun)])
        {
            if (run.Glyphs is not null)
            {
                // A span's own colour wins over the label's but is faded by its alpha: 0.8 under
                // 0.5 draws at 0.4. A shadow ignores it and stays one colour.
                var own = asShadow ? null : run.Span.Color;
                painter.Canvas.DrawText(
                    run.Glyphs,
                    corner.X,
                    corner.Y,
                    painter.Fill(own?.WithAlpha(own.Value.A * color.A) ?? color)
                );
            }
            else if (
                !asShadow
                && run.Span.Sprite is { } name
                && UiSystem.Current.InlineSprites.TryGetValue(name, out var sprite)
            )
            {
                // The sprite is a square centred on its placeholder's run, 23 units wide at font
                // size 20.
                sprite.Draw(
                    painter,
                    Rect.Around(corner + run.Area.Center, new Vector2(_font.Size * SpriteSize)),
                    color
                );
            }
        }
    }

    /// <summary>
    /// The point is relative to the text's top left corner, as laid out, not to the label's
    /// rectangle.
    /// </summary>
    public string? LinkAt(Vector2 point) =>
        _block
            .Lines.SelectMany(line => line.Runs)
            .Where(run => AreaOf(run).Contains(point))
            .Select(run => SpanOf(run).Link)
            .FirstOrDefault();

    /// <summary>Where the caret stands before a character of single-line text.</summary>
    public float CaretX(int index) =>
        _block.Length == 0
            ? 0f
            : _block.GetCaretInfo(new CaretPosition(_block.CharacterToCodePointIndex(index))).CaretXCoord;

    /// <summary>
    /// The block counts code points while callers count UTF-16 characters, so both caret methods
    /// convert; the two counts part after a surrogate pair. Only the first line is tested.
    /// </summary>
    public int IndexAt(float x) =>
        _block.Length == 0 ? 0 : _block.CodePointToCharacterIndex(_block.HitTestLine(0, x).ClosestCodePointIndex);

    /// <summary>
    /// A run without glyphs comes back with a null blob, which Draw takes as a sprite to look up
    /// or, without a sprite name, as nothing to paint.
    /// </summary>
    private Run MakeRun(FontRun run)
    {
        var span = SpanOf(run);
        // Line breaks are among the trailing white space, and the typeface would show them as boxes.
        if (span.Sprite is not null || run.Glyphs.Length == 0 || run.RunKind == FontRunKind.TrailingWhitespace)
            return new Run(span, AreaOf(run), null);

        using var font = _font.ToSkia();
        // Glyph numbers mean something only in the typeface that shaped the run, which may differ
        // from the font's own, as for bold spans.
        font.Typeface = run.Typeface;
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs.AsSpan(), font, run.GlyphPositions.AsSpan());
        return new Run(span, AreaOf(run), builder.Build());
    }

    /// <summary>
    /// A run whose style is not ours yields a default span, with no colour, link or sprite and a
    /// null Text.
    /// </summary>
    private static TextSpan SpanOf(FontRun run) => (run.Style as SpanStyle)?.Span ?? default;

    private static Rect AreaOf(FontRun run) => new(run.XCoord, run.Line.YCoord, run.Width, run.Line.Height);

    private readonly record struct Run(TextSpan Span, Rect Area, SKTextBlob? Glyphs);

    private sealed class SpanStyle : Style
    {
        public SpanStyle(TextSpan span, Font font)
        {
            Span = span;
            // The family name is how the face reaches FaceMapper. Bold lifts Regular to Bold,
            // while BlackItalic, which sorts after Bold, stays as it is.
            FontFamily = (span.IsBold && font.Face < FontFace.Bold ? FontFace.Bold : font.Face).ToString();
            FontSize = font.Size;
            // This goes by the label's face, not the span's, so a bold word in regular text keeps
            // the same line height.
            LineHeight = font.Face == FontFace.Regular ? 1.12f : 1f;
            // The spacing widens the placeholder letter to make room for the sprite, by 8 units at
            // size 20.
            LetterSpacing = span.Sprite is null ? 0f : font.Size * 0.4f;
        }

        public TextSpan Span { get; }
    }
}
