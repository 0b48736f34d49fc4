/*
 * Maps each place that displays a physical prize to lists of detail keys, and reads an awarded
 * item through them. A caller picks one of the shared static instances and calls its methods,
 * which pass the matching list to the item's order-of-preference lookup. Within a list the
 * specific keys stand first and the general key last, so a prize may supply just the general one.
 * Titles and bodies go through the localised lookup, image entries through the plain one.
 */
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>
/// Which entries of a physical prize's details each place reads, in order of preference: the prizes tab's card and
/// the claim pop-up, the info pop-up, and the award view each have variants of their own.
/// </summary>
public sealed record RealItemLooks(
    string[] BackgroundImage,
    string[] ItemImage,
    string[] Title,
    string[] Body,
    string[] TextColor,
    string[] SmallPrintColor,
    string[] BackgroundColor,
    string[] BackgroundTint
)
{
    public const string SmallPrint = "small_print";
    public const string SmallPrintUrl = "small_print_url";
    /// <summary>
    /// Counts only as the JSON literal true: a string "true", a missing entry or missing item data
    /// makes IsClaimedWithCode false.
    /// </summary>
    public const string AwardAutomatically = "award_automatically";
    public const string OnceClaimedExpiresAfter = "once_claimed_expires_after";
    public const string Barcode = "barcode";

    /// <summary>
    /// Keys with the won_ prefix outrank the plain ones: given won_title_text and title_text_card,
    /// the title comes from won_title_text. The eight lists are matched by position and share one
    /// type, so a swapped pair would still compile.
    /// </summary>
    public static RealItemLooks Card { get; } =
        new(
            ["won_background_image_url", "background_image_url"],
            ["won_item_image_url", "item_image_url"],
            ["won_title_text_card", "won_title_text", "title_text_card", "title_text"],
            ["won_body_text_card", "won_body_text", "body_text_card", "body_text"],
            ["won_foreground_color", "foreground_color"],
            [],
            ["won_background_color", "background_color"],
            ["won_background_tint", "background_tint"]
        );

    /// <summary>
    /// After its own key, small print goes through the same keys as the text colour, so without
    /// small_print_color_info it takes the text's colour.
    /// </summary>
    public static RealItemLooks Info { get; } =
        new(
            ["background_image_url_info", "background_image_url"],
            ["item_image_url_info", "item_image_url"],
            ["title_text_info", "title_text_card", "title_text"],
            ["body_text_info", "body_text_card", "body_text"],
            ["foreground_color_info", "foreground_color_card", "foreground_color"],
            ["small_print_color_info", "foreground_color_info", "foreground_color_card", "foreground_color"],
            ["background_color_info", "background_color_card", "background_color"],
            ["background_tint_info", "background_tint"]
        );

    /// <summary>
    /// Image keys here put card before url, as in item_image_card_url, whereas the info keys end in
    /// their variant. The body and small-print lists are empty.
    /// </summary>
    public static RealItemLooks View { get; } =
        new(
            ["background_image_card_url", "background_image_url"],
            ["item_image_card_url", "item_image_url"],
            ["title_text_card", "title_text"],
            [],
            ["foreground_color_card", "foreground_color"],
            [],
            ["background_color_card", "background_color"],
            ["background_tint_card", "background_tint"]
        );

    /// <summary>A prize that is claimed by showing a code in the game, rather than by giving an e-mail address.</summary>
    public static bool IsClaimedWithCode(AwardedItem item) =>
        item.ItemData?.TryGetValue(AwardAutomatically, out var value) == true
        && value.ValueKind == System.Text.Json.JsonValueKind.True;

    public string BackgroundImageOf(AwardedItem item) => item.GetStringValueOrderOfPreference(BackgroundImage);

    public string ItemImageOf(AwardedItem item) => item.GetStringValueOrderOfPreference(ItemImage);

    public string TitleOf(AwardedItem item) => item.GetLocalisedStringValueOrderOfPreference(Title);

    public string BodyOf(AwardedItem item) => item.GetLocalisedStringValueOrderOfPreference(Body);
}
