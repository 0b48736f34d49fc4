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

    private readonly InputButton _brakeButton = new(1f, InputButton.PressOption.WhenDown, Key.Down, Key.S, Key.Space);
    private readonly InputButton _accelerateButton = new(1f, InputButton.PressOption.WhenDown, Key.Up, Key.W);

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

    protected override IHasNode Build() =>
        Kit.Row(Plate(_brakeButton, RaceIcons.Brake, "↓ S"), Plate(_accelerateButton, RaceIcons.Accelerate, "↑ W"))
            .Align(Anchor.BottomRight, x: -Theme.Edge, y: -Theme.Edge);

    protected override void Update()
    {
        if (Vehicle is not { } car)
            return;
        var steering = SteeringFor(AccelerometerInput.CurrentInput, GameSettings.TiltSensitivity);
        car.SteerFromInput(steering);
        if (MathF.Abs(steering) > HalfLock)
            Steered();
        UpdatePedals();
    }
}
