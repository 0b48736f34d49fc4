/*
 * Checks what players learn of one another: notifications and their rewards, feeds, followers and
 * trophy boards. Each test sets Ada up through requests or Backend.Give, lets other players act or
 * look, and reads the replies. The local functions put one question to the server several times,
 * so that the answers for different players or feeds, or from before and after a follow, can be
 * compared.
 */
using System.Text.Json.Nodes;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Server;

public sealed class SocialTests : BackendTest
{
    [Fact]
    public async Task A_creator_hears_of_plays_likes_follows_and_beaten_times_and_collects_once()
    {
        var id = (await Ada.PublishAsync("Loop")).Text("track_id");
        var (bob, eve) = (await Backend.JoinAsync("Bob"), await Backend.JoinAsync("Eve"));
        await bob.RaceAsync($"track_{id}", 30);
        // This run beats Ada's time as well, but only the first is reported: one play, and one
        // beat of 30 against her TestDrive time.
        await bob.RaceAsync($"track_{id}", 29);
        // Bob's repeated like counts once and Ada's like of her own track is not reported, which
        // leaves two, Bob's and Eve's.
        foreach (
            var (player, rating) in ((Client, bool)[])[(bob, true), (bob, false), (bob, true), (eve, true), (Ada, true)]
        )
            await player.PostAsync($"track/{id}/rating", new { rating });
        foreach (var verb in (string[])["follow", "unfollow", "follow"])
            await bob.GetAsync($"social/{verb}/{Ada.Id}");

        var news = await Ada.GetAsync("social/notifications");
        var rows = news.Items("results");
        Assert.Equal(
            [("follow", 1), ("like", 2), ("beat", 1), ("play", 1)],
            rows.Select(row => (row.Text("verb"), row.Items("activities").Count))
        );
        var beat = rows[2].At("activities.0");
        Assert.Equal(
            ("Bob", 30, Publishing.TestDrive),
            (beat.Text("actor.data.name"), beat.Number("data.new_time"), beat.Number("data.beaten_time"))
        );
        // Unread counts the four rows and not the five activities in them.
        Assert.Equal(4, news.Int("unread"));

        var read = rows.Select(row => new
        {
            id = row.Text("id"),
            child_ids = row.Items("activities").Select(item => item.Text("id")),
        });
        Task<JsonNode> Collect(Client player) =>
            player.PostJsonAsync(Client.Once("social/notifications/read-and-get-rewards"), read);
        var before = (await Ada.ProfileAsync()).Int("currency");
        // Eve sends the ids of Ada's notifications first. She gets nothing, and her attempt must
        // not use up what Ada collects next.
        Assert.Empty((await Collect(eve)).AsObject());
        var rewards = await Collect(Ada);
        Assert.Empty((await Collect(Ada)).AsObject());

        // By the order checked above, rows[1] holds the likes and rows[3] the play; their 50 and 5
        // make the 55 added to Ada's currency.
        Assert.Equal(
            (50, 5),
            (rewards.Int($"{rows[1].Text("id")}.quantity"), rewards.Int($"{rows[3].Text("id")}.quantity"))
        );
        Assert.Equal(before + 55, (await Ada.ProfileAsync()).Int("currency"));
        Assert.Equal(0, (await Ada.GetAsync("social/notifications")).Int("unread"));
    }

    [Fact]
    public async Task Feeds_show_the_players_followed_and_those_of_the_group_or_region()
    {
        await Ada.PostAsync("user/set-info", new { loyalty_membership_number = "77123456" });
        await Ada.PublishAsync("Loop");
        var bob = await Backend.JoinAsync("Bob");
        // Looks through every text of the feed, so Ada counts as shown wherever her id occurs in
        // it.
        async Task<bool> ShowsAda(string feed) =>
            (await bob.GetAsync($"social/feed/{feed}")).AllTexts().Contains(Ada.Id);

        // A new player follows nobody until choosing to, house drivers included.
        Assert.Empty((await bob.GetAsync("social/feed/me")).Items("results"));
        Assert.Empty((await bob.SignInAsync()).Items("following"));
        // Ada belongs to GB_SCT, so the feed of GB_ENG must leave her out although it is in the
        // same country.
        Assert.False(await ShowsAda("me") || await ShowsAda("region/GB_ENG") || await ShowsAda("group/"));
        await bob.GetAsync($"social/follow/{Ada.Id}");
        Assert.True(await ShowsAda("me") && await ShowsAda("region/GB_SCT") && await ShowsAda("group/club"));
        Assert.Equal([bob.Id], (await Ada.SignInAsync()).At("followers").AllTexts());
    }

    [Fact]
    public async Task Trophy_boards_rank_the_players_in_their_scope()
    {
        // 9000 trophies put Ada ahead of all others, hence rank 1 wherever she is listed.
        Backend.Give(Ada, "trophies", 9000);
        await Ada.RaceAsync(await Ada.EventBoardAsync("sprint"), 30);
        var yves = await Backend.JoinAsync("Yves", "FR_BRE");
        // Gives null when the page has no row for Ada.
        async Task<int?> RankOfAda(string board) =>
            (await yves.GetAsync($"trophy-leaderboard{board}"))
                .Items()
                .Find(row => row.Text("user_id") == Ada.Id)
                ?.Int("rank");

        foreach (var board in (string[])["?page=0", "/country/GB?page=0", "/region/GB_SCT?page=0"])
            Assert.Equal(1, await RankOfAda(board));
        // G is only the beginning of GB and must not match it. Ada has given no club card in this
        // test, and Yves does not follow her yet.
        foreach (
            var board in (string[])
                ["?page=1", "/country/G?page=0", "/country/FR?page=0", "/group/club?page=0", "/following?page=0"]
        )
            Assert.Null(await RankOfAda(board));

        await yves.GetAsync($"social/follow/{Ada.Id}");
        Assert.Equal(1, await RankOfAda("/following?page=0"));
        // The board of those followed also lists the player who asks for it.
        Assert.Contains(yves.Id, (await yves.GetAsync("trophy-leaderboard/following?page=0")).AllTexts());
    }
}
