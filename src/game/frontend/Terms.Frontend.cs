/*
 * Names the texts of the front end's screens, so that layouts refer to a field rather than repeat
 * a key. It sits in the Core namespace because the parts of a partial class must share one.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term WelcomeTitle = new("Welcome Title");
    public static readonly Term WelcomeBody = new("Welcome Body");
    /// <summary>
    /// RailTabs pairs these six with their tabs; TabTracks belongs to Tab.TrackCreator and
    /// TabEditor to Tab.TrackEditor.
    /// </summary>
    public static readonly Term TabGarage = new("Tab Garage");
    public static readonly Term TabRace = new("Tab Race");
    public static readonly Term TabTracks = new("Tab Tracks");
    public static readonly Term TabRemoteControl = new("Tab Remote Control");
    public static readonly Term TabSocial = new("Tab Social");
    public static readonly Term TabEditor = new("Tab Editor");
    public static readonly Term LoadingTrack = new("Race Tab Loading Track");
    public static readonly Term NoEvent = new("Race Tab No Event");
    public static readonly Term TimeLeft = new("Race Tab Time Left");
    public static readonly Term RaceMode = new("Race Tab Mode Race");
    public static readonly Term TimeTrialMode = new("Race Tab Mode Time Trial");
    public static readonly Term Racers = new("Race Tab Racers");
    public static readonly Term Laps = new("Race Tab Laps");
    public static readonly Term RaceButton = new("Race Tab Race");
    /// <summary>
    /// The editor tab's layout uses these four; the last is its empty state, whose key is shorter
    /// than the field's name.
    /// </summary>
    public static readonly Term EditorTabTitle = new("Editor Tab Title");
    public static readonly Term EditorTabDetail = new("Editor Tab Detail");
    public static readonly Term OpenEditor = new("Editor Tab Open");
    public static readonly Term NoPublishedTracks = new("Editor Tab No Tracks");
}
