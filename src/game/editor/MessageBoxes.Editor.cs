/*
 * Holds the names that editor code passes to MessageBoxUI.Show to choose a message box, so that
 * callers share one spelling.
 */
namespace Vantor.Game.Core;

public static partial class MessageBoxes
{
    public const string SaveChanges = "Save Changes";
    public const string TrackNotComplete = "Track not complete";
    public const string TrackTooSimple = "Track Too Simple";
    public const string TrackNotVerified = "Track not verified";
    public const string InvalidTrackName = "Invalid Track Name";
    public const string TrackAlreadyExists = "Track Already Exists";
    public const string DeleteTrack = "Delete Track";
    public const string DeleteTrackInCloud = "Delete Track - In Cloud";
    /// <summary>
    /// OpenLastTrack shows this with the entry's name as an extra argument, after unloading
    /// whatever part of the track was built.
    /// </summary>
    public const string TrackNotOpened = "Track Not Opened";
    public const string TrackNotSaved = "Track Not Saved";
    public const string TestDriveFailed = "Test Drive Failed";
}
