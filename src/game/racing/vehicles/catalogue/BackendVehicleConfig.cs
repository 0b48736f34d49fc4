using System.Text.Json.Serialization;

namespace Vantor.Game.Services;

/// <summary>The server's record of one vehicle: how it is obtained, its restriction group and when it comes out.</summary>
public sealed record BackendVehicleConfig
{
    [JsonPropertyName("available")]
    public Availability Available { get; init; }

    [JsonPropertyName("restriction_group")]
    public string RestrictionGroup { get; init; } = "";

    /// <summary>On the server's clock.</summary>
    [JsonPropertyName("unlock_time")]
    public DateTime UnlockTime { get; init; }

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
}
