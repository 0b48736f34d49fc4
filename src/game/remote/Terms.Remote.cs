namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term SimulatedCar = new("Remote Simulated Car");
}
