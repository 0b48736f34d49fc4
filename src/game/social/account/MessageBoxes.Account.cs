namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    /// <summary>Takes the minimum age in years.</summary>
    public const string AgeGateFailure = "Age Gate Failure";

    /// <summary>Takes the shortest and the longest length; it is shown for a name that is too long, too.</summary>
    public const string PlayerNameTooShort = "Player Name Too Short";

    public const string InvalidPlayerName = "Invalid Player Name";
}
