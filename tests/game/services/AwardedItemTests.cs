/*
 * Parses awards from backend JSON and checks the texts, colours and fallbacks that AwardedItem
 * derives from them. Each test reads the player's App before parsing, and xUnit builds a new
 * instance of the class per case, so every case gets its own player and disposes it.
 */
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Services;

public sealed class AwardedItemTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Crates take a plural from the quantity, while a track piece ignores its quantity of 4. The
    /// real item picks the English entry from its dictionary of names.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"currency","quantity":50}""", "<sprite name=\"Currency\">50")]
    [InlineData("""{"type":"gacha_currency","quantity":-3}""", "<sprite name=\"Key\">-3")]
    [InlineData("""{"type":"crate","quantity":1}""", "1 Crate")]
    [InlineData("""{"type":"crate","quantity":2}""", "2 Crates")]
    [InlineData("""{"type":"track","item":{"name":"Straight"},"quantity":4}""", "Track Piece")]
    [InlineData("""{"type":"trophies","quantity":10}""", "<sprite name=\"Trophy\">10")]
    [InlineData("""{"type":"vehicle_rarity"}""", "Mystery Vehicle")]
    [InlineData("""{"type":"world_theme","item":{"name":"Desert"}}""", "Track Location")]
    [InlineData("""{"type":"real_item","item":{"item_name":{"en":"A poster","fr":"Une affiche"}}}""", "A poster")]
    public void Every_kind_of_award_has_a_text_for_prize_lists(string json, string text)
    {
        _ = _player.App;
        Assert.Equal(text, BackendJson.Read<AwardedItem>(json).ToHumanString());
    }

    [Fact]
    public void Lookups_prefer_the_first_key_with_text_and_treat_other_values_as_absent()
    {
        _ = _player.App;
        var prize = BackendJson.Read<AwardedItem>(
            """{"type":"real_item","item":{"title_text":"Poster","won_title_text":"","level":3,"foreground_color":"#FF000080","body_text":{"de":"Hallo"}}}"""
        );
        var bare = BackendJson.Read<AwardedItem>("""{"type":"currency"}""");

        // The preferred key is present but empty, so the lookup moves on to title_text.
        Assert.Equal("Poster", prize.GetStringValueOrderOfPreference("won_title_text", "title_text"));
        // With no usable key this lookup gives an empty string, whereas GetStringValue gives null.
        Assert.Equal("", prize.GetStringValueOrderOfPreference("won_body", "missing"));
        Assert.Null(prize.GetStringValue("level"));
        // The last two hex digits are alpha: 80 is 128, hence 128/255.
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), prize.GetColor("foreground_color"));
        Assert.Equal(Color.White, prize.GetColorValueOrderOfPreference("won_background_color", "background_color"));
        // German is the dictionary's only language, so its text is used.
        Assert.Equal("Hallo", prize.GetLocalisedStringValue("body_text"));
        // This award has no item object at all, and lookups still fall back to null or white. Its
        // missing quantity reads as 0.
        Assert.Null(bare.GetStringValue("title_text"));
        Assert.Equal(Color.White, bare.GetColor("title_text"));
        Assert.Equal("currency x 0", bare.ToString());
    }
}
