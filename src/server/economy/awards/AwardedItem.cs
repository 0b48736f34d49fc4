/*
 * Describes one gain or loss as an immutable value, which Bookkeeper settles and books and which
 * goes to the game as JSON. What is special to a type sits in Details under string keys, read by
 * Detail and Number. The With methods return changed copies, so a prize held in shared content
 * stays as it was while a copy is filled in for one player.
 */
using System.Collections.Immutable;
using System.Text.Json;
using System.Text.Json.Serialization;
using Vantor.Server.Http;

namespace Vantor.Server.Economy.Awards;

/// <summary>Something given to a player, or taken when the quantity is negative.</summary>
internal sealed record AwardedItem(ItemType Type, int Quantity = 1)
{
    public static AwardedItem Crate { get; } = new(ItemType.Crate);

    [JsonPropertyName("item")]
    public ImmutableDictionary<string, JsonElement> Details { get; init; } =
        ImmutableDictionary<string, JsonElement>.Empty;

    /// <summary>The player had this already: it is only shown, and <see cref="DuplicateAward"/> is booked.</summary>
    [JsonPropertyName("wasDuplicate")]
    public bool WasDuplicate => DuplicateAward is not null;

    /// <summary>
    /// Bookkeeper puts here what it booked instead of this item; null means that the item itself
    /// was booked.
    /// </summary>
    [JsonPropertyName("duplicateAward")]
    public AwardedItem? DuplicateAward { get; init; }

    [JsonPropertyName("club_item")]
    public bool IsClubItem { get; init; }

    public static AwardedItem Coins(int quantity) => new(ItemType.Currency, quantity);

    public static AwardedItem Keys(int quantity) => new(ItemType.GachaCurrency, quantity);

    public static AwardedItem Trophies(int quantity) => new(ItemType.Trophies, quantity);

    /// <summary>A text detail; empty when there is none.</summary>
    public string Detail(string key) =>
        Details.GetValueOrDefault(key) is { ValueKind: JsonValueKind.String } text ? text.GetString()! : "";

    /// <summary>
    /// Null when the key is missing or its value is no number. A number that does not fit an int,
    /// such as 1.5, makes GetInt32 throw.
    /// </summary>
    public int? Number(string key) =>
        Details.GetValueOrDefault(key) is { ValueKind: JsonValueKind.Number } number ? number.GetInt32() : null;

    public AwardedItem With(string key, string value) =>
        this with
        {
            Details = Details.SetItem(key, JsonSerializer.SerializeToElement(value)),
        };

    /// <summary>
    /// Goes through the keys of the unchanged dictionary while the copies pile up in item, so
    /// replacing values does not disturb the loop.
    /// </summary>
    public AwardedItem WithLinks(Links links) =>
        Details.Keys.Where(DetailKeys.IsAddress).Aggregate(this, (item, key) => item.With(key, links.To(Detail(key))));
}
