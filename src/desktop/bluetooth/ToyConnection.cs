using Vantor.Game.Core;
using Vantor.Game.Remote;

namespace Vantor.Desktop.Bluetooth;

/// <summary>Gives a game its way to toy cars: the machine's Bluetooth, or simulated cars.</summary>
public static class ToyConnection
{
    private const string KeyVariable = "VANTOR_TOY_KEY";

    public static void Open(bool isSimulated)
    {
        var key = Environment.GetEnvironmentVariable(KeyVariable) ?? BuildConfig.Config.ToyCipherKey;
        if (isSimulated)
            ToyRadio.Current.Simulate(SimulatedCar.Garage, key);
        else
            ToyRadio.Current.Use(BlueZBluetooth.OnSystemBus(), key);
    }
}
