namespace Vantor.Game.Services;

/// <summary>The game's connection to its backend.</summary>
public sealed partial class BackendServices : SingletonBehaviour<BackendServices>
{
    /// <summary>Shared by every retry loop in the game; the network-issues indicator shows while it is set.</summary>
    public bool IsRetrying { get; set; }

    public void ResetRetryingState() => IsRetrying = false;
}
