using Vantor.Engine.Graphics;
using Vantor.Engine.Input;
using Vantor.Game.Racing.Controls;

namespace Vantor.Game.Remote;

/// <summary>
/// Steers by tilting: a gamepad's left stick stands in for the phone's tilt, and the steering keys lean it, eased.
/// Small tilts do nothing; past half of the tilt that counts as full, the car steers.
/// </summary>
public sealed class TiltToSteerBLEVehicleControlScheme : BLEVehicleControlScheme
{
    private const float GaugeWidth = 280f;

    // Degrees a second, for the keys.
    private const float KeyTiltRate = 240f;
    private const float KeyTilt = 90f;

    private TiltGauge _gauge = null!;
    private float _keyTilt;

    public override GameSettings.RemoteControlScheme RemoteControlScheme =>
        GameSettings.RemoteControlScheme.Tilt_To_Steer;

    /// <summary>Degrees, positive to the right.</summary>
    public float TiltAngle { get; private set; }

    /// <summary>The tilt that counts as full, from the player's sensitivity: 90 degrees at 0, 30 at 1.</summary>
    public static float FullTilt => MathX.Lerp(90f, 30f, GameSettings.TiltSensitivity);

    /// <summary>-1 to 1 of the full tilt.</summary>
    public static float SteeringOf(float angle)
    {
        var full = FullTilt;
        return Math.Clamp(angle, -full, full) / full;
    }

    protected override (bool Left, bool Right) Steering()
    {
        var steering = SteeringOf(TiltAngle);
        return (steering < -0.5f, steering > 0.5f);
    }

    protected override void Update()
    {
        base.Update();
        var target = 0f;
        if (UiSystem.Current.IsReachable(_gauge.Node))
            target = KeyTilt * RemoteKit.KeySteering();
        _keyTilt = MathX.MoveTowards(_keyTilt, target, KeyTiltRate * Time.RealDelta);

        var stick = AccelerometerInput.CurrentInput;
        TiltAngle = stick != 0f ? stick : _keyTilt;
        _gauge.Steering = SteeringOf(TiltAngle);
    }

    protected override IHasNode BuildSteering() =>
        Kit.Column(
                (_gauge = new TiltGauge { BlocksInput = true }).Size(GaugeWidth, GaugeWidth / 2f + Theme.Gap),
                Kit.Row(Kit.Caption(Terms.RemoteTiltHint).Grow(), RemoteKit.KeyCap("A D")).Width(GaugeWidth)
            )
            .Gap(Theme.Step);

    /// <summary>A half dial: the needle leans with the tilt, and lights the side that steers once it passes the mark.</summary>
    private sealed class TiltGauge : Graphic
    {
        private const float Thickness = 18f;

        public float Steering { get; set; }

        public override void Draw(Painter painter, Rect area)
        {
            var canvas = painter.Canvas;
            var radius = MathF.Min(area.Width / 2f, area.Height - Theme.Gap) - Thickness / 2f;
            var center = new Vector2(area.Center.X, area.Max.Y - Theme.Gap);
            var oval = SkiaSharp.SKRect.Create(center.X - radius, center.Y - radius, 2f * radius, 2f * radius);

            Arc(-180f, 180f, Theme.Raised.WithAlpha(0.82f));
            Arc(-180f, 45f, Steering < -0.5f ? Theme.Accent : Theme.Hairline);
            Arc(-45f, 45f, Steering > 0.5f ? Theme.Accent : Theme.Hairline);

            var (sin, cos) = MathF.SinCos(Steering * MathF.PI / 2f);
            var tip = center + new Vector2(sin, -cos) * (radius + Thickness / 2f);
            canvas.DrawLine(center.X, center.Y, tip.X, tip.Y, painter.Stroke(Theme.Text, 4f));
            canvas.DrawCircle(center.X, center.Y, Theme.Step, painter.Fill(Theme.Action));

            void Arc(float start, float sweep, Color color)
            {
                canvas.DrawArc(oval, start, sweep, false, painter.Stroke(color, Thickness));
            }
        }
    }
}
