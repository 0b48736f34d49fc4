/*
 * Tests that the client's copy of the player's wealth stays equal to the server's, even when
 * requests fail, replies get lost or the game restarts. Prizes come back from a backend call and
 * change the local profile only when PrizeScreen.Apply is run on them, so the tests pair the two.
 * Server.Give changes the server's side alone, and a restart with a new sign-in brings the gift
 * into the profile. AssertBooksAgree closes most scenarios by comparing the local profile with one
 * from a fresh sign-in, and the long random run mixes all these actions.
 */
using System.Text.Json.Nodes;
using Vantor.Game.Core;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Services;

public sealed class EconomyTests : ServerTest
{
    /// <summary>
    /// Position matters: the first code awards a prize when it is new and the third only shows a
    /// message. The random run draws from the whole list.
    /// </summary>
    private static readonly string[] Codes =
    [
        "2000000000015",
        "2000000000022",
        "2000000000046",
        "2000000000053",
        "1234567890128",
    ];

    [Fact]
    public void A_crate_that_fails_five_times_and_loses_its_reply_once_is_one_crate_under_one_request_id()
    {
        var first = Gamer.Start(Server).SignIn();
        Server.Give(Client(first), "gacha_currency", 10);
        // The keys were given on the server, so the game has to sign in again before its profile
        // holds them.
        using var gamer = first.Restart(Server).SignIn();
        var keys = gamer.Profile.GachaCurrency;
        // Five failures and one lost reply make six tries without an answer, so the seventh
        // request is the one that succeeds.
        gamer.Network.Fail("gacha?", times: 5);
        gamer.Network.Drop("gacha?", times: 1);

        var prizes = gamer.Await(gamer.Backend.Gacha.PerformGacha(), seconds: 120f);

        var sent = gamer.Network.To("gacha?").ToList();
        Assert.Equal(7, sent.Count);
        // The shared request id lets the server recognise a repeat. Without it, the try whose
        // reply was lost could be charged as a crate of its own.
        Assert.Single(sent.Select(request => request.RequestId).Distinct());
        // The wait doubles from 2 s and stays at 16 s. The six waits add up to 62 s, which is why
        // the call is given 120 s.
        gamer.Network.AssertWaits("gacha?", 2, 4, 8, 16, 16, 16);
        // The price arrives as a prize with a negative quantity, so applying the prizes also takes
        // the keys away.
        var spent = Assert.Single(prizes, prize => prize.Type == AwardedItem.ItemType.gacha_currency);
        Assert.Equal(-gamer.Profile.Constants.GachaCost, spent.Quantity);
        PrizeScreen.Apply(gamer.Profile, prizes, AwardedItemSource.Crate);
        Assert.Equal(keys - gamer.Profile.Constants.GachaCost, gamer.Profile.GachaCurrency);
        AssertBooksAgree(gamer);
    }

    [Fact]
    public void The_prize_table_is_asked_for_once_and_a_claim_moves_the_day_on()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var table = gamer.Await(gamer.Backend.DailyPrize.GetPrizeList());
        Assert.Equal(DailyPrize.CycleDays, table.Length);
        // The second call returns the very same array, and the network has seen only one request.
        Assert.Same(table, gamer.Await(gamer.Backend.DailyPrize.GetPrizeList()));
        Assert.Single(gamer.Network.To("daily-prize-table"));

        Assert.True(gamer.Profile.IsDailyPrizeAvailable);
        var prizes = gamer.Await(gamer.Backend.DailyPrize.ClaimPrize());
        PrizeScreen.Apply(gamer.Profile, prizes, AwardedItemSource.DailyPrize);

