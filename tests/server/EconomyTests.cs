/*
 * Checks that keys, coins, prizes and upgrades are booked once and match what the replies
 * announce. Most tests set Ada's balance with Backend.Give, send requests made by Client.Once,
 * move the clock with Backend.Wait and then read the profile again. Repeating the string from
 * Client.Once repeats the same request, while a new call makes a new one. Books and Apply keep a
 * second ledger for the broadest test: one reads it from a profile, the other adds each award to
 * it.
 */
using System.Net;
using System.Text.Json.Nodes;
using SkiaSharp;
using Vantor.Server.Economy;
using Vantor.Tests.Server.Support;
using ZXing;

namespace Vantor.Tests.Server;

public sealed class EconomyTests : BackendTest
{
    /// <summary>
    /// Each row gives the stored amount, the intervals passed, the expected amount and the interval
    /// the clock is set to. From 3, 2.5 intervals give 5 and tick 2, so the half interval still
    /// counts later. 90.9 intervals are capped at 5, yet the tick moves to 90, so no time is saved
    /// up while full. A clock that went back 3 intervals changes nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 2.5, 5, 2)]
    [InlineData(1, 0.2, 1, 0)]
    [InlineData(-1, 1, 0, 1)]
    [InlineData(0, 90.9, 5, 90)]
    [InlineData(2, -3, 2, 0)]
    public void A_refill_counts_whole_intervals_up_to_its_cap(int stored, double intervals, int amount, int lastTick)
    {
        var start = DateTime.UnixEpoch.AddYears(60);
        var refill = new Refill(Max: 5, IntervalSeconds: 60);

        Assert.Equal((amount, start.AddMinutes(lastTick)), refill.At(stored, start, start.AddMinutes(intervals)));
    }

