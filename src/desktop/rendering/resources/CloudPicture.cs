using SkiaSharp;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Paints the band of heaped clouds that runs round the sky, with the horizon along its bottom edge. Red is how sunlit
/// a cloud is there, and green how much it covers.
/// </summary>
internal static class CloudPicture
{
    public const float DegreesHigh = 45f;

    private const int Width = 4096;
    private const int Height = 512;
    private const int CloudsAtFullCover = 84;
    private const int PuffsPerCloud = 44;
    private const float PuffAspect = 1.35f;
    private const float GoldenRatio = 0.618034f;

    private static readonly Vector3 TowardLight = Vector3.Normalize(new Vector3(-0.35f, 0.8f, 0.5f));

    /// <summary>Red and green, the horizon at the bottom. Upload it and dispose of it: the sky keeps no copy.</summary>
    public static SKBitmap Paint(float cover)
    {
        var random = new Random(11);
        var count = (int)(CloudsAtFullCover * MathX.Clamp01(cover));
        var puffs = Enumerable
            .Range(0, count)
            .SelectMany(i => Cloud(around: i * GoldenRatio % 1f, nearness: (i + 0.5f) / count, random))
            .ToArray();

        // Two channels are all that the sky reads: half the memory of four, here and on the graphics device.
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rg88, SKAlphaType.Opaque));
        var first = bitmap.GetPixels();
        Parallel.For(0, Height, y => PaintRow(puffs, y, Row(first, Height - 1 - y)));
        return bitmap;

        static unsafe Span<byte> Row(nint first, int row) => new((byte*)first + row * Width * 2, Width * 2);
    }

    // Most are far away: small and low.
    private static IEnumerable<Puff> Cloud(float around, float nearness, Random random)
    {
        var floor = new Vector2(around * Width, MathX.Lerp(24f, 330f, nearness * nearness));
        var halfWidth = MathX.Lerp(70f, 190f, nearness) * random.Range(0.6f, 1.2f);
        var height = halfWidth * random.Range(0.42f, 0.62f);
        for (var i = 0; i < PuffsPerCloud; i++)
        {
            // From the crown at the back down to the skirt in front.
            var level = 1f - (float)i / PuffsPerCloud;
            var across = (2f * MathX.Repeat(around + i * GoldenRatio, 1f) - 1f) * (0.95f - 0.75f * level);
            var radius = height * random.Range(0.27f, 0.42f) * (1f - 0.42f * MathF.Abs(across));
            var center = floor + new Vector2(across * halfWidth, level * level * height * 0.7f + radius * 0.3f);
            yield return new Puff(center, radius, floor.Y, height);
        }
    }

    private static void PaintRow(Puff[] puffs, int y, Span<byte> bytes)
    {
        // Sunlight and cover, premultiplied.
        Span<Vector2> row = stackalloc Vector2[Width];
        foreach (var puff in puffs)
        {
            if (MathF.Abs(y - puff.Center.Y) < puff.Radius && y > puff.Floor)
                PaintSlice(puff, y, row);
        }

        for (var x = 0; x < Width; x++)
        {
            var (lit, cover) = (row[x].X, row[x].Y);
            bytes[2 * x] = (byte)(255f * (cover > 0f ? MathF.Min(lit / cover, 1f) : 0.7f));
            bytes[2 * x + 1] = (byte)(255f * cover);
        }
    }

    private static void PaintSlice(Puff puff, int y, Span<Vector2> row)
    {
        var reach = new Vector2(PuffAspect, 1f) * puff.Radius;
        var underside = MathX.SmoothStep(0f, 4f + puff.CloudHeight * 0.12f, y - puff.Floor);
        var aloft = MathX.Clamp01((y - puff.Floor) / (puff.CloudHeight * 0.55f));
        for (var x = (int)(puff.Center.X - reach.X); x < puff.Center.X + reach.X; x++)
        {
            var offset = (new Vector2(x, y) - puff.Center) / reach;
            if (offset.LengthSquared() >= 1f)
                continue;

            var ragged = offset.Length() + 0.3f * Noise.Perlin(x / 11f, y / 9f);
            var normal = new Vector3(offset, MathF.Sqrt(1f - offset.LengthSquared()));
            var lit = MathX.Clamp01(0.2f + 0.42f * Vector3.Dot(normal, TowardLight) + 0.55f * aloft);
            ref var pixel = ref row[(x + Width) % Width];
            pixel = Vector2.Lerp(pixel, new Vector2(lit, 1f), MathX.SmoothStep(1.02f, 0.78f, ragged) * underside);
        }
    }

    /// <summary>A ball of vapour, in pixels up from the horizon.</summary>
    private readonly record struct Puff(Vector2 Center, float Radius, float Floor, float CloudHeight);
}
