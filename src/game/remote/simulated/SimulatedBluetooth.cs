/*
 * Plays the radio's part for simulated cars, using routines for what would happen over the air.
 * Scan and Connect each start a routine that calls back as time passes. StayConnected carries a
 * connection until the car's charge runs out; meanwhile Write hands frames to the connected car,
 * and Notify passes battery reports to the subscriber. Release ends the connection's state on
 * either side's initiative.
 */
using Vantor.Engine.Devices;

namespace Vantor.Game.Remote;

/// <summary>A radio that reaches <see cref="SimulatedCar"/>s, with a real one's delays.</summary>
public sealed class SimulatedBluetooth(IReadOnlyList<SimulatedCar> cars) : Component, IBluetooth
{
    private const float Latency = 0.2f;
    private const float AdvertisingInterval = 0.4f;
    private const float BatteryInterval = 1f;

    private Routine? _advertising;
    private Routine? _connection;
    private Action<byte[]>? _onNotification;

    /// <summary>What the next initialisation fails with, if anything.</summary>
    public string? Error { get; set; }

    public SimulatedCar? Connected { get; private set; }

    /// <summary>
    /// Error is read at the call, not when the delay ends, so setting it later affects only the
    /// next attempt.
    /// </summary>
    public void Initialize(Action onReady, Action<string> onError) =>
        Soon(Error is { } error ? () => onError(error) : onReady);

    public void Deinitialize(Action onDone)
    {
        StopRoutines();
        Disconnect("", onDone);
    }

    public void Scan(Action<string, string?> onAdvertisement) =>
        _advertising = StartRoutine(Advertise(onAdvertisement));

    public void StopScan() => _advertising?.Stop();

    public void Connect(string address, Action<string, string> onCharacteristic, Action onDisconnected)
    {
        // An unknown address or a silent car gets no answer at all, which leaves the caller to its
        // own timeout.
        if (cars.FirstOrDefault(car => car.Address == address) is { IsSilent: false } car)
            _connection = StartRoutine(StayConnected(car, onCharacteristic, onDisconnected));
    }

    public void Disconnect(string address, Action onDone)
    {
        // Stopping the routine keeps its onDisconnected from running, so a requested disconnection
        // reports only through onDone.
        _connection?.Stop();
        Release();
        if (IsRunning)
            Soon(onDone);
    }

    public void Write(string address, string service, string characteristic, byte[] bytes)
    {
        if (
            address == Connected?.Address
            && (service, characteristic) is (BLEManager.SERVICE_UUID, BLEManager.CHARACTERISTIC_UUID)
        )
            Connected.Receive(bytes);
    }

    public void Subscribe(string address, string service, string characteristic, Action<byte[]> onNotification)
    {
        if (characteristic == BLEManager.BATTERY_LEVEL_UUID)
            _onNotification = onNotification;
    }

    /// <summary>Sends any bytes as the connected car's notification.</summary>
    public void Notify(byte[] bytes) => _onNotification?.Invoke(bytes);

    protected override SimulatedCarPanel Build() => new(this);

    protected override void OnCreated() =>
        App.Current.Console.RegisterValue(
            "ToyCharge",
            () => Connected?.Charge ?? 0f,
            charge => Connected?.Charge = charge,
            this
        );

    private IEnumerable<Wait> Advertise(Action<string, string?> onAdvertisement)
    {
        while (true)
        {
            yield return Wait.Seconds(AdvertisingInterval);
            foreach (var car in cars.Where(car => car.Charge > 0f))
                onAdvertisement(car.Address, car.Name);
        }
    }

    private IEnumerable<Wait> StayConnected(
        SimulatedCar car,
        Action<string, string> onCharacteristic,
        Action onDisconnected
    )
    {
        yield return Wait.Seconds(2f * Latency);
        if (car.Charge > 0f)
        {
            Connected = car;
            // The control characteristic comes last because the controller resolves its connection
            // on it. Both are given in lower case, so a listener must ignore case when it
            // compares, as OnCharacteristic does.
            foreach (var characteristic in (string[])[BLEManager.BATTERY_LEVEL_UUID, BLEManager.CHARACTERISTIC_UUID])
                onCharacteristic(BLEManager.SERVICE_UUID.ToLowerInvariant(), characteristic.ToLowerInvariant());
        }

        // A car without charge skips this loop, so after 2 x 0.2 = 0.4 s the attempt ends in
        // onDisconnected without any characteristic.
        for (var nextReport = Time.Game + BatteryInterval; car.Charge > 0f; )
        {
            yield return Wait.NextFrame;
            car.Run(Time.Delta);
            if (Time.Game < nextReport)
                continue;

            // Counted from the due time, not the current one, so a late frame does not shift later
            // reports: due at 10 s and handled at 10.03 s, the next is still due at 11 s.
            nextReport += BatteryInterval;
            Notify(car.BatteryNotification());
        }
        Release();
        onDisconnected();
    }

    private void Release()
    {
        Connected?.Halt();
        (Connected, _onNotification) = (null, null);
    }

    private void Soon(Action action) => After(Wait.Seconds(Latency), action);
}
