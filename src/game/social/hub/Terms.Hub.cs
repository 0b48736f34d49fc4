/*
 * Declares the Term values for the track hub, its filter pop-up, the search by id and the track
 * window, each built once from its key string. The layouts pass these fields to Kit, which takes a
 * Term for headings, buttons and messages. A field's name doesn't always match its key, so look
 * for the string as well as the name when tracing a text.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term HubTitle = new("Hub Title");
    public static readonly Term HubDetail = new("Hub Detail");
    public static readonly Term HubFilter = new("Hub Filter");
    public static readonly Term HubRandom = new("Hub Random");
    public static readonly Term HubFindById = new("Hub Find By Id");
    public static readonly Term HubBuild = new("Hub Build");
    public static readonly Term HubNoTracks = new("Hub No Tracks");
    public static readonly Term FilterTitle = new("Filter Title");
    public static readonly Term FilterApply = new("Filter Apply");
    public static readonly Term FilterReset = new("Filter Reset");
    public static readonly Term FilterAll = new("Filter All");
    /// <summary>
    /// The key is "Filter Sort", without the "By" of the field's name.
    /// </summary>
    public static readonly Term FilterSortBy = new("Filter Sort");
    public static readonly Term FindTrackTitle = new("Find Track Title");
    public static readonly Term FindTrackInstructions = new("Find Track Instructions");
    /// <summary>
    /// For an id that the backend reports as unknown; the entry page stays usable. FindTrackFailed
    /// is for other errors and comes with a retry button.
    /// </summary>
    public static readonly Term FindTrackNotFound = new("Find Track Not Found");
    public static readonly Term FindTrackFailed = new("Find Track Failed");
    public static readonly Term FindTrackButton = new("Find Track Button");
    public static readonly Term FindTrackPlaceholder = new("Find Track Placeholder");
    /// <summary>
    /// Shared by the retry buttons of the search pop-up and the track window, so a change of
    /// wording shows in both.
    /// </summary>
    public static readonly Term TryAgain = new("Try Again");
    public static readonly Term TrackInfoPlays = new("Track Info Plays");
    public static readonly Term TrackInfoCreated = new("Track Info Created");
    public static readonly Term TrackInfoId = new("Track Info Id");
    public static readonly Term TrackInfoModeTimeTrial = new("Track Info Mode Time Trial");
    public static readonly Term TrackInfoModeRace = new("Track Info Mode Race");
    public static readonly Term TrackInfoRacers = new("Track Info Racers");
    /// <summary>
    /// From here on some names leave out the "Track Info" that their keys begin with: this one's
    /// key is "Track Info Mode", and NoVehicleForTrack's is "Track Info No Vehicle".
    /// </summary>
    public static readonly Term RaceModeTitle = new("Track Info Mode");
    public static readonly Term TrackInfoLaps = new("Track Info Laps");
    public static readonly Term AddToFavourites = new("Track Info Add Favourite");
    public static readonly Term RemoveFromFavourites = new("Track Info Remove Favourite");
    public static readonly Term TrackInfoRace = new("Track Info Race");
    public static readonly Term TrackInfoLeaderboard = new("Track Info Leaderboard");
    public static readonly Term TrackInfoShare = new("Track Info Share");
    public static readonly Term TrackInfoReport = new("Track Info Report");
    public static readonly Term TrackInfoLinkCopied = new("Track Info Link Copied");
    public static readonly Term TrackInfoNotLoaded = new("Track Info Not Loaded");
    public static readonly Term TrackInfoBy = new("Track Info By");
    public static readonly Term NoVehicleForTrack = new("Track Info No Vehicle");
}
