using Vantor.Server.Leaderboards;

namespace Vantor.Server.Sessions;

/// <summary>One race and its rematches. Its terms are fixed at the start, and the game's later claims cannot change them.</summary>
internal sealed record PlaySession(string Id, string Board, int TrackVersion, string Vehicle, string Group)
{
    /// <summary>An event race that is not a friendly one: it burns fuel, and trophies are at stake.</summary>
    public bool IsRanked { get; init; }
    public string? OpponentId { get; init; }
    public double? OpponentTime { get; init; }

    /// <summary>Zero or negative. Offered at the start, and from the beginning what was really taken.</summary>
    public int Stake { get; set; }

    /// <summary>What a win would pay, the returned stake included.</summary>
    public int TrophiesToWin { get; set; }

    public bool HasBegun { get; set; }

    /// <summary>Cleared by the first finish, and by beginning without fuel.</summary>
    public bool PaysPrizes { get; set; } = true;

    /// <summary>Record runs whose ghosts have yet to arrive.</summary>
    public List<Run> AwaitedRuns { get; init; } = [];

    public Table GetTable() => new(Board, Group);
}
