using Vantor.Engine.Input;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Racing.Controls;

/// <summary>One control scheme's on-screen controls, which turn presses, tilt or keys into the player's driving.</summary>
public abstract class DrivingInputUI(string controlSchemeName) : Component
{
    private Vehicle? _vehicle;
    private bool _knowsHowToSteer;

    public override int UpdateOrder => DrivingUI.Order;

    public ControlSchemeConfig? ControlScheme =>
        ControlSchemeConfigs.Instance.GetControlSchemeConfig(controlSchemeName);

    public abstract InputButton BrakeButton { get; }

    /// <summary>Without one the car accelerates by itself.</summary>
    public abstract InputButton? AccelerateButton { get; }

    public virtual InputButton? SteerLeftButton => null;

    protected Vehicle? Vehicle => _vehicle;

    public virtual void Setup(Vehicle vehicle) =>
        (_vehicle, _knowsHowToSteer) = (vehicle, TutorialSteps.HasSeen(TutorialSteps.Steering));

    public abstract void OverrideIconVisibility(bool forceVisible);

    /// <summary>The brake as every scheme has it: ↓, S or Space, a gamepad's pad or its left trigger.</summary>
    protected static InputButton BrakePedal() =>
        new(1f, InputButton.PressOption.WhenDown, Key.Down, Key.S, Key.Space, Key.PadDown, Key.PadWest)
        {
            Trigger = Axis.LeftTrigger,
        };

    /// <summary>The accelerator as every scheme has it: ↑ or W, a gamepad's pad or its right trigger.</summary>
    protected static InputButton AcceleratorPedal() =>
        new(1f, InputButton.PressOption.WhenDown, Key.Up, Key.W, Key.PadUp, Key.PadSouth)
        {
            Trigger = Axis.RightTrigger,
        };

    /// <summary>The first time the player steers, the steering hint is no longer needed.</summary>
    protected void Steered()
    {
        if (_knowsHowToSteer)
            return;
        _knowsHowToSteer = true;
        TutorialSteps.MarkSeen(TutorialSteps.Steering);
    }

    // Holding both pedals accelerates.
    protected void UpdatePedals()
    {
        if (_vehicle is not { IsRacing: true } car)
            return;

        var accelerating = AccelerateButton is not { } accelerate || accelerate.IsDown;
        if (BrakeButton.IsDown && !(AccelerateButton?.IsDown ?? false))
            car.BrakeReversePressed();
        else if (accelerating)
            car.Throttle(1f);
    }

    /// <summary>Gives a control its faint round plate, with its icon and the keys that work it.</summary>
    protected static T Plate<T>(T control, Sprite icon, string keys, float size = 96f)
        where T : InputControlBase
    {
        var highlight = Kit.Picture(icon, 44f, Theme.Accent).Align(Anchor.Center, y: -Theme.Step);
        control
            .With(
                new Panel(Theme.Glass.WithAlpha(0.3f), Theme.Pill)
                {
                    Outline = Theme.Text.WithAlpha(0.2f),
                    BlocksInput = true,
                }
            )
            .Size(size)
            .Named(keys)
            .Containing(
                Kit.Picture(icon, 36f, Theme.Text.WithAlpha(0.6f)).Align(Anchor.Center, y: -Theme.Step),
                Kit.Caption(keys).Centered().Colored(Theme.Text.WithAlpha(0.75f)).Align(Anchor.Bottom, y: -Theme.Step),
                highlight
            );
        control.ShowIcon(highlight.Node);
        return control;
    }
}
