using Vantor.Engine.Input;

namespace Vantor.Game.Racing.Controls;

/// <summary>The tilt that a phone would report, from a gamepad's left stick.</summary>
public static class AccelerometerInput
{
    private const float FullTilt = 90f;

    /// <summary>Degrees, positive to the right.</summary>
    public static float CurrentInput => App.Current.Input.ValueOf(Axis.LeftStickX) * FullTilt;
}
