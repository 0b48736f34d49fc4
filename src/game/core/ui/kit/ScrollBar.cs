/*
 * Draws a scroll view's track and thumb from its current position, and nothing while there is less
 * than one unit to scroll.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core.UI;

/// <summary>A thin bar along a scroll view's edge that shows which part of the content is in view.</summary>
public sealed class ScrollBar(ScrollView view) : Graphic
{
    private const float Thickness = Theme.Tight;
    private const float ShortestThumb = 32f;

    public override void Draw(Painter painter, Rect area)
    {
        if (view.MaxPosition < 1f)
            return;

        var axis = (int)view.Orientation;
        var length = area.Size[axis];
        // With 600 in view and 600 more to scroll, the thumb is half the track.
        var thumb = MathF.Max(ShortestThumb, length * view.ViewLength / (view.ViewLength + view.MaxPosition));
        Bar(0f, length, Theme.Hairline);
        Bar((length - thumb) * MathX.Clamp01(view.Position / view.MaxPosition), thumb, Theme.Muted.WithAlpha(0.7f));

        void Bar(float start, float size, Color color)
        {
            var thin = new Vector2(Thickness);
            // Area.Max less the thickness puts the bar on the right edge, or the bottom one when
            // sideways.
            var bar = new Rect((area.Max - thin).WithElement(axis, start), thin.WithElement(axis, size));
            painter.Canvas.DrawRoundRect(bar.ToSkia(), Thickness / 2f, Thickness / 2f, painter.Fill(color));
        }
    }
}
