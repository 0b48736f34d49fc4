/*
 * Checks the country and region lists that StaticBackendData fetches, and the addresses that the
 * trophy boards are asked for at. StaticBackendData is used through static calls, so a test first
 * makes its own app the current one with MakeCurrent. Expected results are compared with the
 * recorded requests, which show the language, the place and the number of tries.
 */
using System.Net;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class StaticDataTests : SignedInTest
{
    [Fact]
    public void Countries_come_sorted_once_from_the_backend_and_then_from_the_device()
    {
        Gamer.App.MakeCurrent();
        var countries = Gamer.Await(StaticBackendData.GetCountries());
        var again = Gamer.Await(StaticBackendData.GetCountries());

        Assert.Contains(countries, country => country.Code == "GB");
        // The names are sorted again with the current culture and must come out in the same order.
        Assert.Equal(
            countries.Select(country => country.Name).Order(StringComparer.CurrentCulture),
            countries.Select(country => country.Name)
        );
        Assert.Equal(countries.Length, again.Length);
        // Two calls made one request, so the second was answered from what the first had fetched.
        Assert.Single(Gamer.Network.To("static/countries/EN.json"));
    }

    [Theory]
    [InlineData("es", "ES", "DE", "Alemania")]
    [InlineData("es-CL", "ES-CL", "NZ", "Nueva Zelandia")]
    [InlineData("cs", "CS", "CH", "Švýcarsko")]
    [InlineData("ru", "RU", "US", "США")]
    public void Countries_are_named_and_sorted_in_the_players_language(
        string language,
        string list,
        string code,
        string name
    )
    {
        Gamer.App.MakeCurrent();
        // The language has to be set before the list is loaded, because it picks the file: "es-CL"
        // leads to "ES-CL.json".
        Gamer.App.Localiser.SetLanguage(language);
        var names = Gamer
            .Await(StaticBackendData.GetCountries())
            .ToDictionary(country => country.Code, country => country.Name);

        Assert.Single(Gamer.Network.To($"static/countries/{list}.json"));
        Assert.Equal(name, names[code]);
        // The order is judged by the game's culture and not the test machine's. This relies on the
        // dictionary giving its values back in the order they were added.
        Assert.Equal(names.Values.Order(StringComparer.Create(Gamer.App.Localiser.Culture, false)), names.Values);
    }

    [Fact]
    public void A_missing_english_list_is_asked_for_again_with_the_back_off()
    {
        Gamer.App.MakeCurrent();
        // The back-off is shared by every request, and any success starts it again: sign-in's last replies come first.
        Gamer.Player.Settle();
        Gamer.Network.Fail("static/countries/EN.json", times: 2, HttpStatusCode.NotFound);

        Gamer.Await(StaticBackendData.GetCountries());

        // Two misses and the success make 3 requests. NotFound is therefore retried for this list,
        // after waits of 2 and 4 seconds.
        Assert.Equal(3, Gamer.Network.To("static/countries/EN.json").Count());
        Gamer.Network.AssertWaits("static/countries/EN.json", 2, 4);
    }

    [Fact]
    public void Regions_carry_the_country_in_their_codes_and_a_country_without_a_file_has_none()
    {
        Gamer.App.MakeCurrent();
        var gb = Gamer.Await(StaticBackendData.GetCountries()).Single(country => country.Code == "GB");
        var regions = Gamer.Await(StaticBackendData.GetRegions(gb));
        Assert.NotEmpty(regions);
        Assert.All(regions, region => Assert.StartsWith("GB_", region.Code));

        // A made-up country has no region file on the server. The result must be an empty list and
        // not a rejected promise.
        var nowhere = BackendJson.Read<StaticBackendData.Country>("""{"code":"ZZ","name":"Nowhere"}""");
        Assert.Empty(Gamer.Await(StaticBackendData.GetRegions(nowhere)));
    }

    [Theory]
    [InlineData(TrophyLeaderboards.LeaderboardType.Region, "trophy-leaderboard/region/GB_SCT?page=2")]
    [InlineData(TrophyLeaderboards.LeaderboardType.Country, "trophy-leaderboard/country/GB?page=2")]
    [InlineData(TrophyLeaderboards.LeaderboardType.Following, "trophy-leaderboard/following?page=2")]
    public void Trophy_boards_are_asked_for_by_the_players_own_places(
        TrophyLeaderboards.LeaderboardType type,
        string path
    )
    {
        // The addresses are built from this region: the region board uses all of "GB_SCT", the
        // country board only "GB", and the following board no place.
        Gamer.Await(Gamer.Profile.SetPlayerInfo("Ada", "GB_SCT", Gamer.Profile.IconId, "en", null));

        var rows = Gamer.Await(Gamer.Backend.TrophyLeaderboards.GetLeaderboard(type, 2));

        Assert.NotNull(rows);
        Assert.Single(Gamer.Network.Requests, request => request.Path == path);
    }
}
