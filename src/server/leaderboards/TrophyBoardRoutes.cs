/*
 * Serves five rankings from one query, each route passing at most one filter to Page. Ranks are
 * positions within the filtered list, not places among all players.
 */
using Vantor.Server.Http;

namespace Vantor.Server.Leaderboards;

/// <summary>Players ranked by trophies: everybody, a group, a region, a country, or oneself and those one follows.</summary>
internal static class TrophyBoardRoutes
{
    private const int PageSize = 100;

    public static void Map(Api api)
    {
        api.Get("trophy-leaderboard", Access.Read, call => Page(call));
        api.Get("trophy-leaderboard/group/{id?}", Access.Read, call => Page(call, group: call.Input.Text("id")));
        api.Get("trophy-leaderboard/region/{id?}", Access.Read, call => Page(call, region: call.Input.Text("id")));
        api.Get("trophy-leaderboard/country/{id?}", Access.Read, call => Page(call, country: call.Input.Text("id")));
        api.Get("trophy-leaderboard/following", Access.Read, call => Page(call, follower: call.Player.Id));
    }

    private static List<Row> Page(
        Call call,
        string? group = null,
        string? region = null,
        string? country = null,
        string? follower = null
    )
    {
        // A missing page means the first and a negative one is raised to it, while text that is
        // not an integer refuses the request.
        var page = call.Input.Text("page").Length == 0 ? 0 : Math.Max(0, call.Input.Integer("page"));
        // Multiplied as long, since a large page number times 100 would overflow an int.
        var skipped = (long)page * PageSize;
        // A null filter switches its own condition off. The country must be followed by "_" at the
        // start of the region id, so "de" matches "de_x" but not "den_x". Ordering ties by rowid
        // keeps players with equal trophies from changing places between pages.
        var rows = call.Db.All<Row>(
            $"""
            SELECT id AS userId, name, icon, trophies, regionId, lastOnline FROM players
            WHERE regionId IS NOT NULL AND NOT isBanned
                AND ({group} IS NULL OR groupId = {group})
                AND ({region} IS NULL OR regionId = {region})
                AND ({country} IS NULL OR instr(regionId, {country} || '_') = 1)
                AND ({follower} IS NULL OR id = {follower} OR id IN (SELECT followedId FROM follows WHERE followerId = {follower}))
            ORDER BY trophies DESC, rowid LIMIT {PageSize} OFFSET {skipped}
            """
        );
        // Page 2 skips 200 rows, so its first row has rank 201; equal trophies still get different
        // ranks.
        return [.. rows.Select((row, index) => row with { Rank = skipped + index + 1 })];
    }

    private sealed record Row
    {
        public required string UserId { get; init; }
        public required string Name { get; init; }
        public required string Icon { get; init; }
        public required string RegionId { get; init; }
        public int Trophies { get; init; }
        public long Rank { get; init; }
        public DateTime LastOnline { get; init; }
    }
}
