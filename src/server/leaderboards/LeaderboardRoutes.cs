/*
 * Answers with one table for each requested group of cars, holding the fastest rows and, where the
 * caller is not among them, the caller's own row.
 */
using Vantor.Server.Http;

namespace Vantor.Server.Leaderboards;

/// <summary>The fastest times of an event or a track, a table for each group of cars.</summary>
internal static class LeaderboardRoutes
{
    private const int ListedRows = 100;
    private const int MaxGroups = 16;

    public static void Map(Api api) => api.Get("leaderboard/{board}", Access.Read, Tables);

    /// <summary>
    /// Distinct has to precede ToDictionary, which throws on a repeated key: "a:b::a" gives tables
    /// for a and b.
    /// </summary>
    private static object Tables(Call call) =>
        call
            .Input.Text("vehicleRestrictionGroups")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Distinct()
            .Take(MaxGroups)
            .ToDictionary(group => group, group => Describe(call, new Table(call.Input.Text("board"), group)));

    private static object Describe(Call call, Table table)
    {
        var rows = LeaderboardStore.Top(call.Db, table, ListedRows);
        var isListed = rows.Exists(row => row.PlayerId == call.Player.Id);
        // PlayerEntry is null both when the caller is already listed and when no time is stored.
        return new
        {
            FirstPosition = 1,
            Results = rows,
            PlayerEntry = isListed ? null : LeaderboardStore.Best(call.Db, table, call.Player.Id),
        };
    }
}
