namespace Vantor.Server.Sessions;

/// <summary>What a race costs and what it pays.</summary>
internal sealed record RaceRewards(
    int TrophiesWinnable,
    int TrophyStake,
    int RestartTrophyCost,
    Purse Ranked,
    Purse Casual
);

/// <summary>Coins and keys for the last place and for the first; the places between get their share.</summary>
internal sealed record Purse(int CoinsForLast, int CoinsForFirst, int KeysForLast, int KeysForFirst)
{
    public int Coins(Outcome outcome) => CoinsForLast + outcome.ShareOf(CoinsForFirst - CoinsForLast);

    public int Keys(Outcome outcome) => KeysForLast + outcome.ShareOf(KeysForFirst - KeysForLast);
}

/// <summary>Where a player finished, from 1.</summary>
internal readonly record struct Outcome(int Place, int Racers)
{
    public bool IsWin => Place == 1;

    /// <summary>A tie loses; with nobody to beat, finishing wins.</summary>
    public static Outcome OfTimeTrial(double time, double? opponentTime) =>
        new(time >= opponentTime ? 2 : 1, Racers: 2);

    /// <summary>A place that the grid does not have counts as the last.</summary>
    public static Outcome OfRace(int place, int racers) => new(place >= 1 && place <= racers ? place : racers, racers);

    /// <summary>All of it for the first, none for the last, and rounded down between them.</summary>
    public int ShareOf(int amount) => IsWin ? amount : amount * (Racers - Place) / (Racers - 1);
}
