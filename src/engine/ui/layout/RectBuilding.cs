namespace Vantor.Engine.UI;

/// <summary>Sets a rectangle's properties in the middle of an expression, so that a layout reads as a tree.</summary>
public static class RectBuilding
{
    extension<T>(T item)
        where T : IHasNode
    {
        /// <summary>Anchors it and puts its pivot on the same side.</summary>
        public T Align(Anchor anchor, float x = 0f, float y = 0f)
        {
            var rect = item.Node.Rect;
            (rect.Anchor, rect.Pivot, rect.Offset) = (anchor, anchor.Middle, new Vector2(x, y));
            return item;
        }

        public T Pivot(float x, float y) => Set(item, rect => rect.Pivot = new Vector2(x, y));

        public T Size(float width, float height) => item.Width(width).Height(height);

        public T Size(float side) => item.Size(side, side);

        public T Width(float width) => Set(item, rect => rect.Width = width);

        public T Height(float height) => Set(item, rect => rect.Height = height);

        public T AtLeast(float width = 0f, float height = 0f) => Set(item, rect => rect.MinSize = new(width, height));

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            Set(item, rect => rect.MaxSize = new(width, height));

        public T Margin(Insets margin) => Set(item, rect => rect.Margin = margin);

        public T Padding(Insets padding) => Set(item, rect => rect.Padding = padding);

        public T Grow(float share = 1f) => Set(item, rect => rect.Grow = share);

        public T Floating() => Set(item, rect => rect.Floats = true);

        public T LaidOut(UiLayout layout) => Set(item, rect => rect.Layout = layout);

        /// <summary>Changes the gap of a row, a column or a grid.</summary>
        /// <exception cref="InvalidOperationException">The layout has no gap.</exception>
        public T Gap(float gap) =>
            Set(
                item,
                rect =>
                    rect.Layout = rect.Layout switch
                    {
                        LineLayout line => line with { Gap = gap },
                        GridLayout grid => grid with { Gap = gap },
                        var other => throw new InvalidOperationException($"A {other.GetType().Name} has no gap."),
                    }
            );

        /// <summary>Where a row's or column's children gather: 0 at the start, 1 at the end.</summary>
        public T Justify(float justify) =>
            Set(item, rect => rect.Layout = (LineLayout)rect.Layout with { Justify = justify });

        public T Masking(float radius = 0f) => Set(item, rect => rect.MaskRadius = radius);

        public T Faded(float alpha) => Set(item, rect => rect.Alpha = alpha);

        public T Turned(float degrees) => Set(item, rect => rect.Rotation = degrees);

        /// <summary>Pointers pass through it and all that it holds.</summary>
        public T Untouchable() => Set(item, rect => rect.TakesInput = false);
    }

    private static T Set<T>(T item, Action<UiRect> change)
        where T : IHasNode
    {
        change(item.Node.Rect);
        return item;
    }
}
