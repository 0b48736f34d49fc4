using Vantor.Engine.Devices;

namespace Vantor.Game.Remote;

/// <summary>The link to one toy car: it streams control frames ten times a second, and reads the car's battery.</summary>
public sealed partial class BLEVehicleController : SingletonBehaviour<BLEVehicleController>
{
    private const float ConnectionTimeout = 5f;
    private const float FirstFrameDelay = 0.5f;
    private const float FrameInterval = 0.1f;

    private static readonly RemoteControlInputs Idle = new();

    private Promise? _currentConnectionPromise;
    private Action? _onDisconnected;
    private Routine? _sendLoop;

    public enum State
    {
        Disconnected,
        Disconnecting,
        Connecting,
        Connected,
    }

    public State CurrentState { get; private set; }

    /// <summary>The car of the latest attempt. It stays after a disconnection, for the session's last report.</summary>
    public BLEDevice? ConnectedDevice { get; private set; }

    /// <summary>1 is full.</summary>
    public float VehicleBatteryLevel { get; set; }

    /// <summary>What the next frame carries; with none, the car stands still.</summary>
    public RemoteControlInputs? CurrentInput { get; set; }

    private static IBluetooth Bluetooth =>
        ToyRadio.Current.Bluetooth ?? throw new InvalidOperationException("There is no Bluetooth.");

    /// <summary>
    /// Leaves any other car first. Rejected with a <see cref="TimeoutException"/>, or with a
    /// <see cref="DisconnectedException"/> when the car or the game ends the attempt.
    /// </summary>
    /// <param name="onDisconnected">Runs when the car drops the connection, but not when the game ends it.</param>
    public Promise Connect(BLEDevice device, Action onDisconnected)
    {
        var promise = new Promise();
        if (CurrentState == State.Disconnecting)
            After(Wait.Until(() => CurrentState != State.Disconnecting), LeaveAndStart);
        else
            LeaveAndStart();
        return promise;

        void LeaveAndStart() => Disconnect(() => StartAttempt(device, promise, onDisconnected));
    }

    public void Disconnect(Action? onDone = null)
    {
        if (CurrentState is State.Disconnected or State.Disconnecting || ConnectedDevice is not { } device)
        {
            onDone?.Invoke();
            return;
        }

        CurrentState = State.Disconnecting;
        OnDisconnected(wasCancelled: true);
        Bluetooth.Disconnect(
            device.Address,
            () =>
            {
                // After a shutdown, a waiting attempt must not start.
                if (CurrentState != State.Disconnecting)
                    return;

                CurrentState = State.Disconnected;
                onDone?.Invoke();
            }
        );
    }

    /// <summary>Forgets everything at once, and calls nobody.</summary>
    public void Shutdown()
    {
        (CurrentState, ConnectedDevice, _currentConnectionPromise, _onDisconnected) = (
            State.Disconnected,
            null,
            null,
            null
        );
        StopRoutines();
    }

    // No frame is sent while the window is minimised, so the last one must not leave the car driving.
    protected override void OnPause(bool paused)
    {
        if (paused && CurrentState == State.Connected)
            SendDataToCharacteristic(Idle);
    }

    protected override void OnQuit() => OnPause(true);

    private void StartAttempt(BLEDevice device, Promise promise, Action onDisconnected)
    {
        Log.Info($"BLE Connecting to {device.Address}");
        (CurrentState, ConnectedDevice, CurrentInput) = (State.Connecting, device, null);
        (_currentConnectionPromise, _onDisconnected) = (promise, onDisconnected);
        After(Wait.Seconds(ConnectionTimeout), () => TimeOut(promise));
        Bluetooth.Connect(
            device.Address,
            (service, uuid) => OnCharacteristic(device, promise, service, uuid),
            OnDropped
        );
    }

    // The state stays Connecting, so that the next attempt first ends this one.
    private void TimeOut(Promise attempt)
    {
        if (_currentConnectionPromise != attempt)
            return;

        _currentConnectionPromise = null;
        attempt.Reject(new TimeoutException());
    }

    private void OnCharacteristic(BLEDevice device, Promise attempt, string service, string characteristic)
    {
        Log.Info($"BLE Connected characteristicUUID: {characteristic}");
        if (
            _currentConnectionPromise != attempt
            || !characteristic.Equals(BLEManager.CHARACTERISTIC_UUID, StringComparison.OrdinalIgnoreCase)
        )
            return;

        (VehicleBatteryLevel, _currentConnectionPromise, CurrentState) = (1f, null, State.Connected);
        _sendLoop = StartRoutine(UpdateLoop());
        Log.Info("BLE  Subscribing to characteristic");
        Bluetooth.Subscribe(device.Address, service, BLEManager.BATTERY_LEVEL_UUID, BatteryNotificationAction);
        attempt.Resolve();
    }

    private void OnDropped()
    {
        Log.Info("BLE Disconnect action");
        CurrentState = State.Disconnected;
        var tellCaller = _onDisconnected;
        OnDisconnected(wasCancelled: false);
        tellCaller?.Invoke();
    }

    private void OnDisconnected(bool wasCancelled)
    {
        var pending = _currentConnectionPromise;
        (_currentConnectionPromise, _onDisconnected) = (null, null);
        _sendLoop?.Stop();
        pending?.Reject(new DisconnectedException(wasCancelled));
    }

    private IEnumerable<Wait> UpdateLoop()
    {
        yield return Wait.Seconds(FirstFrameDelay);
        while (true)
        {
            SendDataToCharacteristic(App.Current.Input.HasFocus ? CurrentInput ?? Idle : Idle);
            yield return Wait.Seconds(FrameInterval);
        }
    }

    private void SendDataToCharacteristic(RemoteControlInputs inputs) =>
        Bluetooth.Write(
            ConnectedDevice!.Address,
            BLEManager.SERVICE_UUID,
            BLEManager.CHARACTERISTIC_UUID,
            Encrypt(GetControlData(inputs))
        );

    private void BatteryNotificationAction(byte[] bytes) =>
        VehicleBatteryLevel = ReadBatteryLevel(bytes) ?? VehicleBatteryLevel;

    public sealed class TimeoutException : Exception;

    /// <param name="wasCancelled">The game ended the attempt itself, so the car is not at fault.</param>
    public sealed class DisconnectedException(bool wasCancelled) : Exception
    {
        public bool WasCancelled => wasCancelled;
    }
}
