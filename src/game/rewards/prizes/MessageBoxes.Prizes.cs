/*
 * Names the message box shown when SubmitEmail rejects an address.
 */
namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    public const string InvalidEmail = "Invalid Email";
}
