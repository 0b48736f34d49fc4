using Vantor.Server.Economy;

namespace Vantor.Server.Accounts;

/// <summary>What anybody may know of a player. As a track's creator it comes without the lists and the counts.</summary>
internal sealed record PublicProfile(
    string Id,
    string ShortId,
    string Name,
    string Icon,
    string? RegionId,
    int Trophies,
    DateTime LastOnline
)
{
    public string? GroupId { get; init; }
    public int FollowerCount { get; init; }
    public int FollowingCount { get; init; }
    public ProfileStats Stats { get; init; } = new();
    public IEnumerable<OwnedVehicle> Vehicles { get; init; } = [];
    public IEnumerable<object> Tracks { get; init; } = [];
}
