namespace Vantor.Engine.UI;

/// <summary>
/// A node's rectangle, in canvas units with y down. By default it fills what its parent gives it and asks for as much
/// as its contents need. Changing a layout property lays the canvas out again; changing a visual one costs nothing.
/// </summary>
public sealed class UiRect
{
    private readonly Node _node;
    private (float Width, Vector2 Size)? _measured;
    private bool _isArranged;

    internal UiRect(Node node) => _node = node;

    public Anchor Anchor
    {
        get;
        set => Change(ref field, value);
    } = Anchor.Fill;

    /// <summary>The point of the rectangle that sits on its anchor, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    public float? Width
    {
        get;
        set => Change(ref field, value);
    }
    public float? Height
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    }
    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = new(float.PositiveInfinity);
    public Insets Margin
    {
        get;
        set => Change(ref field, value);
    }
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its share of what a row or column has to spare.</summary>
    public float Grow
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Placed by its anchor in the parent's whole rectangle, whatever the parent's layout, and adds nothing to its size.</summary>
    public bool Floats
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>How the children are placed.</summary>
    public UiLayout Layout
    {
        get;
        set => Change(ref field, value);
    } = UiLayout.Stack;

    /// <summary>Moves the picture without disturbing the layout, as do the scale and the rotation.</summary>
    public Vector2 Shift { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Fades the node and everything under it.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>When set, the children are masked by this rectangle, with corners of this radius.</summary>
    public float? MaskRadius { get; set; }

    /// <summary>When false, pointers pass through the node and everything under it.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>Where the last layout put it, in its parent.</summary>
    public Rect Frame { get; private set; }

    public Vector2 Size => Frame.Size;

    /// <summary>The rectangle in its own space.</summary>
    public Rect Local => new(Vector2.Zero, Size);

    /// <summary>The upright rectangle around it on the canvas.</summary>
    public Rect OnCanvas
    {
        get
        {
            var matrix = ToCanvasMatrix;
            var size = Vector2.Abs(matrix.X) * Size.X + Vector2.Abs(matrix.Y) * Size.Y;
            return Rect.Around(Vector2.Transform(Size / 2f, matrix), size);
        }
    }

    internal Matrix3x2 ToParentMatrix =>
        Scale == Vector2.One && Rotation == 0f
            ? Matrix3x2.CreateTranslation(Frame.Min + Shift)
            : Matrix3x2.CreateScale(Scale, Pivot * Size)
                * Matrix3x2.CreateRotation(Rotation * MathX.DegreesToRadians, Pivot * Size)
                * Matrix3x2.CreateTranslation(Frame.Min + Shift);

    /// <summary>Those that the layout places: active, and not floating.</summary>
    internal FlowChildren Flow => new(_node.Children);

    private Matrix3x2 ToCanvasMatrix =>
        _node.Parent is null || _node.Get<Canvas>() is not null
            ? ToParentMatrix
            : ToParentMatrix * _node.Parent.Rect.ToCanvasMatrix;

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, ToCanvasMatrix);

    public Vector2 ToLocal(Vector2 onCanvas) =>
        Matrix3x2.Invert(ToCanvasMatrix, out var inverse) ? Vector2.Transform(onCanvas, inverse) : default;

    /// <summary>The size that it asks for, margin included, when it may be up to this wide.</summary>
    public Vector2 Measure(float availableWidth)
    {
        if (_measured is var (width, known) && width == availableWidth)
            return known;

        var ownWidth = MathF.Min(Width ?? availableWidth - Margin.Size.X, MaxSize.X);
        var content = Width is null || Height is null ? MeasureContent(MathF.Max(ownWidth, MinSize.X)) : default;
        var size = Limit(new Vector2(Width ?? content.X, Height ?? content.Y)) + Margin.Size;
        _measured = (availableWidth, size);
        return size;
    }

    /// <summary>For layouts: places it in a slot of its parent by its anchor. Along <paramref name="filledAxis"/> it takes the whole slot.</summary>
    public void Arrange(Rect slot, int filledAxis = -1)
    {
        var room = Margin.Inside(slot);
        var span = room.Size * (Anchor.Max - Anchor.Min);
        var width = filledAxis == 0 ? room.Width : Width ?? (Anchor.Stretches(0) ? span.X : Unmargined(slot.Width).X);
        var height =
            filledAxis == 1
                ? room.Height
                : Height ?? (Anchor.Stretches(1) ? span.Y : Unmargined(width + Margin.Size.X).Y);
        var size = Limit(new Vector2(width, height));

        var corner = room.At(Anchor.Min + (Anchor.Max - Anchor.Min) * Pivot) - Pivot * size;
        if (filledAxis >= 0)
            corner[filledAxis] = room.Min[filledAxis];
        MoveTo(new Rect(corner + Offset, size));
    }

    internal void ForgetLayout() => (_measured, _isArranged) = (null, false);

    private void MoveTo(Rect frame)
    {
        var isUpToDate = _isArranged && frame.Size == Size;
        Frame = frame;
        if (isUpToDate)
            return;

        _isArranged = true;
        Layout.Arrange(this, Padding.Inside(Local));
        for (var i = 0; i < _node.Children.Count; i++)
        {
            if (_node.Children[i] is { IsActiveSelf: true, Rect: { Floats: true } floating })
                floating.Arrange(Local);
        }
    }

    private Vector2 MeasureContent(float width)
    {
        var size = Layout.Measure(this, width - Padding.Size.X) + Padding.Size;
        for (var i = 0; i < _node.Components.Count; i++)
        {
            if (_node.Components[i] is Graphic graphic)
                size = Vector2.Max(size, graphic.Measure(width));
        }
        return size;
    }

    private Vector2 Unmargined(float availableWidth) => Measure(availableWidth) - Margin.Size;

    private Vector2 Limit(Vector2 size) => Vector2.Max(MinSize, Vector2.Min(size, MaxSize));

    private void Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return;

        property = value;
        _node.InvalidateLayout();
    }

    internal struct FlowChildren(IReadOnlyList<Node> children)
    {
        private int _index = -1;

        public readonly UiRect Current => children[_index].Rect;

        public readonly int Count
        {
            get
            {
                var count = 0;
                foreach (var _ in this)
                    count++;
                return count;
            }
        }

        public readonly FlowChildren GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < children.Count)
            {
                if (children[_index] is { IsActiveSelf: true, Rect.Floats: false })
                    return true;
            }
            return false;
        }
    }
}
