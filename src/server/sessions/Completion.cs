using Vantor.Server.Economy.Awards;

namespace Vantor.Server.Sessions;

/// <summary>The answer to a finished race.</summary>
internal sealed record Completion
{
    public bool BeatOpponent { get; init; }

    /// <summary>Coins, keys and trophies only. The trophies include the returned stake.</summary>
    public List<AwardedItem> Prizes { get; init; } = [];
    public int VehicleTrophiesAwarded { get; init; }
    public int Wins { get; init; }
    public List<AwardedItem> GoalPrizes { get; init; } = [];

    public bool IsNewRecord { get; init; }
    public double LeaderboardTime { get; init; }
    public int GhostId { get; init; }
    public string? UploadUrl { get; init; }
}
