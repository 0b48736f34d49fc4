using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>
/// The lines of one group's ranking, in the order shown: each row, headed by the prize band it opens. A band that no
/// row reaches follows the last row, so the player still sees what it pays.
/// </summary>
public static class LeaderboardLines
{
    /// <summary>A line is a row, or a band's header with the first place it covers.</summary>
    public readonly record struct Line(LeaderboardEntry? Row, int Start, Events.EventRankPrizeData? Band);

    public static List<Line> Arrange(
        IReadOnlyList<LeaderboardEntry> rows,
        IEnumerable<Events.EventRankPrizeData> prizes
    )
    {
        // A band covers the places after the band before it, up to its own rank.
        var bands = new SortedDictionary<int, Events.EventRankPrizeData>();
        var previous = 0;
        foreach (var band in prizes.OrderBy(band => band.Rank))
        {
            bands.TryAdd(previous, band);
            previous = band.Rank;
        }

        var lines = new List<Line>(rows.Count + bands.Count);
        foreach (var row in rows)
        {
            if (bands.Remove(row.Position - 1, out var opened))
                lines.Add(new Line(null, row.Position, opened));
            lines.Add(new Line(row, row.Position, null));
        }
        foreach (var (key, band) in bands)
            lines.Add(new Line(null, key + 1, band));
        return lines;
    }

    /// <summary>"1" for a band of one place, else "first - last".</summary>
    public static string RangeText(int start, int rank) => start == rank ? $"{start}" : $"{start} - {rank}";
}
