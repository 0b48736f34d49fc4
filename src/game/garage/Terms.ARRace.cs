/*
 * Adds the texts of the AR race and of its choice between room and island to the shared Terms
 * class. Each field wraps one string key in a Term, built once when the class is initialised. The
 * parts of Terms form a single class, so a field name used here can't be used in another part.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    /// <summary>
    /// The string is the term's key and isn't tied to the field's name: renaming the field leaves
    /// the key as it is, while editing the string makes it a different key.
    /// </summary>
    public static readonly Term ARRaceTitle = new("AR Race Title");
    public static readonly Term ARRaceTipLooking = new("AR Race Tip Looking");
    public static readonly Term ARRaceTipPlacing = new("AR Race Tip Placing");
    public static readonly Term ARRaceTipPlaced = new("AR Race Tip Placed");

    /// <summary>Takes how many times smaller than life the track is.</summary>
    public static readonly Term ARRaceScale = new("AR Race Scale");

    public static readonly Term ARRaceSmaller = new("AR Race Smaller");
    public static readonly Term ARRaceLarger = new("AR Race Larger");
    public static readonly Term ARRacePlace = new("AR Race Place");
    public static readonly Term ARRaceStart = new("AR Race Start");
    public static readonly Term ARRaceControlsHint = new("AR Race Controls Hint");
    public static readonly Term ARRaceScanTip1 = new("AR Race Scan Tip 1");
    public static readonly Term ARRaceScanTip2 = new("AR Race Scan Tip 2");
    public static readonly Term ARRaceHere = new("AR Race Here");
    public static readonly Term ARModeTitle = new("AR Mode Title");

    /// <summary>Takes the track's name and the car's.</summary>
    public static readonly Term ARModeBody = new("AR Mode Body");

    public static readonly Term ARModeRoom = new("AR Mode Room");
    public static readonly Term ARModeRoomBody = new("AR Mode Room Body");
    public static readonly Term ARModeIsland = new("AR Mode Island");
    public static readonly Term ARModeIslandBody = new("AR Mode Island Body");
}
