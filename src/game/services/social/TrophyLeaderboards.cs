/*
 * Fetches one page of a trophy ranking and reads it into rows. GetLeaderboard has PathOf turn the
 * board type into a path, adds the page number and hands the GET to the inherited Request, whose
 * callback parses the reply. The group, region and country come from the player's own profile at
 * the time of the call, so callers choose only the kind of board. No page is kept here.
 */
using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>One page of the players ranked by trophies: everyone, the group, the region, the country or those followed.</summary>
public sealed class TrophyLeaderboards(BackendServices backend) : ServiceRequests(backend)
{
    /// <summary>
    /// A new member also needs an arm in PathOf, or GetLeaderboard throws for it.
    /// </summary>
    public enum LeaderboardType
    {
        Global,
        Group,
        Region,
        Country,
        Following,
    }

    public Promise<LeaderboardEntry[]> GetLeaderboard(LeaderboardType leaderboardType, int page)
    {
        // Built outside the request's lambda, so an unknown board throws straight from this call,
        // and the path stays the same however often the lambda runs. Global with page 2 gives
        // "trophy-leaderboard?page=2".
        var path = PathOf(leaderboardType) + "?page=" + page;
        return Request(
            () => Get(path),
            "Error when getting leaderboard data: ",
            reply =>
            {
                var rows = BackendJson.Read<LeaderboardEntry[]>(reply.Text);
                Log.Info("Got leaderboard " + reply.Text);
                return rows;
            }
        );
    }

    /// <exception cref="ArgumentOutOfRangeException">A board that does not exist.</exception>
    private string PathOf(LeaderboardType leaderboardType) =>
        leaderboardType switch
        {
            LeaderboardType.Global => "trophy-leaderboard",
            LeaderboardType.Group => "trophy-leaderboard/group/" + Uri.EscapeDataString(Profile.GroupId),
            LeaderboardType.Region => "trophy-leaderboard/region/" + Uri.EscapeDataString(Profile.RegionId),
            LeaderboardType.Country => "trophy-leaderboard/country/" + Uri.EscapeDataString(Profile.CountryCode ?? ""),
            LeaderboardType.Following => "trophy-leaderboard/following",
            _ => throw new ArgumentOutOfRangeException(nameof(leaderboardType), leaderboardType, "No such board"),
        };

    /// <summary>
    /// A field missing from the reply keeps its default, "" or 0, rather than failing the page.
    /// </summary>
    public sealed class LeaderboardEntry
    {
        [JsonPropertyName("user_id"), JsonInclude]
        public string UserId { get; private set; } = "";

        [JsonPropertyName("trophies"), JsonInclude]
        public int Trophies { get; private set; }

        [JsonPropertyName("region_id"), JsonInclude]
        public string RegionId { get; private set; } = "";

        [JsonPropertyName("name"), JsonInclude]
        public string Name { get; private set; } = "";

        [JsonPropertyName("rank"), JsonInclude]
        public int Rank { get; private set; }

        [JsonPropertyName("icon"), JsonInclude]
        public string Icon { get; private set; } = "";

        [JsonPropertyName("last_online"), JsonInclude]
        public DateTime ServerLastOnline { get; private set; }

        /// <summary>
        /// Converted at each read from the server's time through the current profile, so it needs
        /// BackendServices.Required.
        /// </summary>
        [JsonIgnore]
        public DateTime LastOnline => BackendServices.Required.Profile.ServerTimeToLocalTime(ServerLastOnline);
    }
}
