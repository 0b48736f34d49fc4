/*
 * Formats race times as digits in a fixed culture, and durations as one or two units with
 * translated abbreviations. Race times are written into a buffer that the caller owns; durations
 * are measured against Time.Utc and pass through TimeSpanToString.
 */
using System.Globalization;

namespace Vantor.Game.Core;

/// <summary>Race times, and short texts for how long something takes.</summary>
public static class TimeUtils
{
    /// <summary>Room enough for any race time.</summary>
    public const int RaceTimeLength = 24;

    /// <summary>Such as 1:15.432. The milliseconds are truncated.</summary>
    public static string SecondsToMinutesSecondsMillisecondsString(float seconds) =>
        new(FormatRaceTime(seconds, stackalloc char[RaceTimeLength]));

    /// <summary>The same text without garbage, for a clock that runs every frame.</summary>
    public static ReadOnlySpan<char> FormatRaceTime(float seconds, Span<char> buffer)
    {
        // For 75.5 seconds this gives 75 and 500, hence 1:15.500. Minutes are not wrapped into
        // hours.
        var (whole, milliseconds) = Math.DivRem((int)(seconds * 1000f), 1000);
        buffer.TryWrite(
            CultureInfo.InvariantCulture,
            $"{whole / 60}:{whole % 60:00}.{milliseconds:000}",
            out var length
        );
        // A slice of the caller's buffer, so it is valid only until that is written again. If the
        // text does not fit, the length is 0 and the slice empty.
        return buffer[..length];
    }

    public static string GetTimeUntil(DateTime time) => TimeSpanToString(time - Time.Utc);

    public static string GetTimeSince(DateTime time) => TimeSpanToString(Time.Utc - time);

    /// <summary>
    /// The first matching arm wins, so the limits run from large to small. Ten days give 1w 3d, and
    /// 26 hours give 1d 2h.
    /// </summary>
    private static string TimeSpanToString(TimeSpan timespan) =>
        timespan switch
        {
            { TotalDays: > 7 } => Units(timespan.Days / 7, "w", timespan.Days % 7, "d"),
            { TotalDays: >= 1 } => Units(timespan.Days, "d", timespan.Hours, "h"),
            { TotalHours: >= 1 } => Units(timespan.Hours, "h", timespan.Minutes, "m"),
            { TotalMinutes: >= 1 } => Units(timespan.Minutes, "m", timespan.Seconds, "s"),
            _ => Unit(timespan.Seconds, "s"),
        };

    /// <summary>
    /// A minor unit of zero is left out, so exactly two hours give 2h.
    /// </summary>
    private static string Units(int major, string majorUnit, int minor, string minorUnit) =>
        minor < 1 ? Unit(major, majorUnit) : $"{Unit(major, majorUnit)} {Unit(minor, minorUnit)}";

    private static string Unit(int count, string period) =>
        count.ToString(CultureInfo.InvariantCulture)
        + LocalizedStringsConfig.Instance.GetLocalizedStringForTimePeriod(period);
}
