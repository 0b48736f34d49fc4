namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    /// <summary>Its second button opens the remote control's help page.</summary>
    public const string NoBluetoothDevicesFound = "No Bluetooth Devices Found Android";

    /// <summary>Its first button tries the same car again.</summary>
    public const string FailedToConnectToBluetooth = "Failed to connect to Bluetooth";

    public const string BluetoothNotSupported = "Bluetooth Not Supported";
    public const string BluetoothNotEnabled = "Bluetooth Not Enabled";

    /// <summary>Its second button opens the remote control's help page.</summary>
    public const string BluetoothLocationNotEnabled = "Bluetooth Android Location Not Enabled";

    public const string BluetoothUnknownError = "Bluetooth Unknown Error Occured";

    /// <summary>The cars' cipher key is not set, so no car would understand the game.</summary>
    public const string BluetoothKeyMissing = "Bluetooth Key Missing";

    /// <summary>Takes the unlocking vehicle's full name, in bold.</summary>
    public const string RemoteControlEngineSoundLocked = "Remote Control Engine Sound Locked";
}
