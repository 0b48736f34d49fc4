namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    /// <summary>Its button opens the store page and quits.</summary>
    public const string UpgradeRequired = "Upgrade Required";

    /// <summary>Takes the player's short id; its button quits.</summary>
    public const string AccountBanned = "Account Banned";
}
