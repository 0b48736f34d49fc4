using System.Security.Cryptography;

namespace Vantor.Game.Remote;

// What the cars' firmware speaks: one AES block each way, in ECB mode. None of it is ours to change.
public sealed partial class BLEVehicleController
{
    public const int FrameLength = 16;

    /// <summary>Sent as it stands.</summary>
    public enum VehicleSpeed : byte
    {
        Slow = 80,
        Fast = 100,
    }

    public static ReadOnlySpan<byte> ControlTag => "CTL"u8;
    public static ReadOnlySpan<byte> BatteryTag => "VBT"u8;

    public static byte[] Encrypt(byte[] plain)
    {
        using var cipher = NewCipher();
        return cipher.EncryptEcb(plain, PaddingMode.None);
    }

    public static byte[] Decrypt(byte[] enciphered)
    {
        using var cipher = NewCipher();
        return cipher.DecryptEcb(enciphered, PaddingMode.None);
    }

    /// <summary>The plain control frame. Its first byte, the frame index, never advances.</summary>
    public static byte[] GetControlData(RemoteControlInputs inputs)
    {
        byte[] frame =
        [
            0,
            .. ControlTag,
            Convert.ToByte(inputs.Forwards),
            Convert.ToByte(inputs.Backwards && !inputs.Forwards),
            Convert.ToByte(inputs.Left),
            Convert.ToByte(inputs.Right && !inputs.Left),
            Convert.ToByte(!inputs.LightsOn),
            (byte)inputs.Speed,
        ];
        Array.Resize(ref frame, FrameLength);
        return frame;
    }

    /// <summary>The charge as a fraction, unclamped; null for anything that is not a battery notification.</summary>
    private static float? ReadBatteryLevel(byte[] notification)
    {
        if (notification.Length == 0 || notification.Length % FrameLength != 0)
            return null;

        var plain = Decrypt(notification);
        return plain.AsSpan(1).StartsWith(BatteryTag) ? plain[4] / 100f : null;
    }

    private static Aes NewCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = ToyRadio.Current.Key ?? throw new InvalidOperationException("No cipher key is set.");
        return cipher;
    }
}
