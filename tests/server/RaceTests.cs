/*
 * Runs whole races against a test backend and checks what a player gains, loses and is listed for.
 * A test takes a board from EventBoardAsync, starts a race on it, may begin or restart it, and
 * completes it with a time; RaceAsync on the player makes the trip in one call. The race carries
 * its Terms, such as the opponent's time and the trophies at risk, while lasting effects are read
 * from a profile or board fetched afterwards. Backend.Give sets up Ada's values and Backend.Wait
 * moves the server's time on, so their place among the race calls decides the result.
 */
using System.Net;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Server;

public sealed class RaceTests : BackendTest
{
    /// <summary>
    /// Fast wins a sprint and Slow loses it: the board starts with times of 40, 50 and 60, so 30 is
    /// ahead of them all and 90 behind.
    /// </summary>
    private const double Fast = 30;
    private const double Slow = 90;

    // The car holds as many trophies as the player, or fewer where it has won less than the stake.
    [Theory]
    [InlineData("sprint", 20, 20, Fast, 1, 0, 15, 30)]
    [InlineData("sprint", 20, 20, Slow, 1, 0, 0, 15)]
    [InlineData("sprint", 3, 3, Slow, 2, 0, 0, 0)]
    [InlineData("sprint", 20, 20, Fast, 1, 2, 11, 26)]
    [InlineData("sprint", 20, 20, Fast, 1, 9, 0, 15)]
    [InlineData("derby", 20, 20, Slow, 1, 0, 15, 30)]
    [InlineData("derby", 20, 20, Slow, 3, 0, 9, 24)]
    [InlineData("derby", 20, 20, Fast, 0, 0, 0, 15)]
    [InlineData("sprint", 20, 2, Slow, 1, 0, 0, 18)]
    [InlineData("sprint", 20, 0, Fast, 1, 0, 10, 30)]
    [InlineData("sprint", 20, 2, Fast, 1, 0, 12, 30)]
    public async Task The_stake_is_taken_once_and_the_trophy_prize_includes_it(
        string series,
        int before,
        int car,
        double time,
        int place,
        int restarts,
        int prize,
        int after
    )
    {
        // In the first row 20 trophies less a stake of 5 leave 15, and a prize of 15, the stake
        // back plus 10, makes 30. A car with 2 trophies stakes 2 and wins 12, so that row ends at
        // 30 too.
        Backend.Give(Ada, "trophies", before);
        Backend.Give(Ada, "vehicles[0].trophies", car);
        var race = await Ada.StartAsync(await Ada.EventBoardAsync(series));
        var stake = (await race.BeginAsync()).Total("items_awarded", "trophies");
        // A restart takes 2 off the prize, down to none: two restarts leave 11 of 15, and nine,
        // which would take 18, leave 0.
        for (var i = 0; i < restarts; i++)
            await race.RestartAsync();
        // The sprint goes by time and the derby by place: a slow sprint pays nothing even at place
        // 1, while a slow derby at place 1 pays the full 15 and a fast one at place 0 pays
        // nothing.
        var result = await race.CompleteAsync(time, place);

        var profile = await Ada.ProfileAsync();
        // The crossed tuples check the stake against the expected amount and the terms against the
        // stake in one go. Both are written as a loss: a car with 3 trophies gives -3.
        Assert.Equal((-Math.Min(5, car), stake), (stake, race.Terms.Int("max_trophies_losable")));
        Assert.Equal(prize, result.Items("prizes").Single(item => item.Text("type") == "trophies").Int("quantity"));
        // The car moves by as much as the player: with 20 trophies and a car at 2, a lost sprint
        // ends at 18 and 0.
        Assert.Equal(
            (prize, after, car + after - before),
            (result.Int("vehicle_trophies_awarded"), profile.Int("trophies"), profile.Int("vehicles.0.trophies"))
        );
    }

    [Fact]
    public async Task A_car_that_lost_its_trophies_since_the_start_is_not_staked_below_none()
    {
        Backend.Give(Ada, "trophies", 20);
        Backend.Give(Ada, "vehicles[0].trophies", 5);
        var race = await Ada.StartAsync(await Ada.EventBoardAsync("sprint"));
        // Give sets the value and does not add to it, so the car now holds 1 trophy where the race
        // was started with 5. The stake is worked out anew at the begin, which is why 1 is taken
        // and not 5.
        Backend.Give(Ada, "vehicles[0].trophies", 1);

        Assert.Equal(-1, (await race.BeginAsync()).Total("items_awarded", "trophies"));
        await race.CompleteAsync(Slow);
        var profile = await Ada.ProfileAsync();
        Assert.Equal((19, 0), (profile.Int("trophies"), profile.Int("vehicles.0.trophies")));
    }

