using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>
/// How the group list orders a leaderboard's groups: the group of the selected car, then the other groups in which
/// the player owns a car, the best placed first, then the groups in which the player owns none.
/// </summary>
public static class LeaderboardGroupOrder
{
    private const int RankedSomewhere = int.MaxValue - 1;
    private const int Empty = int.MaxValue;

    public sealed record Sections(
        VehicleGroupLeaderboard? Selected,
        IReadOnlyList<VehicleGroupLeaderboard> Owned,
        IReadOnlyList<VehicleGroupLeaderboard> NotOwned
    );

    /// <param name="isOwned">Whether the player owns a car of the group.</param>
    public static Sections Arrange(
        IReadOnlyList<VehicleGroupLeaderboard> groups,
        string? selectedGroup,
        Func<string, bool> isOwned
    )
    {
        var selected = groups.LastOrDefault(group => group.VehicleGroup == selectedGroup);
        // OrderBy is stable, so groups that tie keep the order of the reply.
        var owned = groups.Where(group => group != selected && isOwned(group.VehicleGroup)).OrderBy(OwnedKey).ToList();
        var notOwned = groups
            .Where(group => group != selected && !isOwned(group.VehicleGroup))
            .OrderBy(group => group.LeaderboardEntries.Length > 0 ? RankedSomewhere : Empty)
            .ToList();
        return new Sections(selected, owned, notOwned);
    }

    // A player whose own row lies outside the listed rows has position -1, which sorts first.
    private static int OwnedKey(VehicleGroupLeaderboard group) =>
        group.LocalPlayerEntry is { } own ? own.Position
        : group.LeaderboardEntries.Length > 0 ? RankedSomewhere
        : Empty;
}
