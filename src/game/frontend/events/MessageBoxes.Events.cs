/*
 * Names the message boxes that event selection shows when the player owns no vehicle fit for the
 * event.
 */
namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    public const string NoArcadeVehicles = "No arcade vehicles to play track";
    public const string NoMotorsportVehicles = "No motorsport vehicles to play track";

    /// <summary>Its body takes the requirement's text.</summary>
    public const string NoValidVehiclesForEvent = "No valid vehicles to play event";
}
