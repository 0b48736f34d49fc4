/*
 * Defines the shared materials, and paints their textures in code when the class is first
 * initialised. Builders pass these fields to PartList, which gathers geometry by material and
 * role, so using the same field is what lets shapes merge into one mesh. The deck and asphalt
 * textures are grey and leave the hue to the vertices, while the chevrons carry their own colours.
 */
using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Art.Pieces;

/// <summary>The few materials of all pieces. Colour is in the vertices, so that a whole track merges into a few draws.</summary>
internal static class PieceMaterials
{
    public static readonly Material Plastic = new() { Smoothness = 0.6f };
    /// <summary>
    /// PartList.Build compares against this material to turn shadows off, so whatever is built with
    /// it casts none.
    /// </summary>
    public static readonly Material Rail = new() { Smoothness = 0.7f, ClearCoat = 0.35f };
    public static readonly Material Matt = new() { Smoothness = 0.15f };
    public static readonly Material Deck = new() { Smoothness = 0.45f, Texture = MouldedPanel() };
    /// <summary>
    /// Must stay below Deck: static fields are initialised in the order they are written, and this
    /// one copies Deck, texture included.
    /// </summary>
    public static readonly Material NightDeck = Deck with { Glow = 0.12f };
    public static readonly Material Asphalt = new() { Smoothness = 0.15f, Texture = Grain() };
    public static readonly Material Marking = new() { Smoothness = 0.2f, IsDecal = true };
    public static readonly Material Lamp = new() { Shading = Shading.Unlit };

    public static readonly Material Chevrons = new()
    {
        Shading = Shading.Unlit,
        Texture = Chevron(),
        TextureScroll = new Vector2(0f, -1.2f),
        IsDecal = true,
    };

    public static readonly Material Glass = new()
    {
        Blending = Blending.Transparent,
        Color = Color.White.WithAlpha(0.3f),
        Smoothness = 0.85f,
        IsDoubleSided = true,
    };

    /// <summary>One cell of deck, in greys: a seam at each end and two lanes of raised tread.</summary>
    private static Texture MouldedPanel() =>
        Texture.Paint(
            512,
            512,
            canvas =>
            {
                using var paint = new SKPaint { IsAntialias = true };
                canvas.Clear(Grey(0.88f));
                // Two lanes 120 wide, at 122 to 242 and 270 to 390, lie evenly about the middle at
                // 256.
                foreach (var left in (int[])[122, 270])
                {
                    // A step of 128 fits four treads into 512, from 8 to 504, so the pattern
                    // repeats evenly from cell to cell.
                    for (var top = 8; top < 512; top += 128)
                    {
                        paint.Color = Grey(0.76f);
                        // Drawn first and slightly larger, this leaves a darker rim around the
                        // tread.
                        canvas.DrawRoundRect(left - 1.5f, top - 3f, 123, 117, 12, 12, paint);
                        paint.Color = Grey(top % 256 < 128 ? 1f : 0.95f);
                        canvas.DrawRoundRect(left, top, 120, 112, 11, 11, paint);
                    }
                }
                paint.Color = Grey(0.55f);
                // When the texture repeats, these two strips meet and form one seam 4 pixels wide.
                canvas.DrawRect(0, 0, 512, 2, paint);
                canvas.DrawRect(0, 510, 512, 2, paint);
            },
            repeats: true
        );

    /// <summary>Chippings, darker in the wheel tracks.</summary>
    private static Texture Grain() =>
        Texture.FromPixels(
            256,
            256,
            (x, y) =>
            {
                // Strongest within 4 pixels of columns 92 and 164 and gone 30 pixels away, so both
                // the middle and the edges stay free of it.
                var rubber = MathX.SmoothStep(30f, 4f, MathF.Abs(MathF.Abs(x - 128f) - 36f));
                // The sine brings the noise back to its starting point after 256 rows, so the
                // streaks join where the texture repeats.
                var streaks = Noise.Perlin(x / 5f, 1.2f * MathF.Sin(y * MathF.Tau / 256f));
                var shade = 0.84f + 0.16f * Noise.White(x, y) - rubber * (0.03f + 0.16f * streaks);
                return new Color(shade, shade, shade);
            },
            repeats: true
        );

    /// <summary>Points toward greater v.</summary>
    private static Texture Chevron() =>
        Texture.FromPixels(
            128,
            128,
            (x, y) =>
            {
                // Columns further from the middle reach the same phase at a smaller y, which bends
                // the bands into arrows. Dividing by the height makes them wrap without a break.
                var phase = MathX.Repeat((y + 1.2f * MathF.Abs(x - 63.5f)) / 128f, 1f);
                // The arrow fills phases from about 0.4 to 0.98, with soft edges, and the rest
                // stays orange.
                var arrow = MathX.SmoothStep(0.4f, 0.43f, phase) * MathX.SmoothStep(0.98f, 0.95f, phase);
                var heat = PieceColors.Yellow.LerpTo(Color.White, MathX.InverseLerp(0.6f, 1f, phase));
                return Color.Hex(0xFF4E12).LerpTo(heat, arrow);
            },
            repeats: true
        );

    private static SKColor Grey(float shade) => new Color(shade, shade, shade).ToSkia();
}
