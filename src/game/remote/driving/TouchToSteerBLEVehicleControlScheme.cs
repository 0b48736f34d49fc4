/*
 * Supplies the steering part of a control scheme. BuildSteering creates the two pads and keeps
 * them in fields, and Steering reads whether each is held, so the pads must be built before the
 * first read.
 */
using Vantor.Engine.Input;

namespace Vantor.Game.Remote;

/// <summary>Steers with two buttons.</summary>
public sealed class TouchToSteerBLEVehicleControlScheme : BLEVehicleControlScheme
{
    private InputButton _steerLeft = null!;
    private InputButton _steerRight = null!;

    public override GameSettings.RemoteControlScheme RemoteControlScheme =>
        GameSettings.RemoteControlScheme.Touch_To_Steer;

    protected override (bool Left, bool Right) Steering() => (_steerLeft.IsDown, _steerRight.IsDown);

    protected override IHasNode BuildSteering() =>
        Kit.Row(
                _steerLeft = Pad(default, "ArrowLeftBold", RemoteKit.LeftKeys, (Axis.LeftStickX, -0.5f), PadSize, "A"),
                _steerRight = Pad(default, "ArrowRightBold", RemoteKit.RightKeys, (Axis.LeftStickX, 0.5f), PadSize, "D")
            )
            .Gap(Theme.Gap);
}