    [Fact]
    public async Task A_request_repeated_at_once_or_after_a_restart_books_once_and_reads_the_same()
    {
        Backend.Give(Ada, "gacha_currency", 30);
        var request = Client.Once("gacha");

        // Sixteen copies with one request id race each other; a crate costs 3 keys, so 30 must
        // become 27 and not less.
        var replies = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Ada.DownloadAsync(request)));
        await Backend.RestartAsync();

        var late = await Ada.DownloadAsync(request);
        Assert.All(replies, reply => Assert.Equal(late, reply));
        Assert.Equal(27, (await Ada.ProfileAsync()).Int("gacha_currency"));

        // Request ids count per player: Eve has no keys and gets an empty crate, not Ada's stored
        // reply.
        var eve = await Backend.JoinAsync("Eve");
        Assert.Empty((await eve.GetAsync(request)).Items("awardedItems"));
    }

    [Fact]
    public async Task Racing_requests_cannot_spend_the_same_keys_twice()
    {
        Backend.Give(Ada, "gacha_currency", 7);

        var crates = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Ada.GetAsync(Client.Once("gacha"))));

        // 7 keys pay for two crates at 3 each and leave 1; the other ten requests must come back
        // empty.
        Assert.Equal(2, crates.Count(crate => crate.Items("awardedItems").Count > 0));
        Assert.Equal(1, (await Ada.ProfileAsync()).Int("gacha_currency"));
    }

    [Fact]
    public async Task What_crates_daily_prizes_and_the_trophy_road_send_is_exactly_what_they_book()
    {
        // 600 keys cover the 200 crates below at 3 each.
        Backend.Give(Ada, "gacha_currency", 600);
        Backend.Give(Ada, "trophies", 5000);
        var profile = await Ada.ProfileAsync();
        // Taken before the first award, so that every later change has to come from an award.
        var books = Books(profile);

        var awards = new List<JsonNode>();
        for (var day = 0; day < 28; day++)
        {
            awards.AddRange((await Ada.GetAsync(Client.Once("daily-prize"))).Items("items_awarded"));
            // The next daily prize is due only after a full day.
            Backend.Wait(TimeSpan.FromDays(1));
        }
        for (var crate = 0; crate < 200; crate++)
            awards.AddRange((await Ada.GetAsync(Client.Once("gacha"))).Items("awardedItems"));
        // Stops are claimed in the order listed, since one at or below the last claimed pays
        // nothing.
        foreach (var stop in (await Ada.GetAsync(profile.Text("constants.trophyRoadUrl"))).Items())
            awards.AddRange(
                (
                    await Ada.PostAsync(Client.Once("trophy-road/claim"), new { reward_level = stop.Int("trophies") })
                ).Items()
            );

        awards.ForEach(award => Apply(books, award));
        var after = await Ada.ProfileAsync();
        // Makes sure the run has met duplicates, or their substitutes would go unchecked.
        Assert.Contains(awards, award => award.Is("wasDuplicate"));
        Assert.Equal(books, Books(after));
        // The prize day is back at 0 after 28 claims.
        Assert.Equal(0, after.Int("last_daily_prize_day"));
    }

    [Theory]
    [InlineData("gacha/free", "awardedItems")]
    [InlineData("daily-prize", "items_awarded")]
    public async Task A_daily_gift_comes_once_in_24_hours(string route, string items)
    {
        // The hours add up: the gift is due at 0, not again at 0 or 23, and due once more at
        // exactly 24.
        foreach (var (hoursLater, isDue) in ((int, bool)[])[(0, true), (0, false), (23, false), (1, true)])
        {
            Backend.Wait(TimeSpan.FromHours(hoursLater));
            Assert.Equal(isDue, (await Ada.GetAsync(Client.Once(route))).Items(items).Count > 0);
        }
    }

    [Fact]
    public async Task The_trophy_road_pays_only_a_reached_stop_beyond_the_last_one_claimed()
    {
        // With 45 trophies, 60 is out of reach and 11 is reached but is no stop. 25 pays once, 10
        // then lies behind it, and 40 still pays.
        Backend.Give(Ada, "trophies", 45);
        foreach (
            var (level, pays) in ((int, bool)[])
                [(60, false), (11, false), (25, true), (25, false), (10, false), (40, true)]
        )
        {
            var items = (await Ada.PostAsync(Client.Once("trophy-road/claim"), new { reward_level = level })).Items();
            // The level stands on both sides only so that a failure shows which claim went wrong.
            Assert.Equal((level, pays), (level, items.Count > 0));
        }
    }

    [Fact]
    public async Task An_upgrade_is_one_level_paid_from_the_tables_and_stops_at_the_top()
    {
        async Task<(int Level, int Points, int Coins)> Upgrade(int level)
        {
            await Ada.PostAsync(
                Client.Once("user/vehicle/upgrade"),
                new { vehicle_identifier = Client.Starter, level }
            );
            // The result is read from the profile, so a refused upgrade shows up as unchanged
            // numbers.
            var profile = await Ada.ProfileAsync();
            return (profile.Int("vehicles.0.level"), profile.Int("vehicles.0.upgrade_points"), profile.Int("currency"));
        }

        var constants = (await Ada.ProfileAsync()).At("constants");
        Backend.Give(Ada, "currency", 9000);
        // Coins alone are not enough: without upgrade points nothing is taken.
        Assert.Equal((1, 0, 9000), await Upgrade(2));

        Backend.Give(Ada, "vehicles[0].upgrade_points", 900);
        // Level 3 cannot be bought from level 1, even with enough points and coins.
        Assert.Equal((1, 900, 9000), await Upgrade(3));
        // The step from level 1 to 2 is priced by entry 0 of both cost tables.
        var paid = (
            2,
            900 - constants.Int("vehicleUpgradePointCosts.0"),
            9000 - constants.Int("vehicleUpgradeCurrencyCosts.0")
        );
        Assert.Equal(paid, await Upgrade(2));
        // Asking again for a level already held must not charge again.
        Assert.Equal(paid, await Upgrade(2));

        // The length of the cost table is the highest level; asking for one more leaves the car
        // there.
        var top = constants.Items("vehicleUpgradeCurrencyCosts").Count;
        Backend.Give(Ada, "vehicles[0].level", top);
        Assert.Equal(top, (await Upgrade(top + 1)).Level);
    }

    [Fact]
    public async Task The_sample_codes_give_all_five_results()
    {
        FixtureContent.Put(Backend.Content, "tracks/figure-eight.dat", "{}");
        FixtureContent.Put(
            Backend.Content,
            "tracks/index.json",
            $$"""[{"id":"figure-eight","name":"Eight","metadata":{{FixtureContent.Metadata()}}}]"""
        );
        // The new track is picked up from the content folder by the restart, and the third code
        // below needs it.
        await Backend.RestartAsync();

        Assert.Equal("vehicle_7", (await Ada.ScanAsync("2000000000015")).Text("prizes.0.item.identifier"));
        Assert.Equal("already_scanned", (await Ada.ScanAsync("2000000000015")).Text("action"));
        Assert.Equal("Eight", (await Ada.ScanAsync("2000000000039")).Text("track_data.name"));
        Assert.Equal("show_message", (await Ada.ScanAsync("2000000000046")).Text("action"));
        Assert.Equal("invalid_code", (await Ada.ScanAsync("")).Text("action"));
    }

    [Fact]
    public async Task A_physical_prize_shows_a_readable_code_once_claimed_and_then_runs_out()
    {
        var award = (await Ada.ScanAsync("2000000000060")).At("prizes.0.item");
        var prize = new { item_id = award.Text("real_item_id"), email = "" };
        // The award carries an address template, and the client fills in both ids itself.
        var picture = award.Text("barcode").Replace("$item_id", prize.item_id).Replace("$user_id", Ada.Id);
        // The picture must not exist before the prize is claimed.
        Assert.Equal(HttpStatusCode.NotFound, await Ada.StatusAsync(picture));

        await Ada.PostAsync("user/claim-real-item", prize);
        Backend.Wait(TimeSpan.FromHours(1));
        // Claiming again an hour later must still leave the prize claimed, with the expiry checked
        // below.
        await Ada.PostAsync("user/claim-real-item", prize);
        await Ada.PostAsync("user/mark-real-item-as-seen", prize);

        var held = (await Ada.ProfileAsync()).At("real_items.0");
        Assert.Equal(
            (true, true, "2030-03-07T01:00:00.000Z"),
            (held.Is("claimed"), held.Is("seen"), held.Text("expire_at"))
        );
        // Fetched by a client other than the owner, so the picture needs no login as Ada.
        using var bitmap = SKBitmap.Decode(await Backend.Stranger.DownloadAsync(picture));
        // The format must match the byte order of the decoded bitmap, four bytes per pixel.
        var pixels = new RGBLuminanceSource(
            bitmap.Bytes,
            bitmap.Width,
            bitmap.Height,
            RGBLuminanceSource.BitmapFormat.BGRA32
        );
        Assert.EndsWith(
            prize.item_id,
            // The picture is the code alone, drawn: read as such, as a scanner aimed at it would find it. The
            // detector that hunts for a code in a photograph misses about one drawn code in 150.
            new BarcodeReaderGeneric { Options = { PureBarcode = true } }
                .Decode(pixels)
                .Text
        );
    }

    /// <summary>
    /// Flattens a profile into counts under "type:name", the same keys Apply builds from awards.
    /// Currencies have no name, hence the bare colon. Add throws on a repeated key, so a car, icon
    /// or theme listed twice fails the test.
    /// </summary>
    private static SortedDictionary<string, int> Books(JsonNode profile)
    {
        var books = new SortedDictionary<string, int>
        {
            ["currency:"] = profile.Int("currency"),
            ["gacha_currency:"] = profile.Int("gacha_currency"),
        };
        foreach (var car in profile.Items("vehicles"))
        {
            books.Add($"vehicle:{car.Text("identifier")}", 1);
            books.Add($"vehicle_upgrade:{car.Text("identifier")}", car.Int("upgrade_points"));
        }
        foreach (var (name, count) in profile.At("track_pieces").AsObject())
            books.Add($"track:{name}", (int)count!);
        foreach (var icon in profile.At("icons_unlocked").AllTexts())
            books.Add($"player_icon:{icon}", 1);
        foreach (var theme in profile.At("world_themes").AllTexts())
            books.Add($"world_theme:{theme}", 1);
        return books;
    }

    // As the game does it: a duplicate's substitute in its place, and upgrade points only for a car already owned.
    private static void Apply(SortedDictionary<string, int> books, JsonNode award)
    {
        var item = award.Is("wasDuplicate") ? award.At("duplicateAward") : award;
        // The item holds one name, or none for currencies, where null leaves the key as
        // "currency:". More than one text throws.
        var (type, name) = (item.Text("type"), item.At("item").AllTexts().SingleOrDefault());
        var key = $"{type}:{name}";
        // The indexer throws when upgrade points arrive for a car not in the books; other kinds
        // start from 0.
        books[key] = (type == "vehicle_upgrade" ? books[key] : books.GetValueOrDefault(key)) + item.Int("quantity");
        // Books lists upgrade points for every car, even 0, so a new car needs that entry too for
        // the ledgers to match.
        if (type == "vehicle")
            books.Add($"vehicle_upgrade:{name}", 0);
    }
}