    [Fact]
    public async Task A_tie_loses_whatever_the_game_claims_of_its_opponent()
    {
        var race = await Ada.StartAsync(await Ada.EventBoardAsync("sprint"));

        // Winning takes a time below the opponent's, so finishing in exactly the time from the
        // race's own terms is a loss.
        Assert.False((await race.CompleteAsync(race.Terms.Number("time"))).Is("beat_opponent"));
    }

    [Fact]
    public async Task Starting_is_free_and_a_late_begin_is_not_charged_again()
    {
        Backend.Give(Ada, "trophies", 20);
        Backend.Give(Ada, "vehicles[0].trophies", 20);
        var board = await Ada.EventBoardAsync("sprint");
        // This race is left unfinished. It must cost neither trophies nor fuel, so the totals at
        // the end are those of the second race alone.
        await Ada.StartAsync(board);
        var race = await Ada.StartAsync(board);

        await race.CompleteAsync(Slow);
        // The begin arrives after the finish and still reports the stake, but the two calls
        // together may take it only once: 20 less 5 leaves 15, where a second charge would leave
        // 10.
        Assert.Equal(-5, (await race.BeginAsync()).Total("items_awarded", "trophies"));

        var profile = await Ada.ProfileAsync();
        Assert.Equal((15, 4), (profile.Int("trophies"), profile.Int("vehicles.0.fuel")));
    }

    [Fact]
    public async Task An_empty_tank_earns_nothing_until_fuel_comes_back()
    {
        var board = await Ada.EventBoardAsync("sprint");
        Backend.Give(Ada, "vehicles[0].fuel", -1);
        Assert.Empty((await Ada.RaceAsync(board, Fast)).Items("prizes"));

        // Five minutes bring back enough fuel for one race that pays, and that race uses it up
        // again, so the car reads 0 afterwards.
        Backend.Wait(TimeSpan.FromMinutes(5));
        Assert.NotEmpty((await Ada.RaceAsync(board, Fast)).Items("prizes"));
        var car = (await Ada.ProfileAsync()).At("vehicles.0");
        // The reset time is an exact moment on the server's clock, so a change to the wait above
        // can change it.
        Assert.Equal((0, "2030-03-05T01:04:00.000Z"), (car.Int("fuel"), car.Text("fuel_reset_time")));
    }

    [Fact]
    public async Task Three_lost_races_earn_a_crate_and_keys_stop_at_the_allowance()
    {
        var board = await Ada.EventBoardAsync("sprint");
        for (var i = 0; i < 3; i++)
            await Ada.RaceAsync(board, Slow);
        Assert.NotEmpty((await Ada.GetAsync(Client.Once("gacha"))).Items("awardedItems"));

        // With an allowance of 1 the first win pays one key and the second none, though both races
        // are won alike. Ten minutes later a win pays 2, so the allowance grows back with time.
        Backend.Give(Ada, "gacha_currency_winnable", 1);
        Assert.Equal(1, (await Ada.RaceAsync(board, Fast)).Total("prizes", "gacha_currency"));
        Assert.Equal(0, (await Ada.RaceAsync(board, Fast)).Total("prizes", "gacha_currency"));
        Backend.Wait(TimeSpan.FromMinutes(10));
        Assert.Equal(2, (await Ada.RaceAsync(board, Fast)).Total("prizes", "gacha_currency"));
    }

    [Fact]
    public async Task A_friendly_race_meets_the_friend_and_risks_nothing()
    {
        Backend.Give(Ada, "trophies", 20);
        // The friend is looked up as BOT001, but the race is started with the id from the reply,
        // and its terms must name that id.
        var friend = (await Ada.GetAsync("user/BOT001")).Text("id");
        var race = await Ada.StartAsync(await Ada.EventBoardAsync("streak"), friend: friend);
        await race.BeginAsync();
        var result = await race.CompleteAsync(Fast);

        var profile = await Ada.ProfileAsync();
        // Fast at 30 beats the friend's 40, yet wins stays 0, and trophies and fuel stay at 20 and
        // 5 although the race was begun.
        Assert.Equal((friend, 40), (race.Terms.Text("opponent_user_id"), race.Terms.Number("time")));
        Assert.Equal((true, 0), (result.Is("beat_opponent"), result.Int("wins")));
        Assert.Equal((20, 5), (profile.Int("trophies"), profile.Int("vehicles.0.fuel")));
    }

