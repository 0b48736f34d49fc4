/*
 * Holds the texts of races and their tutorial as static Term values, each built from a string key,
 * so that code such as InGameTutorial passes a Term and not a literal. The keys fall into two
 * groups by prefix, "Race" and "Tutorial". Terms is partial, and static initialisers run in
 * textual order only within one part, so a field here must not depend on one declared in another
 * part.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term GhostName = new("Race Ghost");
    public static readonly Term RacePosition = new("Race Position");
    public static readonly Term RaceLap = new("Race Lap");
    /// <summary>
    /// The key need not match the field's name, so renaming the field leaves the key as it is.
    /// </summary>
    public static readonly Term KilometresAnHour = new("Race Kmh");
    public static readonly Term Go = new("Race Go");
    public static readonly Term TimeTrialTime = new("Race Time Trial Time");
    public static readonly Term SteeringAssist = new("Race Steering Assist");
    public static readonly Term BrakingAssist = new("Race Braking Assist");

    /// <summary>
    /// The position in the list is the level: 0 is off, 1 is some and 2 is full. Inserting or
    /// reordering entries would put another text at an index.
    /// </summary>
    public static readonly IReadOnlyList<Term> AssistLevels =
    [
        new("Race Assist Off"),
        new("Race Assist Some"),
        new("Race Assist Full"),
    ];

    public static readonly Term Paused = new("Race Paused");
    public static readonly Term PausedDetail = new("Race Paused Detail");
    public static readonly Term Resume = new("Race Resume");
    public static readonly Term Restart = new("Race Restart");
    public static readonly Term ReturnToMainMenu = new("Race Return To Menu");
    public static readonly Term ReturnToEditor = new("Race Return To Editor");
    public static readonly Term LoadingFindingOpponent = new("Race Loading Finding Opponent");
    public static readonly Term LoadingDownloadingTrack = new("Race Loading Downloading Track");
    public static readonly Term LoadingBuildingTrack = new("Race Loading Building Track");
    public static readonly Term LoadingStartingRace = new("Race Loading Starting Race");
    public static readonly Term TrackIntro = new("Race Track Intro");
    public static readonly Term TapAgainToSkip = new("Race Tap Again To Skip");
    public static readonly Term YouWon = new("Race You Won");
    public static readonly Term FinishedInPlace = new("Race Finished In Place");
    public static readonly Term StillRacing = new("Race Still Racing");
    public static readonly Term RaceAgain = new("Race Again");
    public static readonly Term Versus = new("Race Versus");
    public static readonly Term VehicleLevel = new("Race Vehicle Level");

    public static readonly Term TutorialTitle = new("Tutorial Title");
    /// <summary>
    /// InGameTutorial hands this to its first step, the message that comes before the countdown.
    /// </summary>
    public static readonly Term TutorialWelcome = new("Tutorial Welcome");
    public static readonly Term TapToContinue = new("Tutorial Tap To Continue");
    public static readonly Term TouchToSteer = new("Tutorial Touch To Steer");
    public static readonly Term DragToSteer = new("Tutorial Drag To Steer");
    public static readonly Term TiltToSteer = new("Tutorial Tilt To Steer");
    public static readonly Term HoldBrakeToDrift = new("Tutorial Hold Brake To Drift");
    public static readonly Term FinishAhead = new("Tutorial Finish Ahead");
}
