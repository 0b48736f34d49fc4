/*
 * Paints the repeating grain textures of the ground, one for each kind of grain. Each is held in a
 * Lazy, so it is painted when first asked for and then shared. Painting clears the tile to a light
 * grey and lets a brush scatter faint ovals over it, from large and soft to small and distinct.
 * The random seed is fixed for each tile, so a grain looks the same on every run.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Art.Scenery;

public enum GroundGrain
{
    Blades,
    Ripples,
    Drifts,
}

/// <summary>Near-white tiles that give the ground a grain, by which the eye judges speed.</summary>
internal static class GroundTextures
{
    /// <summary>
    /// In pixels. GroundMaterial lays a tile over 16 metres, which makes 32 pixels a metre.
    /// </summary>
    private const int Size = 512;

    private static readonly Lazy<Texture> Blades = Tile(0xF4, PaintBlades);
    private static readonly Lazy<Texture> Ripples = Tile(0xFA, PaintRipples);
    private static readonly Lazy<Texture> Drifts = Tile(0xFD, PaintDrifts);

    public static Texture Of(GroundGrain grain) =>
        grain switch
        {
            GroundGrain.Ripples => Ripples.Value,
            GroundGrain.Drifts => Drifts.Value,
            _ => Blades.Value,
        };

    /// <summary>
    /// A turn of 180 lets the ovals lie in any direction. The smaller turns of the other grains
    /// keep long ovals near the x axis, which gives those tiles a direction.
    /// </summary>
    private static void PaintBlades(Brush brush)
    {
        brush.Dabs(count: 260, new Vector2(30f, 22f), opacity: 0.02f, turn: 180f);
        brush.Dabs(count: 900, new Vector2(9f, 6f), opacity: 0.04f, turn: 180f);
        brush.Dabs(count: 5000, new Vector2(4f, 1.1f), opacity: 0.11f, turn: 180f);
    }

    private static void PaintRipples(Brush brush)
    {
        brush.Dabs(count: 120, new Vector2(50f, 26f), opacity: 0.02f, turn: 20f);
        brush.Dabs(count: 900, new Vector2(34f, 2.6f), opacity: 0.06f, turn: 9f);
        brush.Dabs(count: 900, new Vector2(1.8f, 1.4f), opacity: 0.18f, turn: 180f);
    }

    private static void PaintDrifts(Brush brush)
    {
        brush.Dabs(count: 260, new Vector2(46f, 13f), opacity: 0.015f, turn: 14f);
        brush.Dabs(count: 700, new Vector2(13f, 3f), opacity: 0.03f, turn: 20f);
        brush.Dabs(count: 1500, new Vector2(1.4f, 1.2f), opacity: 0.08f, turn: 180f);
    }

    /// <summary>
    /// The grey is also the random seed, so changing the shade rearranges the dabs as well.
    /// </summary>
    private static Lazy<Texture> Tile(byte grey, Action<Brush> paint) =>
        new(() =>
            Texture.Paint(
                Size,
                Size,
                canvas =>
                {
                    canvas.Clear(new SKColor(grey, grey, grey));
                    paint(new Brush(canvas, new Random(grey)));
                },
                repeats: true
            )
        );

    private sealed class Brush(SKCanvas canvas, Random random)
    {
        /// <summary>Scatters light and dark ovals, each again across any edge that it touches, so that the tile wraps.</summary>
        public void Dabs(int count, Vector2 radii, float opacity, float turn)
        {
            using var paint = new SKPaint { IsAntialias = true };
            for (var i = 0; i < count; i++)
            {
                // White gets three times the opacity because it hardly shows on a tile that is
                // nearly white. Opacity must therefore stay at or below a third.
                paint.Color = (
                    i % 2 == 0 ? Color.Black.WithAlpha(opacity) : Color.White.WithAlpha(3f * opacity)
                ).ToSkia();
                // Place, size and angle are drawn once, before the copies, since these must be
                // identical to match across the edges.
                var (x, y) = (random.Range(0f, Size), random.Range(0f, Size));
                var (size, angle) = (radii * random.Range(0.5f, 1.2f), random.Range(-turn, turn));
                for (var copy = 0; copy < 4; copy++)
                {
                    // Copies 0 to 3 are the oval itself, then shifted in x, in y and in both. At x
                    // = 500 the shifted one lies at -12, and its right part shows at the left
                    // edge. One shift each way is enough while radii stay far below half the tile.
                    canvas.Translate(x + copy % 2 * TowardOtherEdge(x), y + copy / 2 * TowardOtherEdge(y));
                    canvas.RotateDegrees(angle);
                    canvas.DrawOval(0f, 0f, size.X, size.Y, paint);
                    canvas.ResetMatrix();
                }
            }
        }

        private static float TowardOtherEdge(float position) => position < Size / 2f ? Size : -Size;
    }
}
