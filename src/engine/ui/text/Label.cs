namespace Vantor.Engine.UI;

/// <summary>Something that shows words, so that scripts and tests can read the screen.</summary>
public interface IReadable : IHasNode
{
    string PlainText { get; }
}

/// <summary>Rich text. What does not fit wraps up to <see cref="MaxLines"/>, then shrinks, then ends in an ellipsis.</summary>
public sealed class Label(Text text, Font font) : Graphic, IReadable
{
    private const float SmallestSize = 14f;
    private const float SmallestShare = 0.65f;
    private const float ShrinkStep = 0.93f;

    // Italics lean out of their advance, and a width that was measured must still hold the text after rounding.
    private const float Slack = 1f;

    private List<TextSpan>? _spans;
    private Vector2? _unwrappedSize;
    private (Vector2 Room, ShapedText Shape)? _fitted;

    public Text Text
    {
        get;
        set => Change(ref field, value);
    } = text;

    public Font Font
    {
        get;
        set => Change(ref field, value);
    } = font;

    /// <summary>Null for as many as it takes.</summary>
    public int? MaxLines
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Where the text sits in its rectangle, in fractions from the top left.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = new(0f, 0.5f);

    /// <summary>A hard shadow that keeps it legible over the 3D scene.</summary>
    public bool HasShadow { get; set; }

    public string PlainText => string.Concat(Spans.Select(span => span.Text));

    /// <summary>It ends in an ellipsis at its present size.</summary>
    public bool IsCutOff => Fitted(Node.Rect.Size).IsCutOff;

    private List<TextSpan> Spans => _spans ??= RichText.Parse(Text.ToString());

    public override Vector2 Measure(float availableWidth)
    {
        var unwrapped = _unwrappedSize ??= new ShapedText(Spans, Font).Size + new Vector2(Slack, 0f);
        if (unwrapped.X <= availableWidth + Slack / 2f)
            return unwrapped;

        var wrapped = MaxLines == 1 ? unwrapped : new ShapedText(Spans, Font, availableWidth, MaxLines).Size;
        return new Vector2(availableWidth, wrapped.Y);
    }

    public override void Draw(Painter painter, Rect area)
    {
        var shape = Fitted(area.Size);
        var corner = CornerOf(shape, area);
        if (HasShadow)
            shape.Draw(
                painter,
                corner + new Vector2(0f, 1f + Font.Size / 24f),
                Color.Black.WithAlpha(0.45f * Color.A),
                asShadow: true
            );
        shape.Draw(painter, corner, Color);
    }

    /// <summary>The id of the link at a point of the canvas.</summary>
    public string? LinkAt(Vector2 point)
    {
        var shape = Fitted(Node.Rect.Size);
        return shape.LinkAt(Node.Rect.ToLocal(point) - CornerOf(shape, Node.Rect.Local));
    }

    protected override void OnCreated() => App.Current.Localiser.LanguageChanged += Refresh;

    protected override void OnDestroyed() => App.Current.Localiser.LanguageChanged -= Refresh;

    private Vector2 CornerOf(ShapedText shape, Rect area) =>
        area.Min + new Vector2(0f, (area.Height - shape.Size.Y) * Alignment.Y);

    private ShapedText Fitted(Vector2 room)
    {
        if (_fitted?.Room != room)
            _fitted = (room, Fit(room));
        return _fitted.Value.Shape;
    }

    private ShapedText Fit(Vector2 room)
    {
        var smallest = MathF.Min(Font.Size, MathF.Max(SmallestSize, Font.Size * SmallestShare));
        for (var size = Font.Size; size > smallest; size *= ShrinkStep)
        {
            var shape = new ShapedText(Spans, Font with { Size = size }, room.X, MaxLines, Alignment.X);
            if (!shape.IsCutOff && (MaxLines == 1 || shape.Size.Y <= room.Y + Slack))
                return shape;
        }

        var linesThatFit = Math.Max(1, (int)(room.Y / (smallest * 1.17f)));
        var lines = Math.Min(MaxLines ?? int.MaxValue, linesThatFit);
        return new ShapedText(Spans, Font with { Size = smallest }, room.X, lines, Alignment.X);
    }

    private void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;

        property = value;
        Refresh();
    }

    private void Refresh()
    {
        (_spans, _unwrappedSize, _fitted) = (null, null, null);
        InvalidateLayout();
    }
}
