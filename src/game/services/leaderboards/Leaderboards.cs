/*
 * Fetches time leaderboards from the backend and turns each reply into objects a screen can show.
 * The public overloads all end in the one taking a list of group names, which builds an address
 * that is both the request path and the cache key. On a miss, the reply is parsed into the data
 * records, Build makes one VehicleGroupLeaderboard per known group, and the finished Leaderboard
 * is stored under that address. Callers within the fresh period receive the same Leaderboard
 * instance, so a change made to it shows everywhere.
 */
using System.Text.Json.Serialization;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Services;

/// <summary>The time leaderboards of events and tracks, one per vehicle group, each answer kept for five minutes.</summary>
public sealed class Leaderboards(BackendServices backend) : ServiceRequests(backend)
{
    /// <summary>
    /// Compared with LeaderboardDate by a strict less-than, so an answer exactly five minutes old
    /// is asked for again.
    /// </summary>
    private static readonly TimeSpan FreshFor = TimeSpan.FromMinutes(5);

    private readonly Dictionary<string, Leaderboard> _cachedLeaderboards = [];

    public Promise<Leaderboard> GetTopLeaderboardWithPlayer(
        string leaderboardIdentifier,
        string vehicleRestrictionGroup
    ) => GetTopLeaderboardWithPlayer(leaderboardIdentifier, [vehicleRestrictionGroup]);

    /// <summary>The groups in the order asked; another order is another leaderboard.</summary>
    public Promise<Leaderboard> GetTopLeaderboardWithPlayer(
        string leaderboardIdentifier,
        IEnumerable<VehicleRestrictionGroupConfig> vehicleRestrictionGroups
    ) =>
        GetTopLeaderboardWithPlayer(
            leaderboardIdentifier,
            [.. vehicleRestrictionGroups.Select(group => group.InternalName)]
        );

    /// <summary>The groups by the names that the server knows them by, in the order asked.</summary>
    public Promise<Leaderboard> GetTopLeaderboardWithPlayer(
        string leaderboardIdentifier,
        IReadOnlyList<string> vehicleRestrictionGroups
    )
    {
        // For board "b1" and groups "x" and "y" this gives
        // "leaderboard/b1?vehicleRestrictionGroups=x:y". InvalidateCache searches this same text,
        // so changing its shape also changes what that method matches.
        var address =
            $"leaderboard/{leaderboardIdentifier}?vehicleRestrictionGroups={string.Join(':', vehicleRestrictionGroups)}";
        // A stale entry is not removed here; it stays until a new answer overwrites it or
        // InvalidateCache drops it.
        if (
            _cachedLeaderboards.TryGetValue(address, out var cached)
            && Profile.DeviceNow() - cached.LeaderboardDate < FreshFor
        )
            return Promise.Resolved(cached);

        var leaderboard = Request(
            () => Get(address),
            "Error when getting leaderboard data: ",
            reply => Build(BackendJson.Read<Dictionary<string, LeaderboardData>>(reply.Text))
        );
        // The cache is filled only when an answer arrives, so calls made before then each go on to
        // Request.
        leaderboard.Then(built => _cachedLeaderboards[address] = built);
        return leaderboard;
    }

    /// <summary>Drops every cached leaderboard whose address holds the text, such as a board's name after a new record.</summary>
    public void InvalidateCache(string urlSubstring)
    {
        // The keys are copied first, so that the loop walks a fixed list while entries leave the
        // dictionary. The match is on part of the address: "b1" drops the boards "b1" and "b12"
        // alike, in all their group combinations.
        foreach (var address in _cachedLeaderboards.Keys.ToArray())
            if (address.Contains(urlSubstring, StringComparison.Ordinal))
                _cachedLeaderboards.Remove(address);
    }

    private Leaderboard Build(Dictionary<string, LeaderboardData> groups)
    {
        // The date is taken when the reply is built, not when it was asked for, so time spent
        // waiting does not count against freshness.
        var leaderboard = new Leaderboard(Profile.DeviceNow());
        foreach (var (group, data) in groups)
        {
            // A group that no vehicle belongs to has nobody who could race in it.
            if (!IsKnownGroup(group))
                continue;
            // The server sends no position per row, only that of the first: with first_position
            // 11, the third row has index 2 and gets 13.
            var entries = data.Entries.Select((row, index) => Entry(row, data.FirstPosition + index)).ToArray();
            // The separate player entry comes without a place, so it carries -1, which
            // GetLowestRank leaves out.
            var playerEntry = data.PlayerEntry is { } own ? Entry(own, -1) : null;
            leaderboard.AddLeaderboard(new VehicleGroupLeaderboard(group, entries, playerEntry, Profile.PlayerUserId));
        }
        return leaderboard;
    }

    private bool IsKnownGroup(string group) =>
        Profile.Constants.ServerVehicleConfigs.Values.Any(vehicle => vehicle.RestrictionGroup == group);

    /// <summary>
    /// The arguments are matched by position, and several neighbours share a type, so a swapped
    /// pair such as losses and trophies would still compile.
    /// </summary>
    private static LeaderboardEntry Entry(LeaderboardEntryData row, int position) =>
        new(
            position,
            row.UserId,
            row.UserShortId,
            row.Icon,
            row.Name,
            row.RegionId,
            row.Wins,
            row.Time,
            row.Losses,
            row.Trophies,
            row.Vehicle,
            row.VehicleLevel,
            row.GhostId
        );

    public sealed class LeaderboardData
    {
        /// <summary>
        /// JsonInclude is what lets the serializer use the private setter. Without the key the
        /// initial 1 stays, and the rows are numbered from 1.
        /// </summary>
        [JsonPropertyName("first_position"), JsonInclude]
        public int FirstPosition { get; private set; } = 1;

