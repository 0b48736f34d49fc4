/*
 * Steers the car from an on-screen wheel and two pedals. Build lays out the controls and links the
 * wheel to its picture; after that, each Update passes the wheel's value, from -1 to 1, to the car
 * and then handles the pedals.
 */
using Vantor.Engine.Input;
using Vantor.Game.Racing.Hud;

namespace Vantor.Game.Racing.Controls;

/// <summary>A wheel to drag, or to turn with the steering keys, and pedals.</summary>
public sealed class VirtualSteeringWheelInputUI(string controlSchemeName) : DrivingInputUI(controlSchemeName)
{
    /// <summary>
    /// Compared with a value that starts beyond the wheel's dead zone, so it is passed at about 24
    /// of the 45 degrees: (24.1 / 45 - 0.07) / 0.93 is about 0.5.
    /// </summary>
    private const float HalfLock = 0.5f;

    private readonly SteeringWheelInput _steeringWheel = new();
    private readonly InputButton _brakeButton = BrakePedal();
    private readonly InputButton _accelerateButton = AcceleratorPedal();

    public override InputButton BrakeButton => _brakeButton;
    public override InputButton? AccelerateButton => _accelerateButton;

    public SteeringWheelInput SteeringWheel => _steeringWheel;

    public override void OverrideIconVisibility(bool forceVisible) =>
        _steeringWheel.OverrideIconVisibility =
            _brakeButton.OverrideIconVisibility =
            _accelerateButton.OverrideIconVisibility =
                forceVisible;

    protected override IHasNode Build()
    {
        var wheel = Plate(_steeringWheel, RaceIcons.Steering, "← → A D", size: 150f);
        // Without this link the wheel would still steer, but its plate would not turn.
        _steeringWheel.ShowWheel(wheel.Node);
        return new Node("Steering wheel").Containing(
            wheel.Align(Anchor.BottomLeft, x: Theme.Edge, y: -Theme.Edge),
            Kit.Row(Plate(_brakeButton, RaceIcons.Brake, "↓ S"), Plate(_accelerateButton, RaceIcons.Accelerate, "↑ W"))
                .Align(Anchor.BottomRight, x: -Theme.Edge, y: -Theme.Edge)
        );
    }

    protected override void Update()
    {
        if (Vehicle is not { } car)
            return;
        car.SteerFromInput(_steeringWheel.Value);
        if (MathF.Abs(_steeringWheel.Value) > HalfLock)
            Steered();
        UpdatePedals();
    }
}
