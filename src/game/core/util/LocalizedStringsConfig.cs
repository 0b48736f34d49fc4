/*
 * Supplies the translated terms that other code builds phrases from, and does some of that
 * building itself. It depends on TimeUtils for the age of a last visit, and TimeUtils comes back
 * here for the unit abbreviations, so the period letters must match on both sides.
 */
namespace Vantor.Game.Core;

/// <summary>The words that time and list formatting are made of.</summary>
public sealed class LocalizedStringsConfig : ScriptableObjectSingleton<LocalizedStringsConfig>
{
    private const int MostNamesListed = 3;

    /// <summary>
    /// Exactly six minutes already counts as away.
    /// </summary>
    private static readonly TimeSpan StillOnline = TimeSpan.FromMinutes(6);

    public required Term LastOnlineString { get; init; }
    public required Term OnlineNowString { get; init; }
    public required Term ListFirstItemString { get; init; }
    public required Term ListMidItemsString { get; init; }
    public required Term ListLastItemString { get; init; }
    public required Term ListLotsOfItemsSuffixString { get; init; }
    public required Term WeeksAbbreviation { get; init; }
    public required Term DaysAbbreviation { get; init; }
    public required Term HoursAbbreviation { get; init; }
    public required Term MinutesAbbreviation { get; init; }
    public required Term SecondsAbbreviation { get; init; }

    /// <summary>January first.</summary>
    public required IReadOnlyList<Term> MonthNames { get; init; }

    public required Term UpdatingConfigurationProgressString { get; init; }

    /// <summary>Joins names into a phrase. A long list names two, then gives the number of all but the first.</summary>
    public string FormatList(IReadOnlyList<string> values)
    {
        // No names give an empty text, and a single name is returned as it is, without any term.
        if (values.Count < 2)
            return string.Concat(values);

        // Two names skip the middle term. Three use all three names, while five give the first,
        // the second and a count of 4.
        var middle = values.Count > 2 ? ListMidItemsString.ToString(values[1]) : "";
        var last = values.Count > MostNamesListed ? ListLotsOfItemsSuffixString.ForCount(values.Count - 1) : values[^1];
        return ListFirstItemString.ToString(values[0]) + middle + ListLastItemString.ToString(last);
    }

    /// <summary>
    /// A time slightly in the future, as when clocks disagree, gives a negative difference and so
    /// reads as online.
    /// </summary>
    public string GetPlayerOnlineStatusString(DateTime lastOnline) =>
        Time.Utc - lastOnline < StillOnline
            ? OnlineNowString.ToString()
            : LastOnlineString.ToString(TimeUtils.GetTimeSince(lastOnline));

    public string GetLocalizedStringForTimePeriod(string period) =>
        (
            period switch
            {
                "w" => WeeksAbbreviation,
                "d" => DaysAbbreviation,
                "h" => HoursAbbreviation,
                "m" => MinutesAbbreviation,
                "s" => SecondsAbbreviation,
                _ => default,
            }
        ).ToString();

    /// <summary>
    /// Translates anew into a fresh array on each call, keeping the order of MonthNames.
    /// </summary>
    public string[] GetMonthNames() => [.. MonthNames.Select(month => month.ToString())];
}
