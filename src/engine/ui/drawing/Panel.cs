using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Engine.UI;

/// <summary>A rounded rectangle, flat or shaded from top to bottom, with an optional outline and shadow.</summary>
public sealed class Panel : Graphic
{
    private const int ShadowLayers = 4;

    private (Color Top, Color Bottom, float Height, SKShader Shader)? _gradient;

    public Panel(Color color, float radius = 0f)
    {
        Color = color;
        Radius = radius;
        BlocksInput = true;
    }

    /// <summary>Anything over half the height gives a pill.</summary>
    public float Radius { get; set; }

    /// <summary>Multiplies the colour toward the bottom, so that a tint keeps its shading.</summary>
    public Color? Shade { get; set; }

    /// <summary>Multiplies the colour toward the top.</summary>
    public Color TopShade { get; set; } = Color.White;

    public Color Outline { get; set; }
    public float OutlineWidth { get; set; } = 1.5f;

    /// <summary>How far a soft shadow reaches.</summary>
    public float Shadow { get; set; }

    /// <summary>Leans the sides like italics: the shift of the top for each unit of height.</summary>
    public float Slant { get; set; }

    public override void Draw(Painter painter, Rect area)
    {
        var radius = MathF.Min(Radius, MathF.Min(area.Width, area.Height) / 2f);
        if (Slant != 0f)
        {
            painter.Canvas.Translate(Slant * area.Height / 2f, 0f);
            painter.Canvas.Skew(-Slant, 0f);
        }

        if (Shadow > 0f)
            DrawShadow(painter, area, radius);
        if (Color.A > 0f)
            Box(painter, area, radius, Shade is { } shade ? Shaded(painter, shade, area.Height) : painter.Fill(Color));
        if (Outline.A > 0f)
            Box(
                painter,
                area.Grown(-OutlineWidth / 2f),
                radius - OutlineWidth / 2f,
                painter.Stroke(Outline, OutlineWidth)
            );
    }

    protected override void OnDestroyed() => _gradient?.Shader.Dispose();

    // A few faint rings instead of a blur, which is dear without a graphics card.
    private void DrawShadow(Painter painter, Rect area, float radius)
    {
        var below = area with { Y = area.Y + Shadow / 3f };
        for (var layer = 1; layer <= ShadowLayers; layer++)
        {
            var reach = Shadow * layer / ShadowLayers;
            var ring = painter.Stroke(Color.Black.WithAlpha(0.06f * Color.A), reach + Shadow / 3f);
            var outward = (reach - Shadow / 3f) / 2f;
            Box(painter, below.Grown(outward), radius + outward, ring);
        }
    }

    private SKPaint Shaded(Painter painter, Color shade, float height)
    {
        var (top, bottom) = (Color * TopShade, Color * shade);
        if (_gradient is not { } known || (known.Top, known.Bottom, known.Height) != (top, bottom, height))
        {
            _gradient?.Shader.Dispose();
            SKColor[] colors = [top.ToSkia(), bottom.ToSkia()];
            var shader = SKShader.CreateLinearGradient(
                default,
                new SKPoint(0f, height),
                colors,
                SKShaderTileMode.Clamp
            );
            _gradient = (top, bottom, height, shader);
        }
        return painter.Fill(Color.White, _gradient.Value.Shader);
    }

    private static void Box(Painter painter, Rect area, float radius, SKPaint paint) =>
        painter.Canvas.DrawRoundRect(area.ToSkia(), radius, radius, paint);
}
