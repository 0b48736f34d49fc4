/*
 * Adds the names of the garage, scanning and photo messages to the shared MessageBoxes class.
 * PhotoCaptureUI passes such a name to MessageBoxUI to pick the message shown.
 */
namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    public const string GarageVehicleNotSuitable = "Garage vehicle not suitable";

    /// <summary>Takes the event's requirement.</summary>
    public const string VehicleNotValidForEvent = "Vehicle Not Valid For Event";

    /// <summary>Takes the opponent's car and its group; the second button races anyway, without the opponent.</summary>
    public const string UnsuitableVehicleForFriendlyRace = "Unsuitable Vehicle for Friendly Race";

    public const string WrongCode = "Wrong Code";
    public const string AlreadyScanned = "Already Scanned";
    public const string ARSafetyWarning = "AR Safety Warning";
    public const string PhotoSaved = "Photo saved";
    /// <summary>
    /// Shown when the gallery answers ShouldAsk; its first action requests permission and carries
    /// on with the same file.
    /// </summary>
    public const string PhotoAccessRequired = "Photo library access required";
    public const string PhotoOpenSettings = "Open settings to allow photo library access";
    public const string PhotoNoAccess = "No photo library access";
    public const string PhotoSaveFailed = "Failed to save photo to photo library";
}
