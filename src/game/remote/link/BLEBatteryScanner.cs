namespace Vantor.Game.Remote;

/// <summary>Listens for toy cars for a fixed time, and knows them by their advertised name.</summary>
public sealed class BLEBatteryScanner : SingletonBehaviour<BLEBatteryScanner>
{
    public const string NamePrefix = "VXRD";

    private const float WarmUpTime = 0.5f;
    private const float ScanTime = 5f;

    private Routine? _scan;

    /// <summary>Each car once, in the order in which they were first heard. It never fails.</summary>
    public Promise<BLEDevice[]> Scan()
    {
        var found = new Promise<BLEDevice[]>();
        StopScanning();
        _scan = StartRoutine(Listen(found));
        return found;
    }

    /// <summary>The scan's promise then never settles.</summary>
    public void StopScanning()
    {
        if (_scan is null)
            return;

        _scan.Stop();
        _scan = null;
        ToyRadio.Current.Bluetooth?.StopScan();
    }

    private IEnumerable<Wait> Listen(Promise<BLEDevice[]> found)
    {
        yield return Wait.Seconds(WarmUpTime);

        var cars = new OrderedDictionary<string, BLEDevice>();
        ToyRadio.Current.Bluetooth?.Scan(
            (address, name) =>
            {
                Log.Info($"BLE device found: {address} {name}");
                if (name?.StartsWith(NamePrefix, StringComparison.OrdinalIgnoreCase) == true)
                    cars.TryAdd(address, new BLEDevice(name, address));
            }
        );
        yield return Wait.Seconds(ScanTime);

        StopScanning();
        found.Resolve([.. cars.Values]);
    }
}
