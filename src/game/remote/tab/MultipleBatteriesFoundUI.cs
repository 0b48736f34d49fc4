/*
 * Lets the player pick one of several cars, and connects to a car briefly to make it flash and
 * wiggle. Show builds a row for each car; a tap on a row goes to OnRowSelected, its flash button
 * to Identify, and the main button to Select, which hands the chosen car to the caller's callback.
 * Identifying uses the same BLEVehicleController as driving, so a running sequence is ended before
 * another car is connected. Each attempt has a promise that must be settled however it ends, since
 * the row's spinner waits for it.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Remote;

/// <summary>Lists the cars that a scan found, and lets the player make one flash and wiggle to tell which it is.</summary>
public sealed partial class MultipleBatteriesFoundUI : Component
{
    /// <summary>
    /// Seconds for each half of a wiggle: four wiggles of two halves last 2.4 seconds.
    /// </summary>
    private const float Wiggle = 0.3f;
    private const int Wiggles = 4;

    private static readonly RemoteControlInputs FlashLeft = new() { LightsOn = true, Left = true };
    private static readonly RemoteControlInputs DarkRight = new() { Right = true };

    private readonly Dictionary<BLEDevice, BatterySelectorWidget> _widgets = [];
    private Action<BLEDevice>? _onDeviceSelected;
    private BLEDevice? _selectedDevice;
    /// <summary>
    /// Set only while the sequence runs. The promise below is set earlier, when connecting starts,
    /// so a promise without a routine means an attempt still connecting.
    /// </summary>
    private Routine? _identification;
    private Promise? _identifyDevicePromise;

    public bool IsVisible => _animator.GetBool(Animator.Visible);

    public BLEDevice? SelectedDevice => _selectedDevice;

    public IReadOnlyDictionary<BLEDevice, BatterySelectorWidget> Widgets => _widgets;

    public void Show(IReadOnlyList<BLEDevice> cars, Action<BLEDevice> onDeviceSelected)
    {
        _animator.SetBool(Animator.Visible, true);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(MultipleBatteriesFoundUI), Close);
        _onDeviceSelected = onDeviceSelected;
        // Nothing is selected in a fresh list, so the button stays off until a row is tapped.
        _selectButton.Interactable = false;
        _selectedDevice = null;
        _list.DestroyChildren();
        _widgets.Clear();
        foreach (var car in cars)
        {
            var widget = new BatterySelectorWidget();
            _list.AddChild(widget.Node);
            widget.Setup(car, OnRowSelected, Identify);
            _widgets[car] = widget;
        }
    }

    public void Hide()
    {
        // The intro screen calls Close whenever it leaves the tab, even if this list was never
        // opened, so hiding twice must do nothing.
        if (!IsVisible)
            return;

        _animator.SetBool(Animator.Visible, false);
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(Close);
    }

    /// <summary>The close button: no car is chosen, and none is left wiggling.</summary>
    public void Close()
    {
        EndIdentification();
        Hide();
    }

    private void OnRowSelected(BLEDevice car)
    {
        // SetState also stops the row's spinner, so selecting the same car again would make its
        // button look free while a sequence still runs.
        if (car.Equals(_selectedDevice) && _identification is not null)
            return;

        if (_selectedDevice is not null && _widgets.TryGetValue(_selectedDevice, out var previous))
            previous.SetState(BatterySelectorWidget.State.NotSelected);
        _selectedDevice = car;
        _widgets[car].SetState(BatterySelectorWidget.State.Selected);
        _selectButton.Interactable = _selectedDevice is not null;
    }

    private Promise Identify(BLEDevice car)
    {
        // This settles a running sequence and clears its promise, so what is read into superseded
        // next can only belong to an attempt still connecting.
        EndIdentification();
        // An attempt still connecting is given up for this one, and its row must come back.
        var superseded = _identifyDevicePromise;
        AnalyticsSystem.SendEvent("remote_multiple_batteries_identify_pressed");
        var identified = _identifyDevicePromise = new Promise();
        BLEVehicleController
            .Required.Connect(car, () => OnIdentificationFailed(car, identified))
            .Then(
                () => _identification = StartRoutine(IdentificationSequence(identified)),
                failure =>
                {
                    // A cancelled attempt is no fault of the car: its row gets its button back
                    // without the failure mark.
                    if (failure is BLEVehicleController.DisconnectedException { WasCancelled: true })
                        Settle(identified);
                    else
                        OnIdentificationFailed(car, identified);
                }
            );
        // The cancelled attempt may already have settled its own promise during Connect, hence the
        // check before resolving.
        if (superseded is { IsPending: true })
            superseded.Resolve();
        return identified;
    }

    private IEnumerable<Wait> IdentificationSequence(Promise identified)
    {
        AnalyticsSystem.SendEvent("remote_multiple_batteries_identified");
        var link = BLEVehicleController.Required;
        for (var i = 0; i < Wiggles; i++)
        {
            link.CurrentInput = FlashLeft;
            yield return Wait.Seconds(Wiggle);
            link.CurrentInput = DarkRight;
            yield return Wait.Seconds(Wiggle);
        }
        // Cleared before the link is dropped, so that EndIdentification finds nothing left to
        // stop.
        _identification = null;
        link.Disconnect();
        Settle(identified);
    }

    /// <summary>Only while the sequence runs; a car still connecting is left to finish.</summary>
    private void EndIdentification()
    {
        if (_identification is null)
            return;

        // Stopped before disconnecting, so that the sequence sets no further input on a link that
        // is gone.
        _identification.Stop();
        _identification = null;
        BLEVehicleController.Required.Disconnect();
        if (_identifyDevicePromise is { } identified)
            Settle(identified);
    }

    /// <summary>
    /// Reached both when connecting fails and when the car drops out during the sequence. The
    /// selection is cleared too, so a row must be tapped again before the player can go on.
    /// </summary>
    private void OnIdentificationFailed(BLEDevice car, Promise identified)
    {
        AnalyticsSystem.SendEvent("remote_multiple_batteries_identify_failed");
        _identification?.Stop();
        _identification = null;
        if (_widgets.TryGetValue(car, out var widget))
            widget.SetState(BatterySelectorWidget.State.Failed);
        _selectedDevice = null;
        _selectButton.Interactable = false;
        Settle(identified);
    }

    private void Select()
    {
        AnalyticsSystem.SendEvent("remote_multiple_batteries_selected");
        // Must come before the callback, which connects to the chosen car through the same
        // controller; disconnecting afterwards would cut that new link.
        EndIdentification();
        if (_selectedDevice is { } car)
            _onDeviceSelected?.Invoke(car);
        Hide();
    }

    /// <summary>
    /// May be called more than once for one attempt. The field is cleared only if it still holds
    /// this promise, so a late answer from an older attempt cannot wipe out a newer one.
    /// </summary>
    private void Settle(Promise identified)
    {
        if (identified.IsPending)
            identified.Resolve();
        if (_identifyDevicePromise == identified)
            _identifyDevicePromise = null;
    }
}
