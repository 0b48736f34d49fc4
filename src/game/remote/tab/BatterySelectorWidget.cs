namespace Vantor.Game.Remote;

/// <summary>One car in the chooser: tapping it selects it, and its button makes the car show itself.</summary>
public sealed partial class BatterySelectorWidget : Component
{
    private Action<BLEDevice>? _onSelected;
    private Func<BLEDevice, Promise>? _onIdentified;

    public enum State
    {
        NotSelected,
        Selected,
        Failed,
    }

    public BLEDevice Device { get; private set; } = null!;

    public State CurrentState { get; private set; }

    /// <summary>"VXRD-Comet" is shown as "Comet"; a name with no dash, or more than one, is shown whole.</summary>
    public static string LabelOf(BLEDevice car) => car.Name.Split('-') is [_, var suffix] ? suffix : car.Name;

    public void Setup(BLEDevice device, Action<BLEDevice> onSelected, Func<BLEDevice, Promise> onIdentified)
    {
        (Device, _onSelected, _onIdentified) = (device, onSelected, onIdentified);
        _batteryId.Text = LabelOf(device);
        SetState(State.NotSelected);
    }

    public void SetState(State state)
    {
        if (!Enum.IsDefined(state))
            throw new ArgumentOutOfRangeException(nameof(state), state, null);

        CurrentState = state;
        _checkmark.Node.SetActive(state == State.Selected);
        _error.Node.SetActive(state == State.Failed);
        _selection.Node.SetActive(state == State.Selected);
        SetFlashing(false);
    }

    /// <summary>A tap on the row.</summary>
    public void OnPressed() => _onSelected?.Invoke(Device);

    private void FlashLights()
    {
        SetFlashing(true);
        _onIdentified?.Invoke(Device).Then(() => SetFlashing(false));
    }

    private void SetFlashing(bool flashing)
    {
        _flashLightsButton.Interactable = !flashing;
        _flashLightsText.Node.SetActive(!flashing);
        if (flashing)
            _flashLightsSpinner.StartSpinning();
        else
            _flashLightsSpinner.StopSpinning();
    }
}
