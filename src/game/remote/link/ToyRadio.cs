using System.Security.Cryptography;
using Vantor.Engine.Devices;

namespace Vantor.Game.Remote;

/// <summary>What a game reaches toy cars with, and the key that they share. The program chooses both.</summary>
public sealed class ToyRadio : IDisposable
{
    private const int KeyLength = 16;

    public static ToyRadio Current => App.Current.Get<ToyRadio>();

    /// <summary>Null where the machine has none.</summary>
    public IBluetooth? Bluetooth { get; private set; }

    /// <summary>It must equal the key in the cars' firmware. None ships with the game.</summary>
    public byte[]? Key { get; private set; }

    /// <param name="key">32 hex digits; anything else counts as no key.</param>
    public void Use(IBluetooth bluetooth, string? key)
    {
        Bluetooth = bluetooth;
        Key = key?.Length == 2 * KeyLength && key.All(char.IsAsciiHexDigit) ? Convert.FromHexString(key) : null;
    }

    /// <summary>Simulated cars take whatever key is set, or else a random one.</summary>
    public SimulatedBluetooth Simulate(IEnumerable<SimulatedCar> cars, string? key = null)
    {
        var simulation = new SimulatedBluetooth([.. cars]);
        Use(simulation, key);
        Key ??= RandomNumberGenerator.GetBytes(KeyLength);
        return App.Current.Scenes.Persistent.AddChild(simulation);
    }

    public void Dispose() => (Bluetooth as IDisposable)?.Dispose();
}
