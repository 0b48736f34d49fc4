namespace Vantor.Engine.UI;

/// <summary>
/// A row (axis 0) or a column (axis 1). Growing children share what the others leave; when there is too little, those
/// without a fixed size give way.
/// </summary>
internal sealed record LineLayout(int Axis, float Gap, float Justify) : UiLayout
{
    internal override Vector2 Measure(UiRect parent, float width)
    {
        var wanted = Gaps(parent);
        foreach (var child in parent.Flow)
            wanted += WantedLength(child, width);

        // A row's height depends on how its texts wrap, and so on the widths that they will really get: squeezed, or
        // a growing child's share.
        var isRow = Axis == 0;
        var division = isRow ? Divide(parent, width, width) : default;
        var thickness = 0f;
        foreach (var child in parent.Flow)
        {
            var childWidth = isRow ? LengthOf(child, width, division) : width;
            thickness = MathF.Max(thickness, child.Measure(childWidth)[1 - Axis]);
        }
        return Axis == 0 ? new Vector2(MathF.Min(wanted, width), thickness) : new Vector2(thickness, wanted);
    }

    internal override void Arrange(UiRect parent, Rect area)
    {
        var division = Divide(parent, area.Width, area.Size[Axis]);
        var corner = area.Min;
        corner[Axis] += division.Unused * Justify;
        foreach (var child in parent.Flow)
        {
            var size = area.Size;
            size[Axis] = LengthOf(child, area.Width, division);
            child.Arrange(new Rect(corner, size), Axis);
            corner[Axis] += size[Axis] + Gap;
        }
    }

    private Division Divide(UiRect parent, float width, float length)
    {
        var (spare, yielding, shares) = (length - Gaps(parent), 0f, 0f);
        foreach (var child in parent.Flow)
        {
            shares += child.Grow;
            var wanted = child.Grow > 0f ? 0f : WantedLength(child, width);
            spare -= wanted;
            yielding += IsFixed(child) ? 0f : wanted;
        }

        if (spare < 0f)
            return new Division(Squeeze: yielding > 0f ? MathF.Max(0f, 1f + spare / yielding) : 1f);
        return shares > 0f ? new Division(PerShare: spare / shares) : new Division(Unused: spare);
    }

    private float LengthOf(UiRect child, float width, Division division) =>
        child.Grow > 0f
            ? child.Grow * division.PerShare
            : WantedLength(child, width) * (IsFixed(child) ? 1f : division.Squeeze);

    private float WantedLength(UiRect child, float width) => child.Measure(width)[Axis];

    private bool IsFixed(UiRect child) => (Axis == 0 ? child.Width : child.Height) is not null;

    private float Gaps(UiRect parent) => Gap * Math.Max(0, parent.Flow.Count - 1);

    private readonly record struct Division(float Squeeze = 1f, float PerShare = 0f, float Unused = 0f);
}
