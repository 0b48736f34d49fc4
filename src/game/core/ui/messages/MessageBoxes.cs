namespace Vantor.Game.Core;

/// <summary>Every message box that code names. Each feature adds its own in a file beside it; a test finds them all.</summary>
public static partial class MessageBoxes
{
    public const string ARServiceInstall = "AR Service Install";

    /// <summary>Takes the vehicle's full name.</summary>
    public const string OutOfFuel = "Out of fuel";

    public const string EventExpired = "Event Expired";

    public const string SceneNotLoaded = "Scene Not Loaded";
}
