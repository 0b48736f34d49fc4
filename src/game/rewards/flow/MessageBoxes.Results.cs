namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    /// <summary>Asked before a rematch against the same ghost, which wins nothing.</summary>
    public const string FriendlyRaceWarning = "Friendly Race Warning";
}
