using System.Net;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class StaticDataTests : IAsyncLifetime
{
    private TestBackend _server = null!;
    private Gamer _gamer = null!;

    public async Task InitializeAsync()
    {
        _server = await TestBackend.StartAsync();
        _gamer = Gamer.Start(_server).SignIn();
    }

    public async Task DisposeAsync()
    {
        _gamer.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public void Countries_come_sorted_once_from_the_backend_and_then_from_the_device()
    {
        _gamer.App.MakeCurrent();
        var countries = _gamer.Await(StaticBackendData.GetCountries());
        var again = _gamer.Await(StaticBackendData.GetCountries());

        Assert.Contains(countries, country => country.Code == "GB");
        Assert.Equal(
            countries.Select(country => country.Name).Order(StringComparer.CurrentCulture),
            countries.Select(country => country.Name)
        );
        Assert.Equal(countries.Length, again.Length);
        Assert.Single(_gamer.Network.To("static/countries/EN.json"));
    }

    [Fact]
    public void A_missing_english_list_is_asked_for_again_with_the_back_off()
    {
        _gamer.App.MakeCurrent();
        _gamer.Network.Fail("static/countries/EN.json", times: 2, HttpStatusCode.NotFound);

        _gamer.Await(StaticBackendData.GetCountries());

        var sent = _gamer.Network.To("static/countries/EN.json").ToList();
        Assert.Equal(3, sent.Count);
        Assert.Equal([2, 4], sent.Zip(sent.Skip(1), (a, b) => (int)Math.Round((b.At - a.At).TotalSeconds)));
    }

    [Fact]
    public void Regions_carry_the_country_in_their_codes_and_a_country_without_a_file_has_none()
    {
        _gamer.App.MakeCurrent();
        var gb = _gamer.Await(StaticBackendData.GetCountries()).Single(country => country.Code == "GB");
        var regions = _gamer.Await(StaticBackendData.GetRegions(gb));
        Assert.NotEmpty(regions);
        Assert.All(regions, region => Assert.StartsWith("GB_", region.Code));

        var nowhere = BackendJson.Read<StaticBackendData.Country>("""{"code":"ZZ","name":"Nowhere"}""");
        Assert.Empty(_gamer.Await(StaticBackendData.GetRegions(nowhere)));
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
        _gamer.Await(_gamer.Profile.SetPlayerInfo("Ada", "GB_SCT", _gamer.Profile.IconId, "en", null));

        var rows = _gamer.Await(_gamer.Backend.TrophyLeaderboards.GetLeaderboard(type, 2));

        Assert.NotNull(rows);
        Assert.Single(_gamer.Network.Requests, request => request.Path == path);
    }
}
