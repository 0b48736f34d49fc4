using Vantor.Engine.Input;

namespace Vantor.Game.Remote;

/// <summary>
/// A wheel that the player turns by dragging sideways. Without a drag, the steering keys and a gamepad's stick turn it,
/// eased in and out.
/// </summary>
public sealed class SteeringWheelControl : Component, IDragHandler, IPressHandler
{
    // Of Value a second, for the keys.
    private const float KeyRate = 6f;

    private readonly Image _wheel;
    private bool _isDragging;

    public SteeringWheelControl(Image wheel) => _wheel = wheel;

    /// <summary>Degrees of wheel for each pixel of drag.</summary>
    public float RotateScale { get; init; } = 1f;

    public float MaxRotation { get; init; } = 45f;

    /// <summary>-1 is full left, 1 full right.</summary>
    public float Value { get; set; }

    public void OnPointerDown(Pointer pointer) { }

    public void OnBeginDrag(Pointer pointer) => _isDragging = true;

    public void OnDrag(Pointer pointer)
    {
        var angle = Math.Clamp((pointer.PressPosition.X - pointer.Position.X) * RotateScale, -MaxRotation, MaxRotation);
        Turn(angle);
        Value = -angle / MaxRotation;
    }

    public void OnEndDrag(Pointer pointer)
    {
        _isDragging = false;
        Turn(0f);
        Value = 0f;
    }

    protected override void OnDisabled() => OnEndDrag(null!);

    protected override void Update()
    {
        if (_isDragging)
            return;

        var input = App.Current.Input;
        var target = input.ValueOf(Axis.LeftStickX);
        if (target == 0f && UiSystem.Current.IsReachable(Node))
            target = RemoteKit.KeySteering();
        Value = MathX.MoveTowards(Value, target, KeyRate * Time.RealDelta);
        Turn(-Value * MaxRotation);
    }

    // Positive angles are anticlockwise, and the interface turns clockwise.
    private void Turn(float angle) => _wheel.Node.Rect.Rotation = -angle;
}
