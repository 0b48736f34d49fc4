namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term EventPrizesTitle = new("Event Prizes Title");
    public static readonly Term PrizesLeaderboardGoalDescription = new("Event Prizes Leaderboard Goal");
    public static readonly Term PrizesBeatGoalDescription = new("Event Prizes Beat Goal");

    /// <summary>Takes the most club points on offer and the club's name for its points.</summary>
    public static readonly Term PrizesClubGoalDescription = new("Event Prizes Club Goal");

    /// <summary>Takes one place, or a range of them.</summary>
    public static readonly Term PrizesLeaderboardGoalTitle = new("Event Prizes Leaderboard Band");

    /// <summary>Takes the number of wins.</summary>
    public static readonly Term PrizesBeatGoalTitle = new("Event Prizes Beat Band");

    public static readonly Term PrizesButton = new("Event Prizes Button");
}
