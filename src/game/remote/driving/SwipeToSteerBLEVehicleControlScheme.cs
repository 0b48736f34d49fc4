/*
 * Turns the position of a draggable wheel into plain left or right, as the car's inputs have no
 * degrees of steering. BuildSteering creates the wheel control and must run before Steering or
 * Wheel is used; the control then keeps its own Value from drags, keys or the stick.
 */
namespace Vantor.Game.Remote;

/// <summary>Steers with a wheel that is dragged sideways.</summary>
public sealed class SwipeToSteerBLEVehicleControlScheme : BLEVehicleControlScheme
{
    private const float WheelSize = 232f;
    /// <summary>
    /// Of the wheel's Value, and exclusive. At the default 45 degrees and one degree a pixel, a
    /// drag of 22 pixels (0.49) does nothing and one of 23 (0.51) steers.
    /// </summary>
    private const float Threshold = 0.5f;

    private SteeringWheelControl _steeringWheelControl = null!;

    public override GameSettings.RemoteControlScheme RemoteControlScheme =>
        GameSettings.RemoteControlScheme.Swipe_To_Steer;

    public SteeringWheelControl Wheel => _steeringWheelControl;

    protected override (bool Left, bool Right) Steering() =>
        (_steeringWheelControl.Value < -Threshold, _steeringWheelControl.Value > Threshold);

    protected override IHasNode BuildSteering()
    {
        // The control sits on the round panel but turns only this picture, so the key cap stays
        // upright.
        var wheel = Kit.Picture(Icon.Named("Steering"), WheelSize - 2f * Theme.Edge, Theme.Text).Align(Anchor.Center);
        _steeringWheelControl = new SteeringWheelControl(wheel);
        return Kit.Column(
                new Panel(Theme.Raised.WithAlpha(0.82f), Theme.Pill) { Outline = Theme.Hairline, BlocksInput = true }
                    .Size(WheelSize)
                    .With(_steeringWheelControl)
                    .Containing(wheel, RemoteKit.KeyCap("A D").Align(Anchor.Bottom, 0f, -Theme.Step))
                    .Named("SteeringWheel"),
                Kit.Caption(Terms.RemoteWheelHint).Centered().Width(WheelSize)
            )
            .Gap(Theme.Step);
    }
}