        [JsonPropertyName("results"), JsonInclude]
        public LeaderboardEntryData[] Entries { get; private set; } = [];

        [JsonPropertyName("player_entry"), JsonInclude]
        public LeaderboardEntryData? PlayerEntry { get; private set; }
    }

    public sealed class LeaderboardEntryData
    {
        [JsonPropertyName("user_id"), JsonInclude]
        public string UserId { get; private set; } = "";

        [JsonPropertyName("time"), JsonInclude]
        public float Time { get; private set; }

        [JsonPropertyName("name"), JsonInclude]
        public string Name { get; private set; } = "";

        [JsonPropertyName("wins"), JsonInclude]
        public int Wins { get; private set; }

        [JsonPropertyName("losses"), JsonInclude]
        public int Losses { get; private set; }

        [JsonPropertyName("icon"), JsonInclude]
        public string Icon { get; private set; } = "";

        [JsonPropertyName("short_id"), JsonInclude]
        public string UserShortId { get; private set; } = "";

        [JsonPropertyName("trophies"), JsonInclude]
        public int Trophies { get; private set; }

        [JsonPropertyName("region_id"), JsonInclude]
        public string RegionId { get; private set; } = "";

        [JsonPropertyName("vehicle_level"), JsonInclude]
        public int VehicleLevel { get; private set; } = 1;

        [JsonPropertyName("vehicle"), JsonInclude]
        public string Vehicle { get; private set; } = "";

        [JsonPropertyName("ghost_id"), JsonInclude]
        public int GhostId { get; private set; } = -1;
    }
}

/// <summary>One answer: a leaderboard for each vehicle group asked for.</summary>
public sealed class Leaderboard(DateTime leaderboardDate)
{
    private readonly Dictionary<string, VehicleGroupLeaderboard> _leaderboardLookup = [];
    /// <summary>
    /// Holds the same boards as the lookup, in the order they were added, for callers that walk
    /// through all of them.
    /// </summary>
    private readonly List<VehicleGroupLeaderboard> _vehicleGroupLeaderboards = [];

    public DateTime LeaderboardDate => leaderboardDate;

    public IReadOnlyList<VehicleGroupLeaderboard> VehicleGroupLeaderboards => _vehicleGroupLeaderboards;

    /// <summary>
    /// Null for a group that the reply did not contain or that Build skipped as unknown.
    /// </summary>
    public VehicleGroupLeaderboard? GetVehicleGroupLeaderboard(string vehicleGroup) =>
        _leaderboardLookup.GetValueOrDefault(vehicleGroup);

    /// <summary>The player's best place among the groups, or null when the player is on none.</summary>
    public int? GetLowestRank()
    {
        // Positions of 12, -1 and 4 give 4. A player who has only the separate entry, and no
        // listed row, in every group gets null.
        int? lowest = null;
        foreach (var group in _vehicleGroupLeaderboards)
            if (group.LocalPlayerEntry is { Position: >= 0 } own && (lowest is null || own.Position < lowest))
                lowest = own.Position;
        return lowest;
    }

    public void AddLeaderboard(VehicleGroupLeaderboard leaderboard)
    {
        // Adding a group twice would replace it in the lookup but leave both in the list; Build
        // avoids this because its groups are dictionary keys.
        _leaderboardLookup[leaderboard.VehicleGroup] = leaderboard;
        _vehicleGroupLeaderboards.Add(leaderboard);
    }
}

/// <summary>The rows of one vehicle group, and the player's own, listed or not.</summary>
public sealed class VehicleGroupLeaderboard
{
    public VehicleGroupLeaderboard(
        string vehicleGroup,
        LeaderboardEntry[] entries,
        LeaderboardEntry? playerEntry,
        string localUserId
    )
    {
        VehicleGroup = vehicleGroup;
        LeaderboardEntries = entries;
        // The listed row is preferred over the separate entry because it has a real position.
        var listed = Array.Find(entries, entry => entry.PlayerUserId == localUserId);
        IsLocalPlayerInList = listed is not null;
        LocalPlayerEntry = listed ?? playerEntry;
        // Does nothing when the player has no entry. A listed player's entry is the same object as
        // in LeaderboardEntries, so the row in the table is marked too.
        LocalPlayerEntry?.IsLocalPlayer = true;
    }

    public string VehicleGroup { get; }
    public LeaderboardEntry[] LeaderboardEntries { get; }
    public LeaderboardEntry? LocalPlayerEntry { get; }
    public bool IsLocalPlayerInList { get; }
}

/// <summary>A row of a leaderboard. As a player profile it answers only what a row knows.</summary>
public sealed class LeaderboardEntry(
    int position,
    string userId,
    string shortUserId,
    string iconId,
    string name,
    string regionId,
    int wins,
    float time,
    int losses,
    int trophies,
    string vehicle,
    int vehicleLevel,
    int ghostId
)
{
    public int Position => position;
    public string PlayerUserId => userId;
    public string ShortUserId => shortUserId;
    public string IconId => iconId;
    /// <summary>
    /// A player without a name is shown by the short id, so callers need no fallback of their own.
    /// </summary>
    public string Name => string.IsNullOrEmpty(name) ? shortUserId : name;
    public string RegionId => regionId;
    public int Wins => wins;
    public int Losses => losses;
    public float Time => time;
    public int Trophies => trophies;
    public int VehicleLevel => vehicleLevel;
    public int GhostId => ghostId;
    public bool IsLocalPlayer { get; set; }

    /// <summary>Null for a vehicle that the catalogue does not know.</summary>
    public VehicleConfig? Vehicle =>
        Array.Find(
            VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles,
            config => config.Identifier == vehicle
        );
}
