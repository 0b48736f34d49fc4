using Vantor.Engine.Input;

namespace Vantor.Game.Racing.Controls;

/// <summary>A wheel that is dragged sideways to turn, or turned to full lock by the steering keys.</summary>
public sealed class SteeringWheelInput : InputControlBase, IDragHandler, IPressHandler
{
    private const float MinSensitivity = 300f;
    private const float MaxSensitivity = 2000f;
    private const float MaxRotation = 45f;

    // A share of full lock that counts as straight.
    private const float DeadZone = 0.07f;

    // A gamepad stick's rest, which is seldom quite central.
    private const float StickDeadZone = 0.1f;

    private Node? _visualWheel;
    private bool _wasKeyboardKeyUsed;
    private bool _isDown;

    /// <summary>From -1, full left, to 1.</summary>
    public float Value { get; private set; }

    public override bool IsDown => _isDown;

    /// <summary>The picture that turns with it.</summary>
    public void ShowWheel(Node wheel) => _visualWheel = wheel;

    public void OnPointerDown(Pointer pointer) => PressedAt(pointer.Position);

    public void OnBeginDrag(Pointer pointer) => _isDown = true;

    // Measured from the press, so that dragging right turns the wheel right, to a negative angle.
    public void OnDrag(Pointer pointer)
    {
        var sensitivity = MathX.Lerp(
            MinSensitivity,
            MaxSensitivity,
            GameSettings.VirtualSteeringWheelSteeringSensitivity
        );
        Rotate(-sensitivity * (pointer.Position.X - pointer.PressPosition.X) / UiSystem.Current.Size.X);
    }

    public void OnEndDrag(Pointer pointer) => Straighten();

    /// <summary>Turns the wheel, in degrees; positive is to the left.</summary>
    public void Rotate(float angle)
    {
        angle = Math.Clamp(angle, -MaxRotation, MaxRotation);
        _visualWheel?.Rect.Rotation = -angle;
        var value = -angle / MaxRotation;
        Value = MathF.Abs(value) < DeadZone ? 0f : MathX.Sign(value) * (MathF.Abs(value) - DeadZone) / (1f - DeadZone);
        _isDown = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Straighten();
    }

    protected override void Update()
    {
        var input = App.Current.Input;
        var left = input.IsDown(Key.Left) || input.IsDown(Key.A) || input.IsDown(Key.PadLeft);
        var right = input.IsDown(Key.Right) || input.IsDown(Key.D) || input.IsDown(Key.PadRight);
        var stick = input.ValueOf(Axis.LeftStickX);
        if (left || right)
            Rotate(left ? MaxRotation : -MaxRotation);
        else if (MathF.Abs(stick) > StickDeadZone)
            Rotate(-stick * MaxRotation);
        else if (_wasKeyboardKeyUsed)
            Straighten();
        _wasKeyboardKeyUsed = left || right || MathF.Abs(stick) > StickDeadZone;
        FadeIcon();
    }

    private void Straighten()
    {
        _visualWheel?.Rect.Rotation = 0f;
        (Value, _isDown) = (0f, false);
    }
}
