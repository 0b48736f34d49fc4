/*
 * Checks the life of a player's track, from draft, upload and confirmation to updates, ratings and
 * searches. DraftAsync, UploadAsync and ConfirmAsync are the separate steps, used where a test has
 * to stop between them; PublishAsync gives a listed track in one call, and updates one when it is
 * handed an id. Seeded tracks serve where a test needs none of its own, and are fetched again
 * after a change because a reply keeps its old numbers.
 */
using System.Net;
using System.Text.Json.Nodes;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Server;

public sealed class TrackTests : BackendTest
{
    [Fact]
    public async Task A_track_is_unlisted_until_its_owner_confirms_all_five_files()
    {
        var eve = await Backend.JoinAsync("Eve");
        var draft = await Ada.DraftAsync("Loop");
        var address = $"track/{draft.Text("short_id")}";
        Assert.Matches("^[A-Z0-9]+$", draft.Text("short_id"));
        // Nothing has been uploaded yet, so even the owner's confirmation is a conflict.
        Assert.Equal(HttpStatusCode.Conflict, await Ada.ConfirmAsync(draft));

        await Ada.UploadAsync(draft);
        // The files are in place from here on, so these refusals come from who confirms and from
        // the time sent along. Neither may list the track.
        Assert.Equal(HttpStatusCode.NotFound, await eve.ConfirmAsync(draft));
        Assert.Equal(HttpStatusCode.Conflict, await Ada.ConfirmAsync(draft, time: 5));
        Assert.Equal(HttpStatusCode.NotFound, await eve.StatusAsync(address));
        Assert.Empty((await eve.GetAsync($"tracks/by/{Ada.Id}")).Items());

        Assert.Equal(HttpStatusCode.OK, await Ada.ConfirmAsync(draft));
        var track = await Backend.Stranger.GetAsync(address);
        // DeepEquals compares JSON values, so spacing and the order of properties do not matter.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(FixtureContent.Metadata()), track.At("metadata")));
        Assert.Equal("Loop", (await eve.GetAsync("tracks/top/recent")).Text("0.name"));
        var terms = (await eve.StartAsync($"track_{track.Text("track_id")}")).Terms;
        // A new track has an opponent from the start: its owner, with the TestDrive time.
        Assert.Equal((Ada.Id, Publishing.TestDrive), (terms.Text("opponent_user_id"), terms.Number("time")));
    }

    [Fact]
    public async Task An_update_keeps_the_ids_gets_new_addresses_and_starts_the_board_again()
    {
        var eve = await Backend.JoinAsync("Eve");
        var first = await Ada.PublishAsync("Loop", save: """{"v":1}""");
        var (id, board) = (first.Text("track_id"), $"track_{first.Text("track_id")}");
        await eve.RaceAsync(board, 20);
        // This race starts on the first version and ends after the update. Its 19 would beat Eve's
        // 20, but must set no record on the new board.
        var underWay = await eve.StartAsync(board);
        // Eve gets NotFound although the track is listed and the id is right, because the track is
        // Ada's.
        Assert.Equal(
            HttpStatusCode.NotFound,
            await eve.StatusAsync(
                "track",
                new
                {
                    name = "Mine",
                    track_id = id,
                    metadata = FixtureContent.Metadata(),
                }
            )
        );

        // A draft that is never confirmed leaves the published version as it was.
        await Ada.DraftAsync("Abandoned", id);
        Assert.Equal("Loop", (await eve.GetAsync($"track/{first.Text("short_id")}")).Text("name"));
        var second = await Ada.PublishAsync("Loop II", id, save: """{"v":2}""");

        Assert.Equal(first.Text("short_id"), second.Text("short_id"));
        // The first version's file stays at its old address, so a game that still holds that
        // address goes on getting v 1.
        Assert.Equal(1, (await eve.GetAsync(first.Text("urls.track_data"))).Int("v"));
        Assert.Equal(2, (await eve.GetAsync(second.Text("urls.track_data"))).Int("v"));
        Assert.False((await underWay.CompleteAsync(19)).Is("is_new_record"));
        // Eve's 20 is gone, and the owner's row is the only one on the new board.
        Assert.Equal([Ada.Id], (await eve.BoardAsync(board)).Select(row => row.Text("user_id")));
    }

