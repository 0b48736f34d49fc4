namespace Vantor.Game.Garage;

public enum ARSessionState
{
    None,
    Unsupported,
    CheckingAvailability,
    NeedsInstall,
    Installing,
    Ready,
    SessionInitializing,
    SessionTracking,
}

/// <summary>
/// The room that cars are put into. On a desktop it is a modelled room that comes with the game, so it is always
/// there to be had and never needs installing.
/// </summary>
public sealed class ARSession : Component
{
    public ARSessionState State { get; private set; } = ARSessionState.None;

    /// <summary>Off, a check only reports what it finds and offers nothing.</summary>
    public bool AttemptUpdate { get; init; } = true;

    public async Task CheckAvailability()
    {
        State = ARSessionState.CheckingAvailability;
        await Wait.NextFrame;
        State = ARSessionState.Ready;
    }

    public async Task Install()
    {
        State = ARSessionState.Installing;
        await Wait.NextFrame;
        State = ARSessionState.Ready;
    }
}
