/*
 * Checks the content that ships with the server, both by reading it through ServerContent and by
 * starting test backends on the same folder. The table tests hold the content against itself, such
 * as prizes against the icons, pieces and cars they name. The backend tests send requests as a
 * reader or a new player, follow the pages, addresses, ghosts and dates that come back, and
 * compare most of them with the Content field, which the tests share and only read. A change to
 * the shipped files alone can therefore break a test here.
 */
using System.Globalization;
using System.IO.Compression;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Vantor.Server.Content;
using Vantor.Server.Economy.Awards;
using Vantor.Server.Leaderboards;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Server;

public sealed class ShippedContentTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a static field loads the
    /// content once for them all.
    /// </summary>
    private static readonly ServerContent Content = new(FixtureContent.Shipped);

    /// <summary>
    /// de-AT falls back to de and es-CL to es. pt has no translation, so ru is taken in spite of
    /// its lower weight, and where de has a weight of 0.5, en wins with the default of 1. A wish
    /// that matches nothing gets English.
    /// </summary>
    [Theory]
    [InlineData("de", "Willkommen bei Vantor Racing")]
    [InlineData("de-AT, en;q=0.5", "Willkommen bei Vantor Racing")]
    [InlineData("es-CL", "Bienvenido a Vantor Racing")]
    [InlineData("pt, ru;q=0.8", "Добро пожаловать в Vantor Racing")]
    [InlineData("pt", "Welcome to Vantor Racing")]
    [InlineData("de;q=0.5, en", "Welcome to Vantor Racing")]
    [InlineData("tlh", "Welcome to Vantor Racing")]
    [InlineData("", "Welcome to Vantor Racing")]
    public async Task A_page_comes_in_the_readers_language_when_it_has_been_translated(string wanted, string heading)
    {
        await using var backend = await TestBackend.StartAsync(FixtureContent.Shipped);
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Get, $"{backend.Address}/pages/welcome.html");
        // The header is added without being parsed, so the server gets the text of the row as it
        // stands.
        request.Headers.TryAddWithoutValidation("Accept-Language", wanted);

        var page = await (await http.SendAsync(request)).Content.ReadAsStringAsync();

        Assert.Contains($"<h1>{heading}</h1>", page);
    }

    [Fact]
    public void Every_prize_names_something_that_exists_and_every_car_can_be_won_as_it_says()
    {
        var fromRoad = Content.TrophyRoad.Select(stop => stop.Prize).ToList();
        // A code may come without prizes, and its null is read as an empty list.
        var fromCodes = Content.Codes.SelectMany(code => code.Prizes ?? []).ToList();
        var fromCrates = Content.Crate.Slots.SelectMany(slot => slot).Select(chance => chance.Prize).ToList();
        AwardedItem[] all =
        [
            .. fromRoad,
            .. fromCodes,
            .. fromCrates,
            .. Content.DailyPrizes,
            .. Content.Club.Welcome.Prizes,
            .. Content.Events.SelectMany(series => series.Prizes).SelectMany(rank => rank.Prizes),
            .. Content.Accounts.Start.Inbox.SelectMany(item => item.Prizes),
        ];
        string[] names =
        [
            "",
            .. Content.Icons.Select(icon => icon.Name),
            .. Content.Economy.Themes,
            .. Content.Pieces.Select(piece => piece.Name),
        ];
        string[] cars = ["", .. Content.Vehicles.Select(car => car.Identifier)];
        // Only cars that come from crates lend their rarity here, so a prize with a rarity that no
        // crate car has fails below.
        string[] rarities =
        [
            "",
            .. Content.Vehicles.Where(car => car.Available == Availability.Gacha).Select(car => car.Rarity),
        ];

        Assert.All(all, prize => Assert.Contains(prize.Detail("name"), names));
        Assert.All(all, prize => Assert.Contains(prize.Detail("identifier"), cars));
        Assert.All(all, prize => Assert.Contains(prize.Detail("rarity"), rarities));

        // One list of prizes for each way of winning a car; the filter below passes over cars with
        // any other availability.
        var sources = new Dictionary<Availability, IEnumerable<AwardedItem>>
        {
            [Availability.Gacha] = fromCrates,
            [Availability.TrophyRewards] = fromRoad,
            [Availability.Toy] = fromCodes,
            [Availability.RacingClub] = Content.Club.Welcome.Prizes,
        };
        // A car can be won when a prize from its own source names it or its rarity. A crate car
        // that only the trophy road offers would fail, because the list is chosen by
        // car.Available.
        foreach (var car in Content.Vehicles.Where(car => sources.ContainsKey(car.Available)))
            Assert.Contains(
                sources[car.Available],
                prize => prize.Detail("identifier") == car.Identifier || prize.Detail("rarity") == car.Rarity
            );
    }

    [Fact]
    public void The_tables_have_the_shapes_that_the_game_relies_on()
    {
        Assert.Equal(28, Content.DailyPrizes.Length);
        Assert.Equal(Content.Economy.UpgradeCoinCosts.Length, Content.Economy.UpgradePointCosts.Length);
        // Comparing the road with its own distinct and sorted copy demands strictly rising
        // trophies: stops at 10, 10 and 20 would lose one in the copy, and 20 before 10 would
        // change places.
        Assert.Equal(
            Content.TrophyRoad.DistinctBy(stop => stop.Trophies).OrderBy(stop => stop.Trophies),
            Content.TrophyRoad
        );
        Assert.All(Content.Events, series => Assert.Matches("^[a-z]+$", series.Key));
        // The region keys of a country are joined and matched in one go, and the plus sign also
        // fails a country without regions.
        Assert.All(Content.Countries, country => Assert.Matches("^[A-Za-z0-9]+$", string.Concat(country.Regions.Keys)));
        Assert.All(
            Content.Drivers,
            driver =>
                Assert.True(Content.HasRegion(driver.Region) && Content.Icons.Any(icon => icon.Name == driver.Icon))
        );
    }

    [Fact]
    public async Task Every_address_that_a_new_player_is_given_answers()
    {
        await using var backend = await TestBackend.StartAsync(FixtureContent.Shipped);
        var player = await backend.JoinAsync();
        // The club card and the codes must come before the replies are fetched, so that addresses
        // they add to those replies are checked too.
        await player.PostAsync("user/set-info", new { loyalty_membership_number = Content.Club.CardNumbers[0] });
        foreach (var code in Content.Codes)
            await player.ScanAsync(code.Code);

        var profile = await player.ProfileAsync();
        var (ghosts, assets) = (profile.Text("constants.ghostUrlBase"), profile.Text("constants.staticAssetsUrlBase"));
        var tracks = await player.GetAsync("tracks/top/recent");
        JsonNode[] replies =
        [
            profile,
            tracks,
            await player.GetAsync("events/GB_SCT"),
            await player.GetAsync("social/feed/me"),
        ];
        // The two base addresses are only the beginnings of others and answer nothing themselves.
        // Except also drops duplicates, so an address is fetched once however many replies hold
        // it.
        var addresses = replies
            .SelectMany(reply => reply.AllTexts())
            .Where(text => text.StartsWith("http") && !text.Contains('$'))
            .Except([ghosts, assets])
            .ToList();

        // Ghost addresses are put together here from the rows of the boards, for every track with
        // every group of cars.
        foreach (var board in tracks.Items().Select(track => $"track_{track.Text("track_id")}"))
        foreach (var group in Content.Vehicles.Select(car => car.Group).Distinct())
            addresses.AddRange(
                (await player.BoardAsync(board, group)).Select(row =>
                    $"{ghosts}/{board}/{row.Text("user_id")}/{row.Int("ghost_id")}.dat"
                )
            );
        // The lazy match ends at the first closing quote, so two images on one line give two
        // addresses.
        foreach (var page in Directory.GetFiles(Path.Combine(Content.Folder, "pages")))
            addresses.AddRange(
                Regex.Matches(File.ReadAllText(page), "src=\"(.+?)\"").Select(match => $"pages/{match.Groups[1].Value}")
            );
        addresses.AddRange(
            (await player.GetAsync("static/countries/EN.json"))
                .Items()
                .Select(country => $"static/regions/{country.Text("code")}.json")
        );

        // These two checks guard against empty replies, which would leave the loop below with
        // little or nothing to fetch.
        Assert.Equal(Content.Tracks.Length, tracks.Items().Count);
        Assert.Contains("static/regions/GB.json", addresses);
        // The downloads go through backend.Stranger and not through the player, so no address may
        // depend on the player's own session.
        foreach (var address in addresses)
            Assert.NotEmpty(await backend.Stranger.DownloadAsync(address));

        var package = await player.DownloadAsync(
            $"{assets}/{profile.Int("constants.assetBundleVersion")}/Android/playericons"
        );
        using var icons = new ZipArchive(new MemoryStream(package));
        // The names are compared in sequence, so the package must hold one entry for each icon, in
        // the order of the content.
        Assert.Equal(Content.Icons.Select(icon => $"{icon.Name}.png"), icons.Entries.Select(entry => entry.Name));
    }

    [Fact]
    public async Task A_newcomer_meets_a_house_drivers_ghost_in_every_time_trial_on_every_track()
    {
        await using var backend = await TestBackend.StartAsync(FixtureContent.Shipped);
        var player = await backend.JoinAsync();
        var ghosts = (await player.ProfileAsync()).Text("constants.ghostUrlBase");
        var houseDrivers = Content.Drivers.Select(driver => driver.Name).ToList();
        // Tracks are matched to the content by name, and tutorials are left out because they need
        // no house driver here.
        var tracks = (await player.GetAsync("tracks/top/recent"))
            .Items()
            .Where(track => Content.Tracks.Any(seeded => seeded.Name == track.Text("name") && !seeded.IsTutorial))
            .ToList();
        var boards = tracks
            .Where(track => track.Text("metadata.track_type") == "Arcade")
            .Select(track => $"track_{track.Text("track_id")}")
            .Append(await player.EventBoardAsync("sprint"))
            .Append(await player.EventBoardAsync("streak"));

        foreach (var board in boards)
        {
            var terms = (await player.StartAsync(board)).Terms;
            Assert.Contains(terms.Text("opponent_name"), houseDrivers);
            var ghost = await player.DownloadAsync(
                $"{ghosts}/{board}/{terms.Text("opponent_user_id")}/{terms.Int("ghost_id")}.dat"
            );
            var run = Recording.Read(ghost);
            // The pattern also fails when run is null, so the lines after it can use run.
            Assert.True(run is { SuitsTimeTrial: true }, $"The ghost on {board} is no time trial.");
            // A vehicle that the content does not know gives null, which is not QNM and so fails
            // as well.
            Assert.Equal("QNM", Content.Vehicle(run.Vehicle)?.Group);
            // The ghost must finish in the time that the terms promise, to two decimals.
            Assert.Equal(terms.Number("time"), run.FinishTime, precision: 2);
        }

        // A car for the other tracks is won later; by then they have house drivers' times in it too.
        foreach (var track in tracks.Where(track => track.Text("metadata.track_type") == "Motorsport"))
            Assert.NotEmpty(await player.BoardAsync($"track_{track.Text("track_id")}", "MSP"));
    }

    // A fresh server's hub reads as a world that has been going on for a while, and reads the same on every server
    // started from the same content; a restart a day later moves no date.
    [Fact]
    public async Task The_seeded_tracks_were_published_days_to_months_apart_newest_first_and_keep_their_dates()
    {
        await using var first = await TestBackend.StartAsync(FixtureContent.Shipped);
        // Two servers started apart must show equal ages, which rules out dates drawn at random at
        // each start.
        await using var second = await TestBackend.StartAsync(FixtureContent.Shipped);
        var firstAges = await AgesAsync(first);

        Assert.Equal(Content.Tracks.Select(track => track.Name), firstAges.Select(track => track.Name));
        Assert.Equal(firstAges, await AgesAsync(second));
        var ages = firstAges.Select(track => track.Age).ToList();
        Assert.InRange(ages[0], TimeSpan.FromHours(5), TimeSpan.FromDays(3));
        // Each age is paired with the next, so ages of 1, 5 and 12 days give gaps of 4 and 7. As a
        // gap must be at least two days, this also proves that the newest track comes first.
        Assert.All(
            ages.Zip(ages.Skip(1)),
            pair => Assert.InRange(pair.Second - pair.First, TimeSpan.FromDays(2), TimeSpan.FromDays(15))
        );
        Assert.InRange(ages[^1], TimeSpan.FromDays(45), TimeSpan.FromDays(180));

        // After a day and a restart each track must be exactly one day older. Had the restart
        // dated the tracks anew, their ages would be the same as before.
        first.Wait(TimeSpan.FromDays(1));
        await first.RestartAsync();
        Assert.Equal(
            firstAges.Select(track => (track.Name, track.Age + TimeSpan.FromDays(1))),
            (await AgesAsync(first)).Select(track => (track.Name, track.Age))
        );
    }

    /// <summary>
    /// Takes created_at from the server's own current_time, so the clock of the machine that runs
    /// the test plays no part. Joins a new player on each call and keeps the order of the server's
    /// list.
    /// </summary>
    private static async Task<List<(string Name, TimeSpan Age)>> AgesAsync(TestBackend backend)
    {
        var player = await backend.JoinAsync();
        var now = Time((await player.ProfileAsync()).Text("current_time"));
        return (await player.GetAsync("tracks/top/recent"))
            .Items()
            .Select(track => (track.Text("name"), now - Time(track.Text("created_at"))))
            .ToList();
    }

    /// <summary>
    /// AdjustToUniversal keeps the result in UTC. Without it a text ending in Z would become local
    /// time, where a daylight-saving change between two dates would put an age out by an hour.
    /// </summary>
    private static DateTime Time(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
}
