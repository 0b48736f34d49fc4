/*
 * Checks how LeaderboardLines.Arrange weaves prize-band headings into ranked rows. Describe turns
 * each resulting line into a short text, so a whole arrangement can be compared as one string.
 */
using Vantor.Game.Frontend;
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Frontend;

public sealed class LeaderboardLinesTests
{
    /// <summary>
    /// Out of rank order on purpose: the expected texts run 1, 3, 10, so Arrange has to sort them
    /// itself.
    /// </summary>
    private static readonly Events.EventRankPrizeData[] Bands = [Band(10), Band(1), Band(3)];

    /// <summary>
    /// A band starts one place after the previous band's rank, giving 1, 2 - 3 and 4 - 10. With two
    /// rows, the first two bands open at #1 and #2, and 4 - 10, which no row reaches, goes to the
    /// end.
    /// </summary>
    [Theory]
    [InlineData(5, "1 | #1 | 2 - 3 | #2 | #3 | 4 - 10 | #4 | #5")]
    [InlineData(2, "1 | #1 | 2 - 3 | #2 | 4 - 10")]
    [InlineData(0, "1 | 2 - 3 | 4 - 10")]
    public void Prize_bands_head_the_rows_they_open_and_the_rest_follow_the_last_row(int rows, string expected)
    {
        var lines = LeaderboardLines.Arrange([.. Enumerable.Range(1, rows).Select(Row)], Bands);

        Assert.Equal(expected, string.Join(" | ", lines.Select(Describe)));
    }

    [Fact]
    public void A_ranking_that_starts_below_the_top_gets_the_bands_it_reaches_and_the_rest_at_its_end()
    {
        // Place 41 lies beyond the last band's rank of 10, so no heading comes before a row and
        // the three bands close the list.
        var lines = LeaderboardLines.Arrange([Row(41), Row(42)], Bands);

        Assert.Equal("#41 | #42 | 1 | 2 - 3 | 4 - 10", string.Join(" | ", lines.Select(Describe)));
    }

    [Fact]
    public void Without_prizes_there_are_only_rows()
    {
        var lines = LeaderboardLines.Arrange([Row(1), Row(2)], []);

        Assert.All(lines, line => Assert.NotNull(line.Row));
    }

    /// <summary>
    /// Shared with LeaderboardGroupOrderTests; the id and names derive from the position, so rows
    /// of different places stay distinct.
    /// </summary>
    internal static LeaderboardEntry Row(int position) =>
        new(
            position,
            $"user{position}",
            $"S{position}",
            "",
            $"Racer {position}",
            "GB_ENG",
            0,
            30f + position,
            0,
            0,
            "vehicle_1",
            1,
            1
        );

    private static Events.EventRankPrizeData Band(int rank) =>
        BackendJson.Read<Events.EventRankPrizeData>($$"""{"rank":{{rank}},"prizes":[]}""");

    /// <summary>
    /// A line without a row must have a band, whose range runs from the line's Start to the band's
    /// Rank.
    /// </summary>
    private static string Describe(LeaderboardLines.Line line) =>
        line.Row is { } row ? $"#{row.Position}" : LeaderboardLines.RangeText(line.Start, line.Band!.Rank);
}
