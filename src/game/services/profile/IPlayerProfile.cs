namespace Vantor.Game.Services;

/// <summary>A player as profile screens, vehicle lists and leaderboards show one: the local player or another.</summary>
public interface IPlayerProfile
{
    string PlayerUserId { get; }
    string ShortUserId { get; }
    string IconId { get; }
    ProfileVehicleData[] Vehicles { get; }
    string Name { get; }
    string RegionId { get; }
    string GroupId { get; }
    DateTime LastOnline { get; }
    int FollowerCount { get; }
    int FollowingCount { get; }
    Profile.ProfileStats Stats { get; }
    TrackData[] Tracks { get; }
    int Trophies { get; }

    ProfileVehicleData? GetVehicle(string identifier);

    event Action<ProfileVehicleData> OnVehicleAdded;
    event Action<ProfileVehicleData> OnUpgradePointsAwarded;
}
