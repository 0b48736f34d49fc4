namespace Vantor.Engine.Devices;

/// <summary>Bluetooth Low Energy as a central. Every callback comes on the main thread.</summary>
public interface IBluetooth
{
    /// <param name="onError">Told a text such as those of <see cref="BluetoothErrors"/>, now or at any later time.</param>
    void Initialize(Action onReady, Action<string> onError);

    /// <summary>Ends the scan and the connection, without their callbacks.</summary>
    void Deinitialize(Action onDone);

    /// <summary>Reports every advertisement, repeats included: the address, and the name if it has one.</summary>
    void Scan(Action<string, string?> onAdvertisement);

    void StopScan();

    /// <param name="onCharacteristic">Told the service and characteristic UUIDs of each one that the device has.</param>
    /// <param name="onDisconnected">The device refused or dropped the connection.</param>
    void Connect(string address, Action<string, string> onCharacteristic, Action onDisconnected);

    void Disconnect(string address, Action onDone);

    /// <summary>Without response.</summary>
    void Write(string address, string service, string characteristic, byte[] bytes);

    void Subscribe(string address, string service, string characteristic, Action<byte[]> onNotification);
}

public static class BluetoothErrors
{
    public const string NotSupported = "Bluetooth LE Not Supported";
    public const string NotAuthorized = "Bluetooth LE Not Authorized";
    public const string PoweredOff = "Bluetooth LE Powered Off";
    public const string NotEnabled = "Bluetooth LE Not Enabled";
    public const string LocationNotEnabled = "Location Not Enabled";
}