        Assert.Equal(1, gamer.Profile.LastDailyPrizeDay);
        Assert.False(gamer.Profile.IsDailyPrizeAvailable);
        // The prize is still unavailable 23 hours after the claim and is back at 24.
        gamer.Player.Host.Clock.Advance(TimeSpan.FromHours(23));
        Assert.False(gamer.Profile.IsDailyPrizeAvailable);
        gamer.Player.Host.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(gamer.Profile.IsDailyPrizeAvailable);
        AssertBooksAgree(gamer);
    }

    [Fact]
    public void A_typed_code_reports_its_result_and_a_used_one_is_said_to_be()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var scans = gamer.Backend.Barcodes;

        var first = gamer.Await(scans.ScanBarcode(Barcodes.Ean13, Barcodes.CodeSource.Entered, Codes[0]));
        // The same code is sent again, and its result changes from a prize to already scanned.
        var again = gamer.Await(scans.ScanBarcode(Barcodes.Ean13, Barcodes.CodeSource.Entered, Codes[0]));
        var message = gamer.Await(scans.ScanBarcode(Barcodes.Ean13, Barcodes.CodeSource.Entered, Codes[2]));

        Assert.Equal(Barcodes.BarcodeScanResultAction.AwardPrize, first.Action);
        Assert.Equal(Barcodes.BarcodeScanResultAction.AlreadyScanned, again.Action);
        Assert.Equal(Barcodes.BarcodeScanResultAction.ShowMessage, message.Action);
        Assert.Equal("Thanks for scanning", LocalizationUtils.GetLocalizedStringFromDictionary(message.Title));
        var sent = gamer.Network.To("barcode/scan").First();
        Assert.Equal(("EAN_13", "Entered"), (sent.Form("code_type"), sent.Form("code_source")));
        Assert.Contains("barcode_scanned:2000000000015:Entered", gamer.Player.Analytics);
        Assert.Contains("code_scanned:AwardPrize:Entered", gamer.Player.Analytics);
    }

    [Fact]
    public void The_trophy_road_comes_from_the_cache_after_the_first_run_and_a_claim_puts_lower_rewards_out_of_reach()
    {
        var gamer = Gamer.Start(Server).SignIn();
        var road = gamer.Await(gamer.Backend.TrophyRoad.GetTrophyRoad());
        // Within one run both calls share one promise, so the road is loaded once.
        Assert.Same(gamer.Backend.TrophyRoad.GetTrophyRoad(), gamer.Backend.TrophyRoad.GetTrophyRoad());
        Server.Give(Client(gamer), "trophies", road[1].Trophies);
        gamer = gamer.Restart(Server).SignIn();
        // The variable was assigned a second time, which a using declaration forbids, so a second
        // name takes over the disposal.
        using var _ = gamer;

        gamer.Await(gamer.Backend.TrophyRoad.GetTrophyRoad());
        // The constant is a full address while the network matches on the path without its leading
        // slash, so the rest is cut off. No match means the road came from the cache written by
        // the first run.
        Assert.Empty(gamer.Network.To(new Uri(gamer.Profile.Constants.TrophyRoadUrl).PathAndQuery.TrimStart('/')));
        Assert.True(gamer.Backend.TrophyRoad.HasClaimableItem());
        // The claim skips the first reward and takes the second. The last claimed threshold works
        // as a high-water mark, so the skipped reward is no longer claimable.
        var prizes = gamer.Await(gamer.Backend.TrophyRoad.AwardTrophyRoadItem(road[1].Trophies));
        PrizeScreen.Apply(gamer.Profile, prizes, AwardedItemSource.TrophyRoad);

        Assert.False(gamer.Backend.TrophyRoad.HasClaimableItem());
        Assert.Equal(road[1].Trophies, gamer.Profile.LastTrophyRewardClaimed);
        AssertBooksAgree(gamer);
    }

    [Fact]
    public void The_books_agree_after_a_long_random_run_with_replies_lost_and_requests_repeated()
    {
        // The fixed seed gives the same draws on every run, so a failure can be repeated.
        var random = new Random(7);
        var gamer = Gamer.Start(Server);
        Server.Give(Client(gamer), "trophies", 0);
        gamer.SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Ada", "GB_SCT", gamer.Profile.IconId, "en", null));
        Server.Give(Client(gamer), "gacha_currency", 60);
        Server.Give(Client(gamer), "currency", 5000);
        Server.Give(Client(gamer), "trophies", 200);
        // The gifts of keys, coins and trophies exist only on the server until this sign-in loads
        // them. They let the run afford crates and upgrades and reach trophy rewards.
        gamer = gamer.Restart(Server).SignIn();

        var races = 0;
        for (var step = 0; step < 200; step++)
        {
            // A lost reply is armed in about one step of four and a failure in one of five. The
            // draws are separate, so a step can face both.
            if (random.Next(4) == 0)
                gamer.Network.Drop(
                    random.Next(3) switch
                    {
                        0 => "gacha",
                        1 => "user/",
                        _ => "session/",
                    },
                    1
                );
            if (random.Next(5) == 0)
                gamer.Network.Fail("", 1);
            // Read anew in each step, because a restart replaces the gamer and its profile.
            var profile = gamer.Profile;
            // A case whose when condition is false goes on to default. A draw of 0 without enough
            // keys therefore moves the clocks, just as a 9 does.
            switch (random.Next(10))
            {
                case 0 when profile.GachaCurrency >= profile.Constants.GachaCost:
                    PrizeScreen.Apply(
                        profile,
                        gamer.Await(gamer.Backend.Gacha.PerformGacha(), 120f),
                        AwardedItemSource.Crate
                    );
                    break;
                case 1 when profile.IsDailyFreeGachaAvailable:
                    PrizeScreen.Apply(
                        profile,
                        gamer.Await(gamer.Backend.Gacha.PerformFreeGacha(), 120f),
                        AwardedItemSource.DailyCrate
                    );
                    break;
                case 2 when profile.IsDailyPrizeAvailable:
                    PrizeScreen.Apply(
                        profile,
                        gamer.Await(gamer.Backend.DailyPrize.ClaimPrize(), 120f),
                        AwardedItemSource.DailyPrize
                    );
                    break;
                // The conditions sit inside the case, so an upgrade that is at the top level or
                // cannot be paid for does nothing, and the clocks stay where they are.
                case 3:
                    var vehicle = profile.Vehicles[random.Next(profile.Vehicles.Count)];
                    if (
                        vehicle.Level < profile.MaxVehicleLevel
                        && profile.Currency >= profile.GetVehicleUpgradeCurrencyCost(vehicle)
                        && vehicle.UpgradePoints >= profile.GetVehicleUpgradePointsCost(vehicle)
                    )
                        gamer.Await(profile.UpgradeVehicle(vehicle), 120f);
                    break;
                // With only five codes, later draws soon repeat one. The result of a used code
                // goes through Apply in the same way as a prize.
                case 4:
                    var scan = gamer.Await(
                        gamer.Backend.Barcodes.ScanBarcode(
                            Barcodes.Ean13,
                            Barcodes.CodeSource.Entered,
                            Codes[random.Next(Codes.Length)]
                        ),
                        120f
                    );
                    PrizeScreen.Apply(profile, scan.Prizes, AwardedItemSource.CodeScan);
                    break;
                case 5:
                    var road = gamer.Await(gamer.Backend.TrophyRoad.GetTrophyRoad(), 120f);
                    // Picks the first reward in road order above the last claimed threshold and
                    // within the player's trophies, for example 100 when 50 was claimed last and
                    // the player has 120. With none in reach the step ends.
                    var next = road.FirstOrDefault(item =>
                        item.Trophies > profile.LastTrophyRewardClaimed && item.Trophies <= profile.Trophies
                    );
                    if (next is not null)
                        PrizeScreen.Apply(
                            profile,
                            gamer.Await(gamer.Backend.TrophyRoad.AwardTrophyRoadItem(next.Trophies), 120f),
                            AwardedItemSource.TrophyRoad
                        );
                    break;
                case 6:
                    // Restarting in the middle of a retry would cut that request off, so the step
                    // waits for it first.
                    gamer.Until(() => !gamer.Backend.IsRetrying, 120f);
                    gamer = gamer.Restart(Server).SignIn(120f);
                    break;
                case 7 or 8:
                    // Race returns false when no event or no fuelled vehicle fits, and only
                    // completed races count.
                    races += Race(gamer, random) ? 1 : 0;
                    break;
                default:
                    // Server and device have separate clocks, and both must move by the same
                    // amount or they would disagree about daily prizes. Two such steps make 26
                    // hours, more than a day.
                    Server.Wait(TimeSpan.FromHours(13));
                    gamer.Player.Host.Clock.Advance(TimeSpan.FromHours(13));
                    break;
            }
        }

        // At least ten completed races are required, so the run cannot pass with the race flow
        // hardly used. The upper bound is the number of steps.
        Assert.InRange(races, 10, 200);
        using var last = gamer;
        gamer.Network.Clear();
        // 40 s is longer than the longest retry wait of 16 s, so requests still under way can
        // finish before the books are compared.
        gamer.Player.Game.RunFor(40f);
        AssertBooksAgree(gamer);
    }

    // What the race flow does with a play session: start, begin, perhaps a restart, and the prizes shown at the end.
    private static bool Race(Gamer gamer, Random random)
    {
        var profile = gamer.Profile;
        var events = gamer.Await(gamer.Backend.Events.Load(), 120f);
        var playable = events.Where(candidate => candidate.IsPlayable && !candidate.IsTutorial).ToList();
        if (playable.Count == 0)
            return false;
        var race = playable[random.Next(playable.Count)];
        // Takes the first owned vehicle that has fuel, has a known configuration and is allowed in
        // the event.
        var vehicle = profile.Vehicles.FirstOrDefault(owned =>
            owned.Fuel > 0 && owned.VehicleConfig is { } config && race.CanVehiclePlay(config)
        );
        if (vehicle is null)
            return false;

        var session = new PlaySession(race, null);
        // The session must have started before it begins, and a restart can only come between
        // beginning and completing it.
        gamer.Player.Game.Await(session.StartSession(vehicle), 120f);
        session.BeginSession();
        var restarted = random.Next(3) == 0;
        if (restarted)
            session.RestartSession(isAtEndOfRace: false, raceTime: 5f);
        // The upper bound of Next is exclusive, so the added 1 makes last place possible.
        var place = random.Next(1, race.RaceSetupData.NumberOfRacers + 1);
        var seconds = 20f + (float)random.NextDouble() * 60f;
        // The recording is made for the chosen vehicle and lasts the drawn time, between 20 and 80
        // seconds.
        var recording = new Vantor.Game.Racing.Recordings.VehicleRecording(
            FixtureContent.Recording(vehicle.Identifier, seconds, spawnPoint: (byte)random.Next(2))
        );
        var result = gamer.Await(session.CompleteSession(place, recording), 120f);
        PrizeScreen.Apply(profile, result.PrizesToAward, AwardedItemSource.Race);
        // Goal prizes are applied only when the session was not restarted, and the final
        // comparison of the books relies on that.
        if (!restarted)
            PrizeScreen.Apply(profile, result.SessionCompleteResponse.GoalPrizes, AwardedItemSource.RaceGoalPrize);
        // The ghost upload is a request of its own, so it is awaited to keep it from running into
        // the next step.
        gamer.Await(result.GhostUploadedPromise, 120f);
        return true;
    }

    /// <summary>
    /// Speaks to the server directly as the same player, using the id and token from the profile.
    /// </summary>
    private Client Client(Gamer gamer) =>
        new(() => Server.Address) { Id = gamer.Profile.PlayerUserId, Token = gamer.Profile.PlayerToken };

    // What a fresh sign-in returns, against the game's own copy.
    private void AssertBooksAgree(Gamer gamer)
    {
        // The local copy is written out before the restart, since the sign-in that follows loads
        // the server's data.
        var local = JsonNode.Parse(BackendJson.Write(gamer.Profile.Data))!;
        var fresh = gamer.Restart(Server).SignIn();
        var remote = JsonNode.Parse(BackendJson.Write(fresh.Profile.Data))!;
        fresh.Dispose();
        string[] fields =
        [
            "currency",
            "trophies",
            "gacha_currency",
            "track_pieces",
            "icons_unlocked",
            "world_themes",
            "last_daily_prize_day",
            "last_trophy_reward_claimed",
        ];
        // DeepEquals compares arrays in order, so the lists of pieces, icons and themes must match
        // in sequence too. A field missing on both sides counts as equal.
        foreach (var field in fields)
            Assert.True(
                JsonNode.DeepEquals(local[field], remote[field]),
                $"{field}: {local[field]?.ToJsonString()} here, {remote[field]?.ToJsonString()} there"
            );
        Assert.Equal(Vehicles(remote), Vehicles(local));
    }

    /// <summary>
    /// Reduces each vehicle to its identifier, level, upgrade points and trophies, and sorts the
    /// results, so neither the order of vehicles nor a difference in other fields such as fuel
    /// affects the comparison.
    /// </summary>
    private static List<string> Vehicles(JsonNode document) =>
        [
            .. document["vehicles"]!
                .AsArray()
                .Select(vehicle =>
                    $"{vehicle!["identifier"]} {vehicle["level"]} {vehicle["upgrade_points"]} {vehicle["trophies"]}"
                )
                .Order(),
        ];
}
