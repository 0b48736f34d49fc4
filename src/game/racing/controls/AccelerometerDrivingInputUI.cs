using Vantor.Engine.Input;
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Racing.Controls;

/// <summary>Steering by tilt, which here is a gamepad's left stick, and pedals.</summary>
public sealed class AccelerometerDrivingInputUI(string controlSchemeName, Curve inputCurve)
    : DrivingInputUI(controlSchemeName)
{
    private const float WidestRange = 90f;
    private const float NarrowestRange = 30f;
    private const float HalfLock = 0.5f;

    // Degrees a second by which the steering keys lean the car, as a wrist would.
    private const float KeyTiltRate = 150f;

    private float _keyTilt;

    private readonly InputButton _brakeButton = BrakePedal();
    private readonly InputButton _accelerateButton = AcceleratorPedal();

    public override InputButton BrakeButton => _brakeButton;
    public override InputButton? AccelerateButton => _accelerateButton;

    public override void OverrideIconVisibility(bool forceVisible) =>
        _brakeButton.OverrideIconVisibility = _accelerateButton.OverrideIconVisibility = forceVisible;

    /// <summary>From degrees of tilt to steering, with the range that the sensitivity gives.</summary>
    public float SteeringFor(float tilt, float sensitivity)
    {
        var range = MathX.Lerp(WidestRange, NarrowestRange, sensitivity);
        var angle = Math.Clamp(tilt, -range, range);
        return inputCurve.Evaluate(MathF.Abs(angle) / range) * MathX.Sign(angle);
    }

    // The stick's tilt when it is off centre; else the keys', eased in and out.
    private float CurrentTilt()
    {
        var input = App.Current.Input;
        var way =
            (input.IsDown(Key.Right) || input.IsDown(Key.D) ? 1f : 0f)
            - (input.IsDown(Key.Left) || input.IsDown(Key.A) ? 1f : 0f);
        _keyTilt = MathX.MoveTowards(_keyTilt, way * WidestRange, KeyTiltRate * Time.Delta);
        var stick = AccelerometerInput.CurrentInput;
        return MathF.Abs(stick) > 1f ? stick : _keyTilt;
    }

    protected override IHasNode Build() =>
        new Node("Tilt").Containing(
            Kit.Chip(Kit.Picture(RaceIcons.Steering, Theme.IconSize, Theme.Accent), Kit.Caption("← → A D"))
                .Align(Anchor.BottomLeft, x: Theme.Edge, y: -Theme.Edge),
            Kit.Row(Plate(_brakeButton, RaceIcons.Brake, "↓ S"), Plate(_accelerateButton, RaceIcons.Accelerate, "↑ W"))
                .Align(Anchor.BottomRight, x: -Theme.Edge, y: -Theme.Edge)
        );

    protected override void Update()
    {
        if (Vehicle is not { } car)
            return;
        var steering = SteeringFor(CurrentTilt(), GameSettings.TiltSensitivity);
        car.SteerFromInput(steering);
        if (MathF.Abs(steering) > HalfLock)
            Steered();
        UpdatePedals();
    }
}
