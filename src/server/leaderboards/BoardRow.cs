using System.Text.Json.Serialization;

namespace Vantor.Server.Leaderboards;

/// <summary>A player's best time on a leaderboard in one group of cars, as the game receives it.</summary>
internal sealed class BoardRow
{
    [JsonPropertyName("user_id")]
    public required string PlayerId { get; init; }
    public required string ShortId { get; init; }
    public required string Name { get; init; }
    public required string Icon { get; init; }
    public string? RegionId { get; init; }
    public int Trophies { get; init; }
    public double Time { get; init; }
    public int GhostId { get; init; }
    public required string Vehicle { get; init; }
    public int VehicleLevel { get; init; }
    public int Wins { get; init; }
    public int Losses { get; init; }

    [JsonIgnore]
    public bool IsHouse { get; init; }
}

/// <summary>A run to be entered on a leaderboard.</summary>
internal sealed record Run(string PlayerId, double Time, int GhostId, string Vehicle, int VehicleLevel)
{
    /// <summary>No track can be driven faster, and no race lasts longer.</summary>
    public static bool IsPlausible(double time) => time is >= 1 and <= 24 * 60 * 60;
}

/// <summary>One group's table on one leaderboard.</summary>
internal readonly record struct Table(string Board, string Group);
