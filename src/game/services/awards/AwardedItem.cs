/*
 * Models one award as read from backend JSON: a type, a quantity and a loose bag of fields whose
 * keys depend on the type. The typed getters read that bag and answer an absent key or a value of
 * the wrong kind with null, empty text or white, so views need no checks of their own. The
 * order-of-preference variants try several keys through those getters. ToHumanString picks a text
 * by type, drawing on the bag, the vehicle configs, the localiser or the player's club.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Services;

/// <summary>What the backend gives the player, or takes: crate contents, prizes, stakes, unlocks.</summary>
public sealed class AwardedItem
{
    public AwardedItem() { }

    /// <summary>
    /// ItemData stays null here, so the lookups fall back: a vehicle made this way has an empty
    /// text in ToHumanString.
    /// </summary>
    public AwardedItem(ItemType type, int quantity)
    {
        Type = type;
        Quantity = quantity;
    }

    // The members are named as the backend spells them.
    [JsonConverter(typeof(JsonStringEnumConverter<ItemType>))]
    public enum ItemType
    {
        /// <summary>
        /// This member has the value 0, so an award whose JSON carries no type reads as a vehicle.
        /// A new member also needs its own arm in ToHumanString, which throws for a type it does
        /// not list.
        /// </summary>
        vehicle,
        currency,
        gacha_currency,
        vehicle_upgrade,
        track,
        crate,
        player_icon,
        trophies,
        vehicle_rarity,
        real_item,
        world_theme,
        racing_club_points,
    }

    /// <summary>
    /// JsonInclude lets the serializer use the private setter; without it the property would keep
    /// its default.
    /// </summary>
    [JsonPropertyName("type"), JsonInclude]
    public ItemType Type { get; private set; }

    /// <summary>
    /// Kept as raw elements because one key may hold a text, a number or an object of texts by
    /// language; each getter checks the kind before reading.
    /// </summary>
    [JsonPropertyName("item"), JsonInclude]
    public Dictionary<string, JsonElement>? ItemData { get; private set; }

    [JsonPropertyName("quantity")]
    public int Quantity { get; set; }

    [JsonPropertyName("wasDuplicate"), JsonInclude]
    public bool WasDuplicate { get; private set; }

    /// <summary>
    /// An award of the same shape nested in this one, null when the reply has none.
    /// </summary>
    [JsonPropertyName("duplicateAward"), JsonInclude]
    public AwardedItem? DuplicateAward { get; private set; }

    [JsonPropertyName("club_item"), JsonInclude]
    public bool IsClubItem { get; private set; }

    public override string ToString() => $"{Type} x {Quantity}";

    /// <summary>A short text for a prize list, with inline sprites for the currencies.</summary>
    public string ToHumanString() =>
        Type switch
        {
            ItemType.vehicle => VehicleName(GetStringValue("identifier")),
            ItemType.currency => $"<sprite name=\"Currency\">{Quantity}",
            ItemType.gacha_currency => $"<sprite name=\"Key\">{Quantity}",
            ItemType.vehicle_upgrade =>
                $"{VehicleName(GetStringValue("identifier"))} <sprite name=\"UpgradePoints\"> {Quantity}",
            ItemType.track => "Track Piece",
            ItemType.crate => Terms.CrateCount.ForCount(Quantity),
            ItemType.player_icon => AwardTypeName(Type),
            ItemType.real_item => GetLocalisedStringValue("item_name"),
            ItemType.racing_club_points => $"{Quantity} {ClubPointsName()}",
            ItemType.trophies => $"<sprite name=\"Trophy\">{Quantity}",
            ItemType.vehicle_rarity => AwardTypeName(Type),
            ItemType.world_theme => AwardTypeName(Type),
            _ => throw new ArgumentOutOfRangeException(nameof(Type), Type, "No text for this award"),
        };

    public string? GetStringValue(string key) => GetStringValue(ItemData, key);

    public static string? GetStringValue(IReadOnlyDictionary<string, JsonElement>? itemData, string key) =>
        itemData is not null && itemData.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    /// <summary>The first key that holds a non-empty text, so that a view's own variant wins over the general one.</summary>
    public string GetStringValueOrderOfPreference(params string[] keys)
    {
        foreach (var key in keys)
            if (GetStringValue(key) is { Length: > 0 } value)
                return value;
        return "";
    }

    public int? GetIntValue(string key) => GetIntValue(ItemData, key);

    /// <summary>Null when the key is absent or holds no whole number.</summary>
    public static int? GetIntValue(IReadOnlyDictionary<string, JsonElement>? itemData, string key) =>
        itemData is not null
        && itemData.TryGetValue(key, out var value)
        && value.ValueKind == JsonValueKind.Number
        && value.TryGetInt32(out var number)
            ? number
            : null;

    /// <summary>White when the key is absent or empty, and when the text is no colour.</summary>
    public Color GetColor(string key) =>
        GetStringValue(key) is { Length: > 0 } text && TryParseHtmlColor(text, out var color) ? color : Color.White;

    public Color GetColorValueOrderOfPreference(params string[] keys)
    {
        // The first key with any text decides, even if that text is no colour: the result is then
        // white and later keys are not tried.
        foreach (var key in keys)
            if (GetStringValue(key) is { Length: > 0 })
                return GetColor(key);
        return Color.White;
    }

    public string GetLocalisedStringValue(string key) => GetLocalisedStringValue(ItemData, key);

    public static string GetLocalisedStringValue(IReadOnlyDictionary<string, JsonElement>? itemData, string key)
    {
        if (itemData is null || !itemData.TryGetValue(key, out var value) || value.ValueKind != JsonValueKind.Object)
            return "";
        var texts = new Dictionary<string, string>();
        // An entry that is not a text is kept as an empty one, since GetString would throw on a
        // number or an object.
        foreach (var entry in value.EnumerateObject())
            texts[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : "";
        return LocalizationUtils.GetLocalizedStringFromDictionary(texts);
    }

    public string GetLocalisedStringValueOrderOfPreference(params string[] keys)
    {
        // A key whose localised text comes out empty is passed over just like an absent one.
        foreach (var key in keys)
            if (GetLocalisedStringValue(key) is { Length: > 0 } value)
                return value;
        return "";
    }

    /// <summary>"#RGB", "#RRGGBB" or "#RRGGBBAA", with or without the hash.</summary>
    public static bool TryParseHtmlColor(string text, out Color color)
    {
        color = Color.White;
        var hex = text.StartsWith('#') ? text[1..] : text;
        // Short forms are widened step by step to eight digits: "#F80" becomes "FF8800" here and
        // "FF8800FF", fully opaque, below. Other lengths, such as four digits, fail the length
        // check.
        if (hex.Length == 3)
            hex = string.Concat(hex.Select(digit => new string(digit, 2)));
        if (hex.Length == 6)
            hex += "FF";
        if (hex.Length != 8 || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgba))
            return false;
        // Red sits in the top byte and alpha in the lowest: FF8800FF gives 255, 136, 0 and 255, so
        // about 1, 0.53, 0 and 1.
        color = new Color(
            (rgba >> 24) / 255f,
            ((rgba >> 16) & 0xFF) / 255f,
            ((rgba >> 8) & 0xFF) / 255f,
            (rgba & 0xFF) / 255f
        );
        return true;
    }

    private static string VehicleName(string? identifier)
    {
        var configs = VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles;
        // When no config matches, the raw identifier is shown, or an empty text if there was none.
        // Hidden vehicles are searched too, so an award of one still gets its name.
        return Array.Find(configs, config => config.Identifier == identifier)?.ToString() ?? identifier ?? "";
    }

    private static string AwardTypeName(ItemType type) => App.Current.Localiser.Translate(Terms.AwardTypeName(type));

    /// <summary>
    /// The club's own name for its points wins; with no backend instance or no club, the general
    /// award name is used.
    /// </summary>
    private static string ClubPointsName() =>
        BackendServices.Instance?.Profile.RacingClub is { } club
            ? LocalizationUtils.GetLocalizedStringFromDictionary(club.PointsName)
            : App.Current.Localiser.Translate(Terms.AwardTypeName(ItemType.racing_club_points));
}
