using Vantor.Server.Leaderboards;
using Vantor.Server.Storage;

namespace Vantor.Server.Sessions;

/// <summary>Finds an opponent whom the player has a fair chance to beat.</summary>
internal static class Matchmaking
{
    private const int RivalsAhead = 2;
    private const int RivalsBehind = 2;

    /// <summary>Somebody near the player's best time; for a newcomer to the board, one of the slowest.</summary>
    public static BoardRow? Rival(Db db, Table table, BoardRow? own, Random random)
    {
        var time = own?.Time ?? double.MaxValue;
        var rivals = LeaderboardStore.Ahead(db, table, time, RivalsAhead);
        rivals.AddRange(LeaderboardStore.Behind(db, table, time, RivalsBehind));
        return rivals.Count == 0 ? null : rivals[random.Next(rivals.Count)];
    }

    /// <summary>The friend's time in this group of cars, or else their best in any.</summary>
    public static BoardRow? Friend(Db db, Table table, string friendId) =>
        LeaderboardStore.Best(db, table, friendId) ?? LeaderboardStore.BestInAnyGroup(db, table.Board, friendId);
}
