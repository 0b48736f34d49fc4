/*
 * Gives the editor's texts one shared Term each, built from a fixed string when the class is
 * initialised and never reassigned. Callers use the field, so the string is spelled in one place
 * only. No field here reads another, so their order can change freely, but a changed string makes
 * a different Term even though everything still compiles.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>
    /// The string is not the field's name with spaces: it ends at "Limit", without "Reached".
    /// Search for the string itself when tracing this term.
    /// </summary>
    public static readonly Term EditorBuildAreaLimitReached = new("Editor Build Area Limit");
    /// <summary>
    /// Here too the string is shorter than the field name: it says "Piece", not "Track Piece".
    /// </summary>
    public static readonly Term EditorTrackPieceLocked = new("Editor Piece Locked");
    public static readonly Term EditorOutOfPieces = new("Editor Out Of Pieces");
    public static readonly Term EditorDelete = new("Editor Delete");
    public static readonly Term EditorDone = new("Editor Done");
    public static readonly Term EditorEventType = new("Editor Event Type");
    public static readonly Term EditorLaps = new("Editor Laps");
    /// <summary>
    /// Built from its own string, apart from EditorLaps, so changing one leaves the other as it
    /// was. EditorRacers and EditorRacersCount are split in the same way.
    /// </summary>
    public static readonly Term EditorLapsCount = new("Editor Laps Count");
    public static readonly Term EditorLocationTab = new("Editor Location Tab");
    public static readonly Term EditorRaceTab = new("Editor Race Tab");
    public static readonly Term EditorNew = new("Editor New");
    public static readonly Term EditorNewTrackTitle = new("Editor New Track Title");
    public static readonly Term EditorNewTrackBody = new("Editor New Track Body");
    public static readonly Term EditorNoTracks = new("Editor No Tracks");
    public static readonly Term EditorOpen = new("Editor Open");
    public static readonly Term EditorOpenTitle = new("Editor Open Title");
    public static readonly Term EditorPreparingTrack = new("Editor Preparing Track");
    public static readonly Term EditorPublished = new("Editor Published");
    public static readonly Term EditorRace = new("Editor Race");
    public static readonly Term EditorRacers = new("Editor Racers");
    public static readonly Term EditorRacersCount = new("Editor Racers Count");
    public static readonly Term EditorRename = new("Editor Rename");
    public static readonly Term EditorRenameTitle = new("Editor Rename Title");
    public static readonly Term EditorSave = new("Editor Save");
    public static readonly Term EditorSaveAs = new("Editor Save As");
    public static readonly Term EditorSaveTitle = new("Editor Save Title");
    public static readonly Term EditorSettingsTitle = new("Editor Settings Title");
    public static readonly Term EditorShare = new("Editor Share");
    public static readonly Term EditorTestDrive = new("Editor Test Drive");
    public static readonly Term EditorTimeTrial = new("Editor Time Trial");
    public static readonly Term EditorTrackNameHint = new("Editor Track Name Hint");
    public static readonly Term EditorUnsaved = new("Editor Unsaved");
    public static readonly Term EditorVerified = new("Editor Verified");
    public static readonly Term EditorTutorialTitle = new("Editor Tutorial Title");
    public static readonly Term EditorTutorialPick = new("Editor Tutorial Pick");
    public static readonly Term EditorTutorialPlace = new("Editor Tutorial Place");
    public static readonly Term EditorTutorialDrive = new("Editor Tutorial Drive");
}
