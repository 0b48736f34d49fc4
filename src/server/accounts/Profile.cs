using System.Text.Json.Serialization;
using Vantor.Server.Economy;

namespace Vantor.Server.Accounts;

/// <summary>A player's books, stored in the shape in which the game receives them.</summary>
internal record Profile
{
    public int Currency { get; set; }
    public int Trophies { get; set; }

    /// <summary>Keys, which open crates.</summary>
    public int GachaCurrency { get; set; }

    /// <summary>The keys that races could still give at <see cref="GachaCurrencyResetTime"/>.</summary>
    public int GachaCurrencyWinnable { get; set; }
    public DateTime GachaCurrencyResetTime { get; set; } = DateTime.UnixEpoch;

    public List<OwnedVehicle> Vehicles { get; init; } = [];
    public Dictionary<string, int> TrackPieces { get; init; } = [];
    public List<string> IconsUnlocked { get; init; } = [];
    public List<string> WorldThemes { get; init; } = [];
    public List<RealItem> RealItems { get; init; } = [];

    public DateTime LastDailyPrizeTime { get; set; } = DateTime.UnixEpoch;
    public int LastDailyPrizeDay { get; set; }
    public DateTime LastDailyGachaTime { get; set; } = DateTime.UnixEpoch;
    public DateTime LastInboxOpenTime { get; set; } = DateTime.UnixEpoch;
    public int LastTrophyRewardClaimed { get; set; }
    public int RacingClubPoints { get; set; }
    public int RacingClubPointsTransferred { get; init; }

    public string Icon { get; set; } = "";
    public string SelectedVehicle { get; set; } = "";
    public string SelectedEventSlot { get; set; } = "";
    public ProfileStats Stats { get; init; } = new();
    public Dictionary<string, bool> Tutorial { get; init; } = [];
    public HashSet<string> EventsSeen { get; init; } = [];

    public OwnedVehicle? Vehicle(string identifier) => Vehicles.Find(vehicle => vehicle.Identifier == identifier);
}

/// <summary>A player's record over all races.</summary>
internal sealed class ProfileStats
{
    public int Wins { get; set; }
    public int Losses { get; set; }

    /// <summary>The best place ever held on a leaderboard; 0 for none.</summary>
    [JsonPropertyName("leaderboardTop")]
    public int LeaderboardTop { get; set; }

    public void ReachPlace(int place)
    {
        if (place > 0 && (LeaderboardTop == 0 || place < LeaderboardTop))
            LeaderboardTop = place;
    }
}
