/*
 * Holds a snapshot of another player, filled from the backend's JSON through init setters and read
 * through the same interface as the local player's profile. A field missing from the reply keeps
 * its default, so texts and arrays start out empty rather than null. The two events exist to
 * satisfy the interface and keep no subscribers.
 */
using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>Another player's public profile, as the backend sends it.</summary>
public sealed class OtherPlayerProfileData : IPlayerProfile
{
    [JsonPropertyName("id")]
    public string PlayerUserId { get; init; } = "";

    [JsonPropertyName("short_id")]
    public string ShortUserId { get; init; } = "";

    [JsonPropertyName("icon")]
    public string IconId { get; init; } = "";

    [JsonPropertyName("vehicles")]
    public ProfileVehicleData[] Vehicles { get; init; } = [];

    [JsonPropertyName("name")]
    public string Name { get; init; } = "";

    [JsonPropertyName("region_id")]
    public string RegionId { get; init; } = "";

    [JsonPropertyName("group_id")]
    public string GroupId { get; init; } = "";

    [JsonPropertyName("last_online")]
    public DateTime LastOnline { get; init; }

    [JsonPropertyName("follower_count")]
    public int FollowerCount { get; init; }

    [JsonPropertyName("following_count")]
    public int FollowingCount { get; init; }

    [JsonPropertyName("trophies")]
    public int Trophies { get; init; }

    [JsonPropertyName("stats")]
    public Profile.ProfileStats Stats { get; init; } = new();

    [JsonPropertyName("tracks")]
    public TrackData[] Tracks { get; init; } = [];

    // Another player's vehicles change only with a new fetch: these are never raised.
    public event Action<ProfileVehicleData>? OnVehicleAdded
    {
        // The handler is dropped, so subscribing keeps no listener alive and unsubscribing needs
        // no matching call.
        add { }
        remove { }
    }

    public event Action<ProfileVehicleData>? OnUpgradePointsAwarded
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Searches in order and compares identifiers exactly, case included; the first match wins, and
    /// null means that the player lacks the vehicle.
    /// </summary>
    public ProfileVehicleData? GetVehicle(string identifier) =>
        Array.Find(Vehicles, vehicle => vehicle.Identifier == identifier);
}
