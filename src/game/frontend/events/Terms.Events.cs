/*
 * Declares the shared text terms for the event screens, their tabs and covers, and some race tab
 * and leaderboard labels. Each is created once from a string that often differs from the field's
 * name, so renaming a field leaves the string as it was. Some terms are assigned to labels as they
 * stand, while others are given a value through ToString first.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term EventSelectTitle = new("Events Title");
    public static readonly Term EventSelectDetail = new("Events Detail");
    public static readonly Term NoEventsOpen = new("Events None Open");
    /// <summary>
    /// Takes the time left, which EventTabButton puts in lower case.
    /// </summary>
    public static readonly Term EventTimeLeft = new("Events Time Left");
    /// <summary>
    /// Takes the time until the start, also in lower case.
    /// </summary>
    public static readonly Term EventStartsIn = new("Events Starts In");
    public static readonly Term EventNotStarted = new("Events Not Started");
    /// <summary>
    /// Takes the trophy count with its sprite tag already attached.
    /// </summary>
    public static readonly Term EventTrophiesRequired = new("Events Trophies Required");
    public static readonly Term EventLocked = new("Events Locked");
    public static readonly Term EventNew = new("Events New");
    public static readonly Term EventMembersOnly = new("Events Members Only");
    public static readonly Term EventLeaderboardPrize = new("Events Leaderboard Prize");
    public static readonly Term EventBeatPrize = new("Events Beat Prize");
    public static readonly Term EventVehicleRequirement = new("Events Vehicle Requirement");
    public static readonly Term EventNotRanked = new("Events Not Ranked");
    public static readonly Term EventRaceType = new("Events Race Type Race");
    public static readonly Term EventTimeTrialType = new("Events Race Type Time Trial");
    public static readonly Term EventChooseHint = new("Race Tab Choose Event");
    public static readonly Term EventTutorialTitle = new("Events Tutorial Title");
    public static readonly Term EventTutorialBody = new("Events Tutorial Body");
    public static readonly Term LeaderboardRankTitle = new("Race Tab Rank");
    public static readonly Term RaceTabVehicleLevel = new("Race Tab Vehicle Level");
    public static readonly Term You = new("Race Tab You");
    /// <summary>
    /// EventTabButton chooses among the four kinds by the name GetEventName returns; this one is
    /// also its fallback.
    /// </summary>
    public static readonly Term EventKindLeaderboard = new("Event Kind Leaderboard");
    public static readonly Term EventKindChallenge = new("Event Kind Challenge");
    public static readonly Term EventKindAILeaderboard = new("Event Kind AI Leaderboard");
    public static readonly Term EventKindAIChallenge = new("Event Kind AI Challenge");
    public static readonly Term FriendlyRaceRemoveOpponent = new("Friendly Race Remove Opponent");
}
