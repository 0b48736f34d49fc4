/*
 * Checks how LeaderboardGroupOrder.Arrange splits vehicle-group rankings into a selected, an owned
 * and a not-owned section, and how it orders the last two. Group builds each ranking from a row
 * count and the player's place, borrowing its rows from LeaderboardLinesTests.
 */
using Vantor.Game.Frontend;
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Frontend;

public sealed class LeaderboardGroupOrderTests
{
    [Fact]
    public void The_selected_cars_group_leads_then_owned_groups_by_the_players_place_then_the_rest()
    {
        // Listed out of the expected order, so that a result which merely kept the input order
        // would fail.
        var groups = new[]
        {
            Group("EMPTY_OWNED", rows: 0, own: null),
            Group("NOT_OWNED_EMPTY", rows: 0, own: null),
            Group("FIRST", rows: 3, own: 1),
            Group("SELECTED", rows: 2, own: null),
            Group("OUTSIDE", rows: 50, own: -1),
            Group("RACED_BY_OTHERS", rows: 4, own: null),
            Group("NOT_OWNED_RACED", rows: 1, own: null),
        };
        string[] owned = ["EMPTY_OWNED", "FIRST", "SELECTED", "OUTSIDE", "RACED_BY_OTHERS"];

        var sections = LeaderboardGroupOrder.Arrange(groups, "SELECTED", owned.Contains);

        Assert.Equal("SELECTED", sections.Selected?.VehicleGroup);
        // The player's place decides first, with -1 ahead of 1; groups without a place follow,
        // those with rows before the empty one.
        Assert.Equal(
            ["OUTSIDE", "FIRST", "RACED_BY_OTHERS", "EMPTY_OWNED"],
            sections.Owned.Select(group => group.VehicleGroup)
        );
        Assert.Equal(["NOT_OWNED_RACED", "NOT_OWNED_EMPTY"], sections.NotOwned.Select(group => group.VehicleGroup));
    }

    [Fact]
    public void Without_a_ranking_for_the_selected_car_there_is_no_selected_section()
    {
        var sections = LeaderboardGroupOrder.Arrange([Group("A", 1, null)], "B", _ => true);

        Assert.Null(sections.Selected);
        Assert.Single(sections.Owned);
    }

    /// <summary>
    /// A null own means the player has no entry, and -1 an entry that is not among the rows. Any
    /// other value must lie between 1 and rows, since it picks entries[own - 1].
    /// </summary>
    private static VehicleGroupLeaderboard Group(string name, int rows, int? own)
    {
        var entries = Enumerable.Range(1, rows).Select(LeaderboardLinesTests.Row).ToArray();
        LeaderboardEntry? player = own switch
        {
            null => null,
            -1 => new LeaderboardEntry(-1, "me", "ME", "", "Me", "", 0, 90f, 0, 0, "vehicle_1", 1, 1),
            _ => entries[own.Value - 1],
        };
        return new VehicleGroupLeaderboard(name, entries, player, player?.PlayerUserId ?? "me");
    }
}
