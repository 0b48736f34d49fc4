/*
 * Checks when the trophy boards reload and what their rows say, with other players who join the
 * same test server. A follow goes through the backend rather than a button, so a reload can come
 * only from the page's reaction to it. Requests for the following board are counted to tell a
 * reload from rows that were already there.
 */
using Vantor.Game.Social;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Social;

public sealed class TrophyLeaderboardTests : FrontendTest
{
    [Fact]
    public void The_following_board_reloads_on_a_follow_and_the_country_board_names_regions()
    {
        var other = Gamer.Meanwhile(() => Server.JoinAsync("Rhona", "GB_SCT"));
        Player.Click("#Social").Settle();
        var page = OnThisThread(() =>
            Vantor.Game.Frontend.FrontendUI.Required.Node.GetInTree<SocialTabUI>().Single()
        ).TrophyLeaderboards;
        Assert.Equal(TrophyLeaderboardPage.Tab.Following, page.CurrentTab);
        // Opening the page has already loaded the board, so the wait below is for a count above
        // this one.
        var before = Gamer.Network.To("trophy-leaderboard/following").Count();

        OnThisThread(() => Gamer.Backend).Social.FollowUser(other.Id!);
        Gamer.Until(() => Gamer.Network.To("trophy-leaderboard/following").Count() > before);
        Player.Sees("Rhona", 20f);
        Assert.Contains(page.Panel.Rows, row => row.IsLocalPlayer);

        // Rhona is on the board before too: what is seen must be the country's board, once it has come.
        Player.Click("Country").Settle().Sees("Rhona");
        Assert.Equal(TrophyLeaderboardPage.Tab.Country, page.CurrentTab);
        // Rows of the country board carry a region in their SubText; on the world board below it
        // is empty.
        Assert.Contains(page.Panel.Rows, row => row.UserId == other.Id && row.SubText.Length > 0);

        Player.Click("World").Settle();
        Assert.Equal(TrophyLeaderboardPage.Tab.Global, page.CurrentTab);
        Assert.All(page.Panel.Rows, row => Assert.Equal("", row.SubText));
    }

    [Fact]
    public void A_follow_reloads_the_following_board_after_the_front_end_was_hidden_and_on_its_return_if_made_meanwhile()
    {
        var (rhona, nia) = (
            Gamer.Meanwhile(() => Server.JoinAsync("Rhona", "GB_SCT")),
            Gamer.Meanwhile(() => Server.JoinAsync("Nia", "GB_WLS"))
        );
        Player.Click("#Social").Settle();
        var frontend = OnThisThread(() => Vantor.Game.Frontend.FrontendUI.Required);
        var social = OnThisThread(() => Gamer.Backend).Social;
        int Loads() => Gamer.Network.To("trophy-leaderboard/following").Count();

        // A crate or a race stands in the front end's place, and goes.
        frontend.Hide();
        Player.Step();
        frontend.Show();
        var before = Loads();
        social.FollowUser(rhona.Id!);
        Player.Sees("Rhona", 20f);
        // Exactly one more request: if hiding and showing left the page listening twice, a single
        // follow would load the board twice.
        Assert.Equal(before + 1, Loads());

        frontend.Hide();
        social.FollowUser(nia.Id!);
        Player.Settle();
        // A follow made while the front end is hidden asks for nothing yet. Showing it again makes
        // the one request that was owed, giving before + 2.
        Assert.Equal(before + 1, Loads());
        frontend.Show();
        Player.Sees("Nia", 20f);
        Assert.Equal(before + 2, Loads());
    }
}
