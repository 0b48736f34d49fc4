/*
 * Paints an ink fill, slanted stripes and then a chequered triangle that fades out from the bottom
 * left. The canvas is skewed after the fill, so that stripes and squares can be drawn as upright
 * rectangles.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core.UI;

/// <summary>The ink behind full-window screens, with faint racing stripes and a corner of chequered flag.</summary>
public sealed class Backdrop : Graphic
{
    private const float Square = 44f;
    private const int Squares = 9;

    private static readonly (float At, float Width, Color Color)[] Stripes =
    [
        (0.58f, 0.3f, Theme.Panel.WithAlpha(0.55f)),
        (0.895f, 0.035f, Theme.Accent.WithAlpha(0.07f)),
        (0.945f, 0.012f, Theme.Action.WithAlpha(0.1f)),
    ];

    public override void Draw(Painter painter, Rect area)
    {
        var canvas = painter.Canvas;
        painter.Clip(area);
        canvas.DrawRect(area.ToSkia(), painter.Fill(Theme.Ink));
        // The skew moves a point left by Slant times its y. This shift makes up for it at the
        // bottom edge, so the bottom stays put and the top leans right.
        canvas.Translate(Theme.Slant * area.Height, 0f);
        canvas.Skew(-Theme.Slant, 0f);

        foreach (var (at, width, color) in Stripes)
            canvas.DrawRect(area.Width * at, 0f, area.Width * width, area.Height, painter.Fill(color));

        for (var row = 0; row < Squares; row++)
        {
            // Even rows start at column -2 and odd ones at -1, which staggers the squares and
            // fills the gap that the lean opens on the left.
            for (var column = row % 2 - 2; column + row < Squares; column += 2)
            {
                // Row 0, column 0 gets alpha 0.4; where row and column add up to 8, it is about
                // 0.04.
                var fading = Theme.Raised.WithAlpha(0.4f * (1f - (float)(column + row) / Squares));
                canvas.DrawRect(
                    column * Square,
                    area.Height - (row + 1) * Square,
                    Square,
                    Square,
                    painter.Fill(fading)
                );
            }
        }
    }
}
