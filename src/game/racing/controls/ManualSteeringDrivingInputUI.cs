using Vantor.Engine.Input;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Controls;

/// <summary>Left and right buttons that ramp the steering in, and pedals: the arrow keys' own scheme.</summary>
public sealed class ManualSteeringDrivingInputUI(string controlSchemeName) : DrivingInputUI(controlSchemeName)
{
    private const float SlowestRate = 0.2f;
    private const float FastestRate = 10f;

    // Letting go or turning the other way is this much quicker than turning in.
    private const float ReturnFactor = 6f;

    private readonly InputButton _leftButton = new(-1f, InputButton.PressOption.WhenDown, Key.Left, Key.A, Key.PadLeft);
    private readonly InputButton _rightButton = new(
        1f,
        InputButton.PressOption.WhenDown,
        Key.Right,
        Key.D,
        Key.PadRight
    );
    private readonly InputButton _brakeButton = BrakePedal();
    private readonly InputButton _accelerateButton = AcceleratorPedal();
    private float _smoothedSteering;
    private float _targetSteering;

    public override InputButton BrakeButton => _brakeButton;
    public override InputButton? AccelerateButton => _accelerateButton;
    public override InputButton? SteerLeftButton => _leftButton;

    public float SmoothedSteering => _smoothedSteering;

    public override void Setup(Vehicle vehicle)
    {
        base.Setup(vehicle);
        _leftButton.Setup(Steer);
        _rightButton.Setup(Steer);
        (_smoothedSteering, _targetSteering) = (0f, 0f);
    }

    public override void OverrideIconVisibility(bool forceVisible)
    {
        _leftButton.OverrideIconVisibility = _rightButton.OverrideIconVisibility = forceVisible;
        _brakeButton.OverrideIconVisibility = _accelerateButton.OverrideIconVisibility = forceVisible;
    }

    /// <summary>Moves the steering toward where the buttons hold it, at the rate that the sensitivity gives.</summary>
    public static float Smooth(float smoothed, float target, float sensitivity, float seconds)
    {
        var rate = MathX.Lerp(SlowestRate, FastestRate, sensitivity);
        if (MathX.Sign(target) != MathX.Sign(smoothed) || MathF.Abs(target) < 0.01f)
            rate *= ReturnFactor;
        return MathX.MoveTowards(smoothed, target, rate * seconds);
    }

    protected override IHasNode Build() =>
        new Node("Buttons").Containing(
            Kit.Row(Plate(_leftButton, RaceIcons.Left, "← A"), Plate(_rightButton, RaceIcons.Right, "→ D"))
                .Align(Anchor.BottomLeft, x: Theme.Edge, y: -Theme.Edge),
            Kit.Row(Plate(_brakeButton, RaceIcons.Brake, "↓ S"), Plate(_accelerateButton, RaceIcons.Accelerate, "↑ W"))
                .Align(Anchor.BottomRight, x: -Theme.Edge, y: -Theme.Edge)
        );

    // The buttons run just before this, and set the target again each frame that they are held.
    protected override void Update()
    {
        if (Vehicle is not { } car)
            return;

        _smoothedSteering = Smooth(_smoothedSteering, _targetSteering, GameSettings.SteeringSensitivity, Time.Delta);
        _targetSteering = 0f;
        car.SteerFromInput(_smoothedSteering);
        UpdatePedals();
    }

    private void Steer(float direction)
    {
        _targetSteering = direction;
        Steered();
    }
}
