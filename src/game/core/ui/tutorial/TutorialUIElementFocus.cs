using SkiaSharp;
using Vantor.Engine.Graphics;

namespace Vantor.Game.Core.UI;

/// <summary>Darkens the whole canvas but for a soft spot of light on one control.</summary>
public sealed class TutorialUIElementFocus : Graphic
{
    // The spot is clear out to the target's corners, and dark from here on, in target sizes.
    private const float ClearRadius = 0.75f;
    private const float DarkRadius = 1.15f;

    private static readonly SKShader Spot = SKShader.CreateRadialGradient(
        default,
        DarkRadius,
        [Theme.Scrim.WithAlpha(0f).ToSkia(), Theme.Scrim.ToSkia()],
        [ClearRadius / DarkRadius, 1f],
        SKShaderTileMode.Clamp
    );

    private float _targetHeight = 1f;

    /// <summary>The fade, which its user drives.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>The spot's centre in fractions of the canvas, then the canvas's aspect over the target's, then 1.</summary>
    public Vector4 Distort { get; private set; } = Vector4.One;

    /// <summary>Centres the spot on a target, and makes the overlay transparent.</summary>
    public void Setup(UiRect target)
    {
        UiSystem.Current.LayOut();
        var (canvas, area) = (UiSystem.Current.Size, target.OnCanvas);
        Distort = new Vector4(area.Center / canvas, canvas.X / canvas.Y / (area.Width / area.Height), 1f);
        _targetHeight = area.Height / canvas.Y;
        Alpha = 0f;
    }

    public override void Draw(Painter painter, Rect area)
    {
        var center = area.At(Distort.AsVector2());
        painter.Canvas.Translate(center.X, center.Y);
        painter.Canvas.Scale(_targetHeight * area.Width / Distort.Z, _targetHeight * area.Height);
        painter.Canvas.DrawPaint(painter.Fill(Color.WithAlpha(Alpha), Spot));
    }
}
