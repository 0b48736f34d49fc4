namespace Vantor.Game.Services;

public sealed partial class Profile
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public bool IsDailyFreeGachaAvailable =>
        _profileData is { } data && DeviceNow() - ServerTimeToLocalTime(data.LastDailyGachaTime) >= Day;

    public bool IsDailyPrizeAvailable =>
        _profileData is { } data && DeviceNow() - ServerTimeToLocalTime(data.LastDailyPrizeTime) >= Day;

    public void MarkDailyGachaAsCompleted() => Books.LastDailyGachaTime = CurrentTime;

    /// <summary>Moves on to the next day of the cycle, and back to the first after the last.</summary>
    public void DailyPrizeAwarded()
    {
        var data = Books;
        data.LastDailyPrizeDay = (data.LastDailyPrizeDay + 1) % DailyPrize.CycleDays;
        data.LastDailyPrizeTime = CurrentTime;
    }

    public void TrophyRewardClaimed(int trophies) => Books.LastTrophyRewardClaimed = trophies;
}