    [Fact]
    public async Task A_rematch_pays_nothing_but_can_set_a_record()
    {
        var race = await Ada.StartAsync(await Ada.EventBoardAsync("streak"));
        Assert.NotEmpty((await race.CompleteAsync(Fast)).Items("goal_prizes"));

        // Completing the same race again is the rematch. It is one second faster and so sets a
        // record, while wins stays at the 1 from the first finish.
        var rematch = await race.CompleteAsync(Fast - 1);

        Assert.Empty(rematch.Items("prizes").Concat(rematch.Items("goal_prizes")));
        Assert.Equal((1, true), (rematch.Int("wins"), rematch.Is("is_new_record")));
    }

    [Fact]
    public async Task A_time_reaches_the_board_only_with_a_ghost_that_others_can_race()
    {
        var board = await Ada.EventBoardAsync("sprint");
        var race = await Ada.StartAsync(board);

        // Three finishes fail to reach the board: 45 is confirmed with no recording uploaded, 20
        // comes with a recording of 90, and 21 with a recording of the right time but another
        // spawn point.
        await race.ConfirmGhostAsync(await race.CompleteAsync(45));
        await race.UploadGhostAsync(await race.CompleteAsync(20), FixtureContent.Recording(Client.Starter, Slow));
        await race.UploadGhostAsync(
            await race.CompleteAsync(21),
            FixtureContent.Recording(Client.Starter, 21, spawnPoint: 2)
        );
        // A time of 0.01 is not taken as a record at all, and the board still shows just its three
        // starting rows.
        Assert.False((await race.CompleteAsync(0.01)).Is("is_new_record"));
        Assert.Equal([40, 50, 60], (await Ada.BoardAsync(board)).Select(row => row.Number("time")));

        var ghost = FixtureContent.Recording(Client.Starter, 45.678);
        await race.UploadGhostAsync(await race.CompleteAsync(45.678), ghost);
        // 45.678 falls between 40 and 50, so Ada's row is at index 1, which the server counts as
        // position 2.
        var row = (await Ada.BoardAsync(board))[1];
        Assert.Equal(ghost, await Ada.DownloadAsync($"ghosts/{board}/{Ada.Id}.dat"));
        Assert.False((await race.CompleteAsync(45.678)).Is("is_new_record"));
        Assert.Equal(2, (await Ada.StartAsync(board)).Terms.Int("current_leaderboard_position"));

        // This faster run becomes Ada's best, but row was read before it, so its ghost_id still
        // names the older recording, which must stay available at its own address.
        await Ada.RaceAsync(board, Fast);
        Assert.Equal(ghost, await Ada.DownloadAsync($"ghosts/{board}/{row.Text("user_id")}/{row.Int("ghost_id")}.dat"));
    }

    [Fact]
    public async Task The_same_time_again_before_its_ghost_is_in_asks_for_no_second_ghost()
    {
        var board = await Ada.EventBoardAsync("sprint");
        var race = await Ada.StartAsync(board);

        var first = await race.CompleteAsync(33.25);
        // The first time counts as Ada's best as soon as it is completed, before its ghost
        // arrives. The same time again is therefore no record and gets no upload address, though
        // leaderboard_time already shows it.
        var again = await race.CompleteAsync(33.25);

        Assert.True(first.Is("is_new_record"));
        Assert.False(again.Is("is_new_record"));
        Assert.Null(again["upload_url"]);
        Assert.Equal(33.25, again.Number("leaderboard_time"), 3);
        // The address from the first result must outlive the second finish, since its upload is
        // what puts the time on the board.
        await race.UploadGhostAsync(first, FixtureContent.Recording(Client.Starter, 33.25));
        Assert.Equal(
            33.25,
            (await Ada.BoardAsync(board)).Single(row => row.Text("user_id") == Ada.Id).Number("time"),
            3
        );
        Assert.True((await race.CompleteAsync(33.0)).Is("is_new_record"));
    }

