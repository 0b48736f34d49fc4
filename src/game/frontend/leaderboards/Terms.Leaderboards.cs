/*
 * Gives the leaderboard screens their shared Term constants, each wrapping one string key once
 * when the class is initialised. UI builders such as the group leaderboard hand these fields to
 * labels, captions and buttons instead of repeating raw strings. The class is partial, so a field
 * name added here must not clash with one declared elsewhere in Terms.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term LeaderboardTitle = new("Leaderboard Title");
    public static readonly Term LeaderboardTimeLeft = new("Leaderboard Time Left");
    public static readonly Term LeaderboardEventEnded = new("Leaderboard Event Ended");
    public static readonly Term LeaderboardSelectedCar = new("Leaderboard Selected Car");
    public static readonly Term LeaderboardYourCars = new("Leaderboard Your Cars");
    public static readonly Term LeaderboardNotOwnedCars = new("Leaderboard Not Owned Cars");
    public static readonly Term LeaderboardNotRaced = new("Leaderboard Not Raced");
    public static readonly Term LeaderboardRacerCount = new("Leaderboard Racer Count");
    public static readonly Term LeaderboardTopTime = new("Leaderboard Top Time");
    public static readonly Term LeaderboardNotRanked = new("Leaderboard Not Ranked");
    public static readonly Term LeaderboardNoScores = new("Leaderboard No Scores");
    public static readonly Term LeaderboardPrizeBand = new("Leaderboard Prize Band");
    public static readonly Term LeaderboardRace = new("Leaderboard Race");
    public static readonly Term LeaderboardFriendlyRace = new("Leaderboard Friendly Race");
    public static readonly Term LeaderboardFriendlyTip = new("Leaderboard Friendly Tip");
    public static readonly Term LeaderboardEventPrizes = new("Leaderboard Event Prizes");
    /// <summary>
    /// The key ends in Groups while the field ends in Title, so searching for one does not find the
    /// other; the same holds for the track title below.
    /// </summary>
    public static readonly Term LeaderboardEventTitle = new("Leaderboard Event Groups");
    public static readonly Term LeaderboardTrackTitle = new("Leaderboard Track Groups");
    public static readonly Term LeaderboardBackToGroups = new("Leaderboard Back To Groups");
    /// <summary>
    /// The field carries no Leaderboard prefix, but its key does.
    /// </summary>
    public static readonly Term LevelShort = new("Leaderboard Vehicle Level");
}
