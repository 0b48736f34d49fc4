using System.Text.Json.Serialization;

namespace Vantor.Server.Economy.Awards;

/// <summary>The kinds of award. A crate and a rarity are promises, resolved before anything is booked.</summary>
[JsonConverter(typeof(SnakeCaseConverter<ItemType>))]
internal enum ItemType
{
    Vehicle,
    Currency,
    GachaCurrency,
    VehicleUpgrade,
    Track,
    Crate,
    PlayerIcon,
    Trophies,
    VehicleRarity,
    RealItem,
    WorldTheme,
    RacingClubPoints,
}

/// <summary>The keys of an award's details that the backend reads or fills in.</summary>
internal static class DetailKeys
{
    public const string Identifier = "identifier";
    public const string Name = "name";
    public const string Rarity = "rarity";
    public const string RealItemId = "real_item_id";
    public const string ExpireAfter = "expire_after";
    public const string OnceClaimedExpiresAfter = "once_claimed_expires_after";

    public static bool IsAddress(string key) => key == "barcode" || key.Contains("_url", StringComparison.Ordinal);
}