    [Fact]
    public async Task An_upload_address_is_good_for_one_file_and_the_first_upload_stays()
    {
        var race = await Ada.StartAsync(await Ada.EventBoardAsync("sprint"));
        var result = await race.CompleteAsync(Fast);
        var (url, id, ghost) = (
            result.Text("upload_url"),
            result.Int("ghost_id"),
            FixtureContent.Recording(Client.Starter, Fast)
        );

        // An address is bound to its ghost id and needs its query string: changing the one or
        // cutting off the other gives Unauthorized. With the whole address, a recording one byte
        // short is a bad request and five million bytes are too large.
        Assert.Equal(
            HttpStatusCode.Unauthorized,
            await Ada.PutAsync(url.Replace($"/{id}.dat", $"/{id + 1}.dat"), ghost)
        );
        Assert.Equal(HttpStatusCode.Unauthorized, await Ada.PutAsync(url.Split('?')[0], ghost));
        Assert.Equal(HttpStatusCode.BadRequest, await Ada.PutAsync(url, ghost[..^1]));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Ada.PutAsync(url, new byte[5_000_000]));

        // The good upload comes after the refused ones to show that they did not use the address
        // up.
        await race.UploadGhostAsync(result, ghost);
        // A second upload is answered with OK but changes nothing: the download below must still
        // return the first ghost.
        Assert.Equal(HttpStatusCode.OK, await Ada.PutAsync(url, FixtureContent.Recording(Client.Starter, 2)));
        Assert.Equal(ghost, await Ada.DownloadAsync($"ghosts/{race.Board}/{Ada.Id}/{id}.dat"));
    }

    [Fact]
    public async Task Nobody_can_finish_anothers_race()
    {
        var race = await Ada.StartAsync(await Ada.EventBoardAsync("sprint"));
        // The with expression makes a copy, so race itself stays as it was: here Eve holds Ada's
        // race, and in the next line Ada's race names another board.
        var stolen = race with { Player = await Backend.JoinAsync("Eve") };
        var elsewhere = race with { Board = await Ada.EventBoardAsync("derby") };

        Assert.Empty((await stolen.CompleteAsync(Fast)).Items("prizes"));
        Assert.Empty((await elsewhere.CompleteAsync(Fast)).Items("prizes"));
        // Ada finishes last, which shows that the two refused attempts did not use up her race.
        Assert.NotEmpty((await race.CompleteAsync(Fast)).Items("prizes"));
    }

    [Theory]
    [InlineData("sprint", "", "vehicle_10")]
    [InlineData("sprint", "", "vehicle_12")]
    [InlineData("sprint", "_GB", Client.Starter)]
    [InlineData("pole", "_FR", "vehicle_12")]
    [InlineData("masters", "", Client.Starter)]
    [InlineData("club", "", Client.Starter)]
    public async Task A_race_that_the_player_may_not_enter_counts_for_nothing(
        string series,
        string suffix,
        string vehicle
    )
    {
        // The suffix is added after the lookup, so the race can be asked for on a board other than
        // the one Ada was given. Fast would win a sprint, so there the missing prizes come from
        // the refusal and not from a slow time.
        var result = await Ada.RaceAsync(await Ada.EventBoardAsync(series) + suffix, Fast, vehicle: vehicle);

        Assert.Empty(result.Items("prizes"));
        Assert.False(result.Is("is_new_record"));
    }

    [Fact]
    public async Task A_board_lists_a_hundred_and_gives_a_slower_player_their_own_row()
    {
        var board = await Ada.EventBoardAsync("sprint");
        await Ada.RaceAsync(board, Slow);
        // These 97 players and the starting rows at 40, 50 and 60 make exactly 100. Their times
        // run from 30.0 to 39.6, which puts Ada's 90 in place 101.
        for (var i = 0; i < 97; i++)
            await (await Backend.JoinAsync($"P{i}")).RaceAsync(board, Fast + i / 10.0);

        var tables = await Ada.GetAsync($"leaderboard/{board}?vehicleRestrictionGroups=QNM:RLY");

        var times = tables.Items("QNM.results").ConvertAll(row => row.Number("time"));
        Assert.Equal(times.Order(), times);
        // Ada's time is read from player_entry because she is outside the list; with her in it
        // there would be 101 rows.
        Assert.Equal(
            (100, 1, Slow),
            (times.Count, tables.Int("QNM.first_position"), tables.Number("QNM.player_entry.time"))
        );
        Assert.Empty(tables.Items("RLY.results"));
    }
}
