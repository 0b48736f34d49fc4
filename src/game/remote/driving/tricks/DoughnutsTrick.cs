namespace Vantor.Game.Remote;

/// <summary>Circles to the right, lights off, until it is cancelled.</summary>
public sealed class DoughnutsTrick : Trick
{
    private static readonly RemoteControlInputs Circling = new() { Right = true, Forwards = true };

    public override RemoteControlInputs GetRemoteControlInputs() => Circling;
}
