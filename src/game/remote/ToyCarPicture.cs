/*
 * Paints a toy car from simple shapes in fixed drawing units, with the origin at the car's middle
 * and negative y towards its nose. The instance's Draw fits those units to the given area, then
 * adds rings, heading and shadow before it calls the static Draw for the car itself. The static
 * one can also be called alone, by a caller that has already placed and scaled the canvas. Nothing
 * is kept between frames except the properties, and what is painted later covers what came before.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Remote;

/// <summary>A toy car seen from above, nose up, showing what it has been told: lights, steering and turbo.</summary>
public sealed class ToyCarPicture : Graphic
{
    // The drawing's own units: the car is 84 long and stands in a box of this size.
    private const float DrawnSize = 150f;
    /// <summary>
    /// Degrees to either side. The inputs are on or off, so the front wheels are either straight or
    /// at this angle.
    /// </summary>
    private const float SteeringLock = 28f;

    public RemoteControlInputs Inputs { get; set; } = new();

    /// <summary>Degrees clockwise.</summary>
    public float Heading { get; set; }

    /// <summary>Rings spread from the car, as its radio is listened for.</summary>
    public bool IsSearching { get; set; }

    /// <summary>Lifts a large picture off what lies behind it.</summary>
    public bool HasShadow { get; init; }

    public override void Draw(Painter painter, Rect area)
    {
        var canvas = painter.Canvas;
        // The shorter side decides, so the whole box fits: an area of 300 by 200 gives 200 / 150 =
        // 1.33, and a car 112 long.
        var scale = MathF.Min(area.Width, area.Height) / DrawnSize;
        canvas.Save();
        canvas.Translate(area.Center.X, area.Center.Y);
        canvas.Scale(scale);
        if (IsSearching)
            DrawRings(painter, Time.Real);
        // Turning comes before the shadow, so the shadow's offset turns with the car. The rings
        // are circles about the origin and need no turning.
        canvas.RotateDegrees(Heading);
        if (HasShadow)
            DrawShadow(painter);
        Draw(painter, Inputs, Color.A);
        canvas.Restore();
    }

    private static void DrawRings(Painter painter, float seconds)
    {
        const float Period = 1.8f;
        const int Rings = 3;
        for (var ring = 0; ring < Rings; ring++)
        {
            // The rings are a third of a period apart; without the cast, integer division would
            // put them all at the same age. At 0.9 seconds the ages are 0.5, 0.83 and 0.17, giving
            // radii of 57.5, 69 and 46. A ring has faded to nothing by radius 75, the edge of the
            // drawn box.
            var age = MathX.Repeat(seconds / Period + (float)ring / Rings, 1f);
            var color = Theme.Accent.WithAlpha(0.5f * (1f - age));
            painter.Canvas.DrawCircle(0f, 0f, 40f + 35f * age, painter.Stroke(color, 2.5f));
        }
    }

    private static void DrawShadow(Painter painter)
    {
        var paint = painter.Fill(Theme.Ink.WithAlpha(0.6f));
        using var blur = SkiaSharp.SKMaskFilter.CreateBlur(SkiaSharp.SKBlurStyle.Normal, 6f);
        paint.MaskFilter = blur;
        // Larger than the 44 by 84 body and centred on (2, 6), so it shows mostly to the right and
        // behind.
        painter.Canvas.DrawRoundRect(-28f, -40f, 60f, 92f, 18f, 18f, paint);
        // The blur is disposed when the method ends, so the paint must let go of it first in case
        // the painter uses that paint again.
        paint.MaskFilter = null;
    }

    // A cone of light from a lamp at the nose, fading with distance.
    private static void Beam(Painter painter, float x, float alpha)
    {
        const float Lamp = -38f;
        const float Reach = 70f;
        using var outline = new SkiaSharp.SKPathBuilder();
        outline.AddPoly(
            [
                new SkiaSharp.SKPoint(x - 4f, Lamp),
                new SkiaSharp.SKPoint(x + 4f, Lamp),
                new SkiaSharp.SKPoint(x + 16f, Lamp - Reach),
                new SkiaSharp.SKPoint(x - 16f, Lamp - Reach),
            ],
            close: true
        );
        using var cone = outline.Detach();
        // Only y differs between the two points, so both lamps' cones fade alike whatever their x.
        using var fade = SkiaSharp.SKShader.CreateLinearGradient(
            new SkiaSharp.SKPoint(0f, Lamp),
            new SkiaSharp.SKPoint(0f, Lamp - Reach),
            [Theme.Gold.WithAlpha(0.55f * alpha).ToSkia(), Theme.Gold.WithAlpha(0f).ToSkia()],
            SkiaSharp.SKShaderTileMode.Clamp
        );
        painter.Canvas.DrawPath(cone, painter.Fill(Color.White, fade));
    }

    /// <summary>Centred on the canvas's origin, in drawing units.</summary>
    public static void Draw(Painter painter, RemoteControlInputs inputs, float alpha = 1f)
    {
        // Left wins if both are pressed. Positive degrees turn clockwise, which is to the right
        // with the nose up.
        var steering =
            inputs.Left ? -SteeringLock
            : inputs.Right ? SteeringLock
            : 0f;
        // These parts go down before the body, which hides their inner ends: a wheel spans 18 to
        // 30 from the middle and the body reaches 22, so 8 units show.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            if (inputs.LightsOn)
                Beam(painter, side * 13f, alpha);
            // Turbo shows only while driving forwards. The flame runs from 38 to 62 and the body
            // ends at 42, so 20 units stick out behind.
            if (inputs is { Forwards: true, Speed: BLEVehicleController.VehicleSpeed.Fast })
                Box(side * 9f, 50f, 9f, 24f, 5f, Theme.Accent.WithAlpha(alpha));
            Box(side * 24f, -24f, 12f, 22f, 4f, Theme.Muted.WithAlpha(alpha), steering);
            Box(side * 24f, 24f, 12f, 22f, 4f, Theme.Muted.WithAlpha(alpha));
        }

        Box(0f, 0f, 44f, 84f, 15f, Theme.Action.WithAlpha(alpha));
        Box(0f, 3f, 34f, 42f, 10f, Theme.Ink.WithAlpha(alpha));
        Box(0f, 6f, 30f, 22f, 5f, Theme.Action.Lighter(0.2f).WithAlpha(alpha));
        Box(0f, 39f, 50f, 8f, 3f, Theme.Text.WithAlpha(alpha));
        // A second loop, because the lamps lie on the body and would be covered if drawn in the
        // first.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Box(side * 13f, -37f, 9f, 5f, 2f, (inputs.LightsOn ? Theme.Text : Theme.Panel).WithAlpha(alpha));

        void Box(float x, float y, float width, float height, float radius, Color color, float degrees = 0f)
        {
            painter.Canvas.Save();
            // Turns about the box's own centre, so a steered wheel pivots in place. The
            // surrounding save and restore keep the turn from reaching the next box.
            painter.Canvas.RotateDegrees(degrees, x, y);
            painter.Canvas.DrawRoundRect(
                x - width / 2f,
                y - height / 2f,
                width,
                height,
                radius,
                radius,
                painter.Fill(color)
            );
            painter.Canvas.Restore();
        }
    }
}
