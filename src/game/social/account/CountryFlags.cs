using SkiaSharp;
using Vantor.Game.Core;

namespace Vantor.Game.Social;

/// <summary>
/// The flag of a player's country, drawn from the built-in flag designs: bands, with a canton, a cross, a saltire, a
/// triangle at the hoist or a disc laid over them, at 3:2.
/// </summary>
public sealed class CountryFlags : ScriptableObjectSingleton<CountryFlags>
{
    public const float Width = 36f;
    public const float Height = 24f;

    private readonly Dictionary<string, Sprite> _drawn = [];

    public required IReadOnlyDictionary<string, FlagDesign> Flags { get; init; }

    /// <summary>Null for no region, for an id that is not a country code and one key, and for a country without a flag.</summary>
    public static Sprite? GetFlagForRegion(string? regionId)
    {
        if (string.IsNullOrEmpty(regionId) || regionId.Split('_') is not [var country, _])
            return null;
        return Instance.FlagFor(country);
    }

    /// <summary>Null for a country code without a flag.</summary>
    public static Sprite? GetFlagForCountry(string countryCode) => Instance.FlagFor(countryCode);

    private Sprite? FlagFor(string country)
    {
        if (_drawn.TryGetValue(country, out var sprite))
            return sprite;
        if (!Flags.TryGetValue(country, out var design))
            return null;
        return _drawn[country] = Sprite.Drawn(
            Width,
            Height,
            (painter, tint) => design.Paint(painter.Canvas, painter, tint.A)
        );
    }

    public sealed record FlagDesign
    {
        public required IReadOnlyList<Color> Bands { get; init; }

        /// <summary>Bands run across, one under the other, unless they stand side by side.</summary>
        public bool Vertical { get; init; }

        public Color? Canton { get; init; }
        public Color? Cross { get; init; }
        public Color? InnerCross { get; init; }

        /// <summary>A cross whose upright stands nearer the hoist, as on the northern flags.</summary>
        public bool Nordic { get; init; }

        public Color? Saltire { get; init; }
        public Color? Triangle { get; init; }
        public Color? Disc { get; init; }

        internal void Paint(SKCanvas canvas, Painter painter, float alpha)
        {
            SKPaint Paint(Color color) => painter.Fill(color.WithAlpha(alpha));

            canvas.ClipRect(SKRect.Create(0f, 0f, Width, Height));
            var band = (Vertical ? Width : Height) / Bands.Count;
            for (var i = 0; i < Bands.Count; i++)
                canvas.DrawRect(
                    Vertical ? SKRect.Create(i * band, 0f, band, Height) : SKRect.Create(0f, i * band, Width, band),
                    Paint(Bands[i])
                );
            if (Saltire is { } saltire)
            {
                var stroke = painter.Stroke(saltire.WithAlpha(alpha), Height / 5f);
                canvas.DrawLine(0f, 0f, Width, Height, stroke);
                canvas.DrawLine(0f, Height, Width, 0f, stroke);
            }
            if (Cross is { } cross)
                DrawCross(canvas, Paint(cross), Height / (InnerCross is null ? 5f : 3f));
            if (InnerCross is { } inner)
                DrawCross(canvas, Paint(inner), Height / 5f);
            if (Canton is { } canton)
                canvas.DrawRect(SKRect.Create(0f, 0f, Width * 0.4f, Height * 0.54f), Paint(canton));
            if (Triangle is { } triangle)
            {
                using var outline = new SKPathBuilder();
                outline.AddPoly(
                    [new SKPoint(0f, 0f), new SKPoint(Width * 0.45f, Height / 2f), new SKPoint(0f, Height)],
                    close: true
                );
                using var path = outline.Detach();
                canvas.DrawPath(path, Paint(triangle));
            }
            if (Disc is { } disc)
                canvas.DrawCircle(Width / 2f, Height / 2f, Height * 0.3f, Paint(disc));
        }

        private void DrawCross(SKCanvas canvas, SKPaint paint, float thickness)
        {
            var upright = Nordic ? Width * 0.36f : Width / 2f;
            canvas.DrawRect(SKRect.Create(upright - thickness / 2f, 0f, thickness, Height), paint);
            canvas.DrawRect(SKRect.Create(0f, (Height - thickness) / 2f, Width, thickness), paint);
        }
    }
}
