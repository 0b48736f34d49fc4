using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Desktop.Rendering;

/// <summary>
/// Paints the band of heaped clouds that runs round the sky, with the horizon along its bottom edge. Red is how sunlit
/// a cloud is there, and green how much it covers.
/// </summary>
internal sealed class CloudPicture
{
    public const float DegreesHigh = 45f;

    private const int Width = 4096;
    private const int Height = 512;
    private const int CloudsAtFullCover = 84;
    private const int PuffsPerCloud = 34;
    private const float GoldenRatio = 0.618034f;

    private static readonly Vector3 TowardLight = Vector3.Normalize(new Vector3(-0.35f, 0.8f, 0.5f));

    private readonly Vector2[] _pixels = new Vector2[Width * Height];
    private readonly Random _random = new(11);

    public static Texture Paint(float cover)
    {
        var picture = new CloudPicture();
        var count = (int)(CloudsAtFullCover * MathX.Clamp01(cover));
        for (var i = 0; i < count; i++)
            picture.AddCloud(around: i * GoldenRatio % 1f, nearness: (i + 0.5f) / count);
        return picture.ToTexture();
    }

    // Most are far away: small, flat and low.
    private void AddCloud(float around, float nearness)
    {
        var rise = nearness * nearness;
        var floor = new Vector2(around * Width, MathX.Lerp(24f, 330f, rise));
        var halfWidth = MathX.Lerp(70f, 190f, nearness) * _random.Range(0.6f, 1.2f);
        var height = halfWidth * _random.Range(0.42f, 0.62f);
        for (var i = 0; i < PuffsPerCloud; i++)
        {
            // From the crown at the back down to the skirt in front.
            var level = 1f - (float)i / PuffsPerCloud;
            var across = _random.Range(-1f, 1f) * (1.05f - 0.85f * level);
            var radius = height * _random.Range(0.2f, 0.42f) * (1f - 0.55f * MathF.Abs(across));
            var center = floor + new Vector2(across * halfWidth, level * level * height * 0.7f + radius * 0.3f);
            AddPuff(center, radius, floor.Y, height);
        }
    }

    private void AddPuff(Vector2 center, float radius, float floor, float cloudHeight)
    {
        var reach = new Vector2(1.35f, 1f) * radius;
        for (var y = (int)MathF.Max(center.Y - reach.Y, floor - 4f); y < MathF.Min(center.Y + reach.Y, Height - 8); y++)
        {
            var underside = MathX.SmoothStep(floor - 4f, floor + cloudHeight * 0.12f, y);
            var aloft = MathX.Clamp01((y - floor) / (cloudHeight * 0.55f));
            for (var x = (int)(center.X - reach.X); x < center.X + reach.X; x++)
            {
                var offset = (new Vector2(x, y) - center) / reach;
                if (offset.LengthSquared() >= 1f)
                    continue;

                var ragged = offset.Length() + 0.3f * Noise.Perlin(x / 11f, y / 9f);
                var opacity = MathX.SmoothStep(1.02f, 0.78f, ragged) * underside;
                var normal = new Vector3(offset, MathF.Sqrt(1f - offset.LengthSquared()));
                var lit = MathX.Clamp01(0.2f + 0.42f * Vector3.Dot(normal, TowardLight) + 0.55f * aloft);
                ref var pixel = ref _pixels[(Height - 1 - y) * Width + (x + Width) % Width];
                pixel = Vector2.Lerp(pixel, new Vector2(lit, 1f), opacity);
            }
        }
    }

    private Texture ToTexture()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var (lit, cover) = (_pixels[i].X, _pixels[i].Y);
            bytes[4 * i] = (byte)(255f * (cover > 0f ? MathF.Min(lit / cover, 1f) : 1f));
            bytes[4 * i + 1] = (byte)(255f * cover);
            bytes[4 * i + 3] = byte.MaxValue;
        }

        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        return new Texture(SKImage.FromPixelCopy(info, bytes)) { Repeats = true };
    }
}
