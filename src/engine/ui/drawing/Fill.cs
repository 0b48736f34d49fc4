using Vantor.Engine.Graphics;

namespace Vantor.Engine.UI;

/// <summary>A fraction, shown as a rounded bar from the left or as a ring clockwise from the top.</summary>
public sealed class Fill : Graphic
{
    public float Amount
    {
        get;
        set => field = MathX.Clamp01(value);
    }

    /// <summary>The colour of the part that is not filled.</summary>
    public Color Track { get; set; }

    /// <summary>The thickness of a ring; without one it is a bar.</summary>
    public float? Ring { get; init; }

    public override void Draw(Painter painter, Rect area)
    {
        Draw(painter, area, 1f, Track);
        Draw(painter, area, Amount, Color);
    }

    private void Draw(Painter painter, Rect area, float amount, Color color)
    {
        if (amount <= 0f || color.A <= 0f)
            return;

        if (Ring is { } thickness)
        {
            var circle = area.Grown(-thickness / 2f).ToSkia();
            painter.Canvas.DrawArc(circle, -90f, 360f * amount, useCenter: false, painter.Stroke(color, thickness));
            return;
        }

        var bar = area with { Width = MathF.Max(area.Height, area.Width * amount) };
        painter.Canvas.DrawRoundRect(bar.ToSkia(), area.Height / 2f, area.Height / 2f, painter.Fill(color));
    }
}
