namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    public const string WrongCode = "Wrong Code";
    public const string AlreadyScanned = "Already Scanned";
}
