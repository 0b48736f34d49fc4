/*
 * Draws a floodlit starting grid onto a caller's canvas, in units of the given width and height.
 * Paint lays the picture down from back to front: sky, grandstand and lamps, asphalt, grid boxes,
 * then kerbs, so the order of its calls decides what covers what. Boxes and kerbs share one
 * perspective: a squared depth, 0 at the horizon and 1 at the bottom edge, scales both the drop
 * below the horizon and the distance from the middle, so both run toward the same vanishing point.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

/// <summary>
/// The ground of a starting grid under floodlights, seen from low ahead: a night sky over a grandstand's lights and an
/// asphalt apron with painted grid boxes running to the horizon, for a line-up of cars to stand on.
/// </summary>
public static class GridBackdrop
{
    // Fractions of the height.
    private const float Horizon = 0.46f;
    private const int GridRows = 9;
    private const int Floodlights = 7;

    private static readonly Color SkyTop = new(0.03f, 0.05f, 0.11f);
    private static readonly Color SkyGlow = new(0.16f, 0.2f, 0.34f);
    private static readonly Color Stand = new(0.06f, 0.07f, 0.11f);
    private static readonly Color Lamp = new(1f, 0.93f, 0.74f);
    private static readonly Color AsphaltFar = new(0.13f, 0.14f, 0.18f);
    private static readonly Color AsphaltNear = new(0.2f, 0.21f, 0.25f);
    private static readonly Color Marking = new(0.92f, 0.93f, 0.95f);
    private static readonly Color Kerb = new(0.86f, 0.16f, 0.18f);

    /// <param name="markingsDownTo">
    /// The share of the height below which no grid box is painted, where something laid over the picture would let
    /// one show through only in part.
    /// </param>
    public static void Paint(SKCanvas canvas, int width, int height, float markingsDownTo = 1f)
    {
        var horizon = height * Horizon;
        using (var sky = Vertical(0f, horizon, SkyTop, SkyGlow))
            canvas.DrawRect(0f, 0f, width, horizon, sky);
        PaintStand(canvas, width, horizon);
        using (var apron = Vertical(horizon, height, AsphaltFar, AsphaltNear))
            canvas.DrawRect(0f, horizon, width, height - horizon, apron);
        PaintGrid(canvas, width, height, horizon, height * markingsDownTo);
        PaintKerbs(canvas, width, height, horizon);
    }

    private static void PaintStand(SKCanvas canvas, int width, float horizon)
    {
        using var stand = new SKPaint { Color = Stand.ToSkia(), IsAntialias = true };
        // The stand takes the lowest 22% of the sky; the two factors must add up to 1 for it to
        // meet the asphalt.
        canvas.DrawRect(0f, horizon * 0.78f, width, horizon * 0.22f, stand);
        for (var lamp = 0; lamp < Floodlights; lamp++)
        {
            // The half step centres each lamp in its share of the width: at 1400 wide they stand
            // at 100, 300 and so on to 1300.
            var x = width * (lamp + 0.5f) / Floodlights;
            var top = horizon * 0.28f;
            canvas.DrawRect(x - 2f, top, 4f, horizon - top, stand);
            // The gradient reaches zero alpha exactly at the radius of the circle drawn with it,
            // so the glow has no visible rim. Change both radii together.
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(
                    new SKPoint(x, top),
                    horizon * 0.35f,
                    [Lamp.WithAlpha(0.55f).ToSkia(), Lamp.WithAlpha(0f).ToSkia()],
                    SKShaderTileMode.Clamp
                ),
            };
            canvas.DrawCircle(x, top, horizon * 0.35f, glow);
            using var bulb = new SKPaint { Color = Lamp.ToSkia(), IsAntialias = true };
            canvas.DrawRoundRect(x - 16f, top - 5f, 32f, 10f, 3f, 3f, bulb);
        }
    }

    // Two columns of boxes that close in on the middle of the horizon, each row nearer and wider than the last.
    private static void PaintGrid(SKCanvas canvas, int width, int height, float horizon, float lowest)
    {
        using var line = new SKPaint
        {
            Color = Marking.WithAlpha(0.75f).ToSkia(),
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
        };
        var middle = width / 2f;
        for (var row = 0; row < GridRows; row++)
        {
            // Squaring bunches the far rows together. At a height of 1000 the horizon is at 460,
            // so the first row falls at about 467, the fifth at 627 and the last at 1000.
            var depth = MathF.Pow((row + 1f) / GridRows, 2f);
            var y = horizon + (height - horizon) * depth;
            // Rows only move downward, so the first one past the limit can end the loop. At a
            // height of 1000 and a share of 0.65, five rows are painted, as the sixth would lie at
            // 700.
            if (y > lowest)
                break;
            var spread = width * 0.55f * depth;
            line.StrokeWidth = 1f + 5f * depth;
            foreach (var side in (float[])[-1f, 1f])
            {
                // In the nearest row of a picture 1000 wide, spread is 550, so a box's front line
                // runs from 66 to 341 on either side of the middle.
                var inner = middle + side * spread * 0.12f;
                var outer = middle + side * spread * 0.62f;
                canvas.DrawLine(inner, y, outer, y, line);
                canvas.DrawLine(outer, y, outer, y - 22f * depth, line);
            }
        }
    }

    private static void PaintKerbs(SKCanvas canvas, int width, int height, float horizon)
    {
        var middle = width / 2f;
        using var kerb = new SKPaint { IsAntialias = true };
        foreach (var side in (float[])[-1f, 1f])
        {
            const int Blocks = 14;
            for (var block = 0; block < Blocks; block++)
            {
                // Each block's near edge is the next one's far edge, so the kerb has no gaps.
                // Block 0 starts at depth 0, where its far corners meet in the vanishing point.
                var (near, far) = (Depth(block + 1), Depth(block));
                kerb.Color = (block % 2 == 0 ? Kerb : Marking).ToSkia();
                using var outline = new SKPathBuilder();
                outline.MoveTo(middle + side * width * 0.75f * far, horizon + (height - horizon) * far);
                outline.LineTo(middle + side * width * 0.8f * far, horizon + (height - horizon) * far);
                outline.LineTo(middle + side * width * 0.8f * near, horizon + (height - horizon) * near);
                outline.LineTo(middle + side * width * 0.75f * near, horizon + (height - horizon) * near);
                outline.Close();
                using var path = outline.Detach();
                canvas.DrawPath(path, kerb);
            }
        }

        // The divisor is the same count as Blocks; the two must change together for the last block
        // to end at depth 1.
        static float Depth(int block) => MathF.Pow(block / 14f, 2f);
    }

    /// <summary>
    /// The caller owns the paint and disposes it. Both gradient points share an x of 0, so the
    /// colour changes only with height.
    /// </summary>
    private static SKPaint Vertical(float top, float bottom, Color from, Color to) =>
        new()
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0f, top),
                new SKPoint(0f, bottom),
                [from.ToSkia(), to.ToSkia()],
                SKShaderTileMode.Clamp
            ),
        };
}
