using Vantor.Engine.Input;
using static Vantor.Game.Remote.BLEVehicleController;

namespace Vantor.Game.Remote;

/// <summary>
/// One way of driving a toy car: a full-screen panel of controls. Every scheme has pedals, turbo, lights and a horn;
/// they differ in how the player steers. Each control also answers keys and a gamepad, which its face shows.
/// </summary>
public abstract partial class BLEVehicleControlScheme : Component
{
    private static readonly Key[] TurboKeys = [Key.T, Key.PadNorth];
    private static readonly Key[] LightsKeys = [Key.L, Key.PadWest];

    private Action<bool>? _onPlayHorn;
    private bool _wasHornDown;

    public abstract GameSettings.RemoteControlScheme RemoteControlScheme { get; }

    public bool IsFastModeOn => _fastModeToggle.IsOn;
    public bool AreLightsOn => _lightsToggle.IsOn;

    public void Setup(Action<bool> onPlayHorn) => (_onPlayHorn, _wasHornDown) = (onPlayHorn, false);

    /// <summary>New inputs, from the controls as they are this frame.</summary>
    public virtual RemoteControlInputs GetCurrentInputs()
    {
        var (left, right) = Steering();
        return new RemoteControlInputs
        {
            Forwards = _forwards.IsDown,
            Backwards = _backwards.IsDown,
            Left = left,
            Right = right,
            LightsOn = _lightsToggle.IsOn,
            Speed = _fastModeToggle.IsOn ? VehicleSpeed.Fast : VehicleSpeed.Slow,
        };
    }

    protected abstract (bool Left, bool Right) Steering();

    /// <summary>What the bottom left corner holds.</summary>
    protected abstract IHasNode BuildSteering();

    protected override void Update()
    {
        RemoteKit.FlipOnKey(_fastModeToggle, TurboKeys);
        RemoteKit.FlipOnKey(_lightsToggle, LightsKeys);

        var isHornDown = _hornButton.IsDown;
        if (isHornDown == _wasHornDown)
            return;

        _wasHornDown = isHornDown;
        _onPlayHorn?.Invoke(isHornDown);
    }

    protected override void OnDisabled()
    {
        if (_wasHornDown)
            _onPlayHorn?.Invoke(_wasHornDown = false);
    }
}
