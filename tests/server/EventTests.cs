/*
 * Checks the event schedule, the boards and the prizes paid when an event closes. Players race on
 * a board found by its event name, Backend.Wait carries the clock past the end, and the profile's
 * inbox then shows what was awarded. PrizesAsync does that last step. The rest covers win goals,
 * the tutorial and the keys paid for opening an event.
 */
using System.Text.Json.Nodes;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Server;

public sealed class EventTests : BackendTest
{
    [Fact]
    public async Task Every_slot_has_a_running_event_and_its_successor_however_much_time_passes()
    {
        // The waits add up: the start, just before 23 hours, the 23 hour mark, then 400 days with
        // no request in between.
        foreach (var hours in (double[])[0, 22.999, 0.001, 24 * 400])
        {
            Backend.Wait(TimeSpan.FromHours(hours));
            var now = (await Ada.ProfileAsync()).Text("current_time");
            var events = (await Backend.Stranger.GetAsync("events/GB_SCT")).Items();

            Assert.True(events[0].Is("is_tutorial_event"));
            Assert.Equal("lesson", events[0].Text("race_setup.track.name"));
            // Grouping keeps the server's order, so in each slot the first round is the running
            // one and the second its successor.
            var slots = events
                .Where(round => !round.Is("is_tutorial_event"))
                .GroupBy(round => round.Text("slot"), (_, rounds) => rounds.ToList())
                .ToList();
            Assert.Equal(7, slots.Count);
            // The times are compared as text, which works because their fixed format sorts in time
            // order.
            Assert.All(
                slots,
                rounds =>
                    Assert.InRange(
                        now,
                        rounds[0].Text("start_time"),
                        rounds[0].Text("end_time"),
                        StringComparer.Ordinal
                    )
            );
            // The successor starts at the very moment the running event ends, so a slot is never
            // empty.
            Assert.All(slots, rounds => Assert.Equal(rounds[0].Text("end_time"), rounds[1].Text("start_time")));
        }
    }

    [Fact]
    public async Task The_tutorial_has_no_opponent_even_after_others_have_driven_it()
    {
        var board = await Ada.EventBoardAsync("tutorial");
        // Leaves a recording on the tutorial board that could wrongly be offered to Eve as an
        // opponent.
        await Ada.RaceAsync(board, 30);

        var race = await (await Backend.JoinAsync("Eve")).StartAsync(board);

        Assert.Null(race.Terms["opponent_user_id"]);
        Assert.NotEmpty((await race.CompleteAsync(40)).Items("prizes"));
    }

    [Fact]
    public async Task When_an_event_ends_each_place_gets_its_prize_once()
    {
        var board = await Ada.EventBoardAsync("sprint");
        var (bob, late) = (await Backend.JoinAsync("Bob"), await Backend.JoinAsync("Late"));
        await Ada.RaceAsync(board, 35);
        await bob.RaceAsync(board, 55);
        // Started before the end and finished after it: 20 would beat Ada's 35 but must no longer
        // count.
        var unfinished = await late.StartAsync(board);
        Assert.Empty(await PrizesAsync(Ada));

        Backend.Wait(TimeSpan.FromDays(1));
        Assert.False((await unfinished.CompleteAsync(20)).Is("is_new_record"));
        var first = Assert.Single(await PrizesAsync(Ada));
        // Restarting between the two players' reads checks that Bob still gets his prize and Ada
        // does not get hers twice.
        await Backend.RestartAsync();

        var fourth = Assert.Single(await PrizesAsync(bob));
        var ended = await Backend.Stranger.GetAsync($"event/{first.Text("event_id")}");
        Assert.Single(await PrizesAsync(Ada));
        // The baked times 40 and 50 lie between Ada's 35 and Bob's 55, which makes him fourth.
        Assert.Equal((1, 35, 4), (first.Int("position"), first.Number("time"), fourth.Int("position")));
        Assert.Equal(ended.At("prizes.0.prizes").ToString(), first.At("prizes").ToString());
        // Prizes are listed by groups of places: the first place is in entry 0, the fourth in
        // entry 2.
        Assert.Equal(ended.At("prizes.2.prizes").ToString(), fourth.At("prizes").ToString());

        // Single also fails if the win was announced twice.
        var win = (await bob.GetAsync("social/feed/region/GB_SCT"))
            .Items("results.0.activities")
            .Single(item => item.Text("actor.id") == Ada.Id);
        Assert.Equal(
            ("event_win", 1, first.Text("event_id")),
            (win.Text("verb"), win.Int("data.rank"), win.Text("object.data._id"))
        );
    }

    [Fact]
    public async Task A_national_event_has_a_winner_in_each_country()
    {
        // The event has one board per country, named by a suffix.
        var board = await Ada.EventBoardAsync("pole");
        var yves = await Backend.JoinAsync("Yves", "FR_BRE");
        await Ada.RaceAsync($"{board}_GB", 60, vehicle: "vehicle_12");
        await yves.RaceAsync($"{board}_FR", 65, vehicle: "vehicle_12");
        // Yves sees his 65 and a 70, but not Ada's faster 60 from the other board.
        Assert.Equal([65, 70], (await yves.BoardAsync($"{board}_FR", "MSP")).Select(row => row.Number("time")));

        Backend.Wait(TimeSpan.FromDays(2));

        Assert.Equal(1, Assert.Single(await PrizesAsync(Ada)).Int("position"));
        Assert.Equal(1, Assert.Single(await PrizesAsync(yves)).Int("position"));
    }

    [Fact]
    public async Task A_win_goal_pays_at_its_targets_and_not_again_after_a_loss()
    {
        var board = await Ada.EventBoardAsync("streak");
        // 30 wins and 90 loses. The loss leaves the count at 1 and pays nothing, the second win
        // pays nothing, and the third reaches the next target.
        foreach (
            var (time, wins, pays) in ((double, int, bool)[])
                [(30, 1, true), (90, 1, false), (30, 2, false), (30, 3, true)]
        )
        {
            var result = await Ada.RaceAsync(board, time);
            Assert.Equal((wins, pays), (result.Int("wins"), result.Items("goal_prizes").Count > 0));
        }
    }

    [Fact]
    public async Task Opening_a_real_event_pays_its_keys_the_first_time()
    {
        // The board name is the event id behind "event_", and the request wants the bare id.
        var id = (await Ada.EventBoardAsync("sprint"))["event_".Length..];
        // The repeated id must not pay twice, and "sprint1", which is no running event's id, must
        // be neither paid nor remembered.
        foreach (var seen in (string[])[id, id, "sprint1"])
            await Ada.PostAsync("user/mark-event-as-seen", new { event_id = seen });

        var profile = await Ada.ProfileAsync();
        Assert.Equal(profile.Int("constants.newEventGachaCurrencyAward"), profile.Int("gacha_currency"));
        Assert.Equal([id], profile.At("events_seen").AllTexts());
    }

    private static async Task<List<JsonNode>> PrizesAsync(Client player) =>
        (await player.ProfileAsync()).Items("inbox").FindAll(item => item.Text("type") == "leaderboard_prize");
}
