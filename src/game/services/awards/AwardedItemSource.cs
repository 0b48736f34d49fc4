namespace Vantor.Game.Services;

/// <summary>Where an award came from. Its name travels into the analytics of currency changes.</summary>
public enum AwardedItemSource
{
    None,
    Crate,
    DailyPrize,
    DailyCrate,
    GenericInboxMessage,
    Race,
    RaceGoalPrize,
    CodeScan,
    LeaderboardPrize,
    TrophyRoad,
    Notification,
    NewEvent,
    RaceStart,
}
