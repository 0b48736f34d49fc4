namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    /// <summary>Its first button opens the game's page in the store.</summary>
    public const string RateGame = "Rate game";
}
