namespace Vantor.Engine.UI;

/// <summary>A way of placing a rectangle's children.</summary>
public abstract record UiLayout
{
    /// <summary>On top of each other, each by its own anchor.</summary>
    public static UiLayout Stack { get; } = new StackLayout();

    /// <param name="justify">Where the children gather when none grows: 0 at the start, 1 at the end.</param>
    public static UiLayout Row(float gap, float justify = 0f) => new LineLayout(0, gap, justify);

    public static UiLayout Column(float gap, float justify = 0f) => new LineLayout(1, gap, justify);

    /// <summary>As many cells to a row as fit, widened to fill it.</summary>
    public static UiLayout Grid(Vector2 leastCell, float gap) => new GridLayout(leastCell, gap);

    internal abstract Vector2 Measure(UiRect parent, float width);

    internal abstract void Arrange(UiRect parent, Rect area);

    private sealed record StackLayout : UiLayout
    {
        internal override Vector2 Measure(UiRect parent, float width)
        {
            var size = Vector2.Zero;
            foreach (var child in parent.Flow)
                size = Vector2.Max(size, child.Measure(width));
            return size;
        }

        internal override void Arrange(UiRect parent, Rect area)
        {
            foreach (var child in parent.Flow)
                child.Arrange(area);
        }
    }
}