    [Theory]
    [InlineData("\"Grass\"", "\"../Grass\"")]
    [InlineData("\"Arcade\"", "7")]
    [InlineData("\"Circuit\"", "\"Incomplete\"")]
    [InlineData("\"number_of_laps\":2", "\"number_of_laps\":0")]
    [InlineData("}", "")]
    public async Task Settings_that_would_break_other_games_are_refused(string sound, string broken)
    {
        // A row must name text that occurs in the metadata, spacing included. Otherwise Replace
        // changes nothing and the request goes through as an ordinary draft.
        var metadata = FixtureContent.Metadata().Replace(sound, broken);

        Assert.Equal(HttpStatusCode.BadRequest, await Ada.StatusAsync("track", new { name = "Loop", metadata }));
    }

    [Fact]
    public async Task A_player_has_one_rating_and_one_favourite_of_a_track()
    {
        var track = $"track/{(await Ada.SeededTrackAsync("oval")).Text("track_id")}";
        var bob = await Backend.JoinAsync("Bob");
        // A new rating replaces the player's old one: Ada's second like leaves 1, Bob's makes 2,
        // and Ada's change of mind brings it back to 1.
        foreach (
            var (player, rating, likes) in ((Client, bool, int)[])
                [(Ada, true, 1), (Ada, true, 1), (bob, true, 2), (Ada, false, 1)]
        )
            Assert.Equal(likes, (await player.PostAsync($"{track}/rating", new { rating })).Int("likes"));

        // Repeating either action changes nothing, so the count stays at 1 and later at 0.
        foreach (
            var (action, count) in ((string, int)[])
                [("favourite", 1), ("favourite", 1), ("unfavourite", 0), ("unfavourite", 0)]
        )
        {
            await Ada.PostAsync($"{track}/{action}", new { });
            Assert.Equal(count, (await Ada.GetAsync("tracks/favourites")).Items().Count);
        }
        // The like is Bob's and the dislike Ada's, so four requests leave two ratings.
        var rated = await Ada.SeededTrackAsync("oval");
        Assert.Equal((1, 1, 2), (rated.Int("likes"), rated.Int("dislikes"), rated.Int("num_ratings")));
    }

    [Fact]
    public async Task A_search_sorts_and_takes_any_value_of_every_filter()
    {
        await Ada.PublishAsync("mine");
        await Ada.PostAsync(
            $"track/{(await Ada.SeededTrackAsync("ring")).Text("track_id")}/rating",
            new { rating = true }
        );
        // One like for ring and one race on oval give each sort a clear first place; the tracks
        // that tie behind it keep the order of the first query.
        await Ada.RaceAsync($"track_{(await Ada.SeededTrackAsync("oval")).Text("track_id")}", 55);

        // Values divided by commas are alternatives, while separate filters must all hold:
        // medium,long takes both ring and oval, and maker=official keeps mine out. SQL in a filter
        // is a value like any other and matches no track.
        var expected = new Dictionary<string, string>
        {
            ["tracks?sort=&"] = "mine lesson oval ring",
            ["tracks/top/rated"] = "ring mine lesson oval",
            ["tracks/top/played"] = "oval mine lesson ring",
            ["tracks?sort=rated&length=medium,long"] = "ring oval",
            ["tracks?sort=recent&track_type=Arcade&maker=official&colour=red"] = "lesson oval",
            ["tracks?sort=recent&event_type=TimeTrial&world_theme=Snow,Grass&shape=Circuit&maker=players"] = "mine",
            ["tracks?sort=';DROP TABLE tracks--&shape=') OR 1=1--"] = "",
        };
        // The query stands on both sides so that a failure shows which one it was.
        foreach (var (query, names) in expected)
            Assert.Equal(
                (query, names),
                (query, string.Join(' ', (await Ada.GetAsync(query)).Items().Select(track => track.Text("name"))))
            );
    }
}
