/*
 * Checks that flags are found for region ids and for countries. Region ids come from a table of
 * well-formed and malformed values, while country codes are read from the server's list in the
 * game's content, so a country added there without a flag fails.
 */
using System.Text.Json;
using Vantor.Game.Social;

namespace Vantor.Tests.Game.Social;

public sealed class CountryFlagsTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Theory]
    [InlineData("GB_ENG", true)]
    [InlineData("AT_9", true)]
    [InlineData("GB", false)]
    [InlineData("GB_ENG_X", false)]
    [InlineData("XX_1", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void A_region_id_of_a_country_code_and_one_key_gives_its_country_s_flag(string? regionId, bool hasFlag) =>
        Assert.Equal(hasFlag, CountryFlags.GetFlagForRegion(regionId) is not null);

    [Fact]
    public void Every_country_that_the_backend_offers_has_a_flag()
    {
        // The serializer rejects comments and trailing commas by default, so both are allowed
        // here.
        var countries = JsonSerializer.Deserialize<JsonElement[]>(
            _player.App.Content.Files.ReadText("server/countries.json"),
            new JsonSerializerOptions { ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
        )!;
        var codes = countries.Select(country => country.GetProperty("code").GetString()!).ToList();

        // An empty list would let the next check pass without testing anything.
        Assert.NotEmpty(codes);
        Assert.DoesNotContain(codes, code => CountryFlags.GetFlagForCountry(code) is null);
    }
}
