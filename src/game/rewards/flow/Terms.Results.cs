/*
 * Defines the terms for the texts of the race results, from the finish title to the offer of
 * another race. They are static readonly because an object made with new cannot be a const, unlike
 * the plain strings in Sounds.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term RaceCompleteTitle = new("Race Complete Title");
    public static readonly Term RaceCompleteTime = new("Race Complete Time");
    public static readonly Term ResultsBackToMenu = new("Results Back To Menu");
    public static readonly Term ResultsBackToEditor = new("Results Back To Editor");
    public static readonly Term PrizesTitle = new("Prizes Title");
    /// <summary>
    /// RacePrizeUI builds this note once and only switches it on when the list of prizes is empty.
    /// </summary>
    public static readonly Term PrizesNone = new("Prizes None");
    /// <summary>
    /// A reason reaches RacePrizeUI.Show as a parameter and is written only if there is at least
    /// one prize; otherwise the line stays empty.
    /// </summary>
    public static readonly Term PrizeReasonPosition = new("Prize Reason Position");
    public static readonly Term PrizeReasonEventWin = new("Prize Reason Event Win");
    public static readonly Term PrizeReasonEventLoss = new("Prize Reason Event Loss");
    public static readonly Term PrizeReasonTrackWin = new("Prize Reason Track Win");
    public static readonly Term PrizeReasonTrackLoss = new("Prize Reason Track Loss");
    public static readonly Term PrizeLeaderboardPosition = new("Prize Leaderboard Position");
    public static readonly Term GoalTitle = new("Goal Title");
    public static readonly Term GoalWinsSingular = new("Goal Wins Singular");
    public static readonly Term GoalWinsPlural = new("Goal Wins Plural");
    public static readonly Term GoalBeatTitle = new("Goal Beat Title");
    public static readonly Term RaceAgainTitle = new("Race Again Title");
    public static readonly Term RaceAgainLastRival = new("Race Again Last Rival");
    public static readonly Term RaceAgainNewRival = new("Race Again New Rival");
    public static readonly Term RaceAgainRematch = new("Race Again Rematch");
    public static readonly Term RaceAgainRaceNewRival = new("Race Again Race New Rival");
    public static readonly Term RaceAgainFinding = new("Race Again Finding");
    public static readonly Term RaceAgainNoRival = new("Race Again No Rival");
}
