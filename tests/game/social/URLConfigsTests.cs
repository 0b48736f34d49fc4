/*
 * Checks how URLConfigs picks a row for a country and a language, using small JSON texts in place
 * of the real table. The exact pair wins, then the country with any language, then the row of two
 * stars; letter case does not matter.
 */
using System.Text.Json;
using Vantor.Game.Core;
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Social;

public sealed class URLConfigsTests : IDisposable
{
    private const string Rows = """
        { "_configs": [
            { "_countryCode": "gb", "_languageCode": "en", "_termsOfServiceURL": "https://gb.example/en" },
            { "_countryCode": "gb", "_languageCode": "*", "_termsOfServiceURL": "https://gb.example/any" },
            { "_countryCode": "*", "_languageCode": "*", "_termsOfServiceURL": "/terms" }
        ] }
        """;

    private readonly Player _player = new();
    private readonly URLConfigs _configs = JsonSerializer.Deserialize<URLConfigs>(Rows)!;

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// GB with EN finds the first row, gb with fr falls to the country's star row, and fr matches
    /// only the last one. That row's address is relative, so the result has the site's root put
    /// before it.
    /// </summary>
    [Theory]
    [InlineData("GB", "EN", "https://gb.example/en")]
    [InlineData("gb", "fr", "https://gb.example/any")]
    [InlineData("fr", "fr", "{site}/terms")]
    [InlineData("*", "en", "{site}/terms")]
    public void The_exact_row_wins_then_the_country_s_then_the_one_for_anywhere(
        string country,
        string language,
        string address
    ) =>
        Assert.Equal(
            address.Replace("{site}", SupportConfig.Instance.SiteRoot),
            _configs.GetConfig(country, language)?.TermsOfServiceURL
        );

    [Fact]
    public void Without_a_row_for_anywhere_an_unknown_country_has_no_pages()
    {
        var configs = JsonSerializer.Deserialize<URLConfigs>(
            """{ "_configs": [{ "_countryCode": "gb", "_languageCode": "*" }] }"""
        )!;

        // The star in the only row stands for the language, not the country, so fr finds nothing
        // and gets null.
        Assert.Null(configs.GetConfig("fr", "fr"));
    }
}
