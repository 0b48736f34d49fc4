using System.Text.Json.Serialization;
using Vantor.Server.Tracks;

namespace Vantor.Server.Content;

/// <summary>What the backend knows of a car. Cars of one group race each other and share leaderboards.</summary>
internal sealed record VehicleInfo(
    string Identifier,
    string Rarity,
    string Group,
    TrackType TrackType,
    Availability Available
);

/// <summary>How a car is obtained. Every player starts with the tutorial ones.</summary>
[JsonConverter(typeof(SnakeCaseConverter<Availability>))]
internal enum Availability
{
    Gacha,
    TrophyRewards,
    Toy,
    RacingClub,
    Tutorial,
    Hidden,
}
