/*
 * Carries the backend's record of how one catalogue vehicle is obtained, which group it belongs to
 * and when it unlocks. The unlock time is kept on the server's clock and converted on each read
 * through the current profile, so reading it needs the backend services in place.
 */
using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>How the backend says that a vehicle of the catalogue is obtained.</summary>
public sealed class BackendVehicleConfig
{
    [JsonConverter(typeof(JsonStringEnumConverter<Availability>))]
    public enum Availability
    {
        [JsonStringEnumMemberName("gacha")]
        Gacha,

        [JsonStringEnumMemberName("trophy_rewards")]
        TrophyRewards,

        [JsonStringEnumMemberName("toy")]
        Toy,

        [JsonStringEnumMemberName("racing_club")]
        RacingClub,

        [JsonStringEnumMemberName("tutorial")]
        Tutorial,

        [JsonStringEnumMemberName("hidden")]
        Hidden,
    }

    /// <summary>
    /// A record without this field reads as Gacha, the enum's zero value.
    /// </summary>
    [JsonPropertyName("available"), JsonInclude]
    public Availability Available { get; init; }

    [JsonPropertyName("restriction_group"), JsonInclude]
    public string RestrictionGroup { get; init; } = "";

    [JsonPropertyName("unlock_time"), JsonInclude]
    public DateTime ServerUnlockTime { get; init; }

    /// <summary>In device time.</summary>
    [JsonIgnore]
    public DateTime UnlockTime => BackendServices.Required.Profile.ServerTimeToLocalTime(ServerUnlockTime);
}
