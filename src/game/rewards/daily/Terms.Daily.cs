/*
 * Holds the keys of the daily prize calendar's texts, used by its dialog and its day items.
 */
namespace Vantor.Game.Core;

public static partial class Terms
{
    public static readonly Term DailyPrizeTitle = new("Daily Prize Title");
    public static readonly Term DailyPrizeBody = new("Daily Prize Body");
    public static readonly Term DailyPrizeCollect = new("Daily Prize Collect");
    /// <summary>
    /// Takes the place of the day's number on the current day.
    /// </summary>
    public static readonly Term DailyPrizeToday = new("Daily Prize Today");

    /// <summary>Takes the day's number, from 1.</summary>
    public static readonly Term DailyPrizeDay = new("Daily Prize Day");
}
