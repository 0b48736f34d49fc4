/*
 * Checks the trophy road and the racing club inside the profile window: which tabs a profile
 * offers, how a reward is claimed there and how the club is joined. WithBooks prepares a player on
 * the server and restarts the game, so that the new session reads the prepared values.
 * OpenOwnProfile then shows the window and waits until it is filled, and must come before a test
 * looks at the road. One test leaves the menu out on purpose and sets itself up without WithBooks.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

/// <summary>The trophy road and the club as tabs of the player's own profile window.</summary>
public sealed class ProfileRewardsTabTests : ServerTest
{
    [Fact]
    public void The_own_profile_opens_on_the_trophy_road_with_the_club_beside_it_and_another_players_has_neither()
    {
        using var gamer = WithBooks();
        var other = gamer.Meanwhile(() => Server.JoinAsync("Nia"));
        var window = PlayerInfoUI.Required;

        OpenOwnProfile(gamer);
        Assert.Equal(PlayerInfoUI.Tab.Rewards, window.CurrentTab);
        gamer.Player.Sees("#TrophyRoad").Sees("#RacingClub").Click("#RacingClub");
        Assert.Equal(PlayerInfoUI.Tab.RacingClub, window.CurrentTab);
        gamer.Player.Sees("#Join club");
        Assert.Contains("racing_club_player_info_tab_viewed", gamer.Player.Analytics);

        // The load is not awaited, and the window may still hold the player's own profile. The
        // wait therefore compares the id and does not just ask whether there is data.
        window.Show(other.Id!, null).Forget();
        gamer.Until(() => window.ProfileData?.PlayerUserId == other.Id, 10f);
        Assert.Equal(PlayerInfoUI.Tab.Tracks, window.CurrentTab);
        Assert.False(gamer.Player.Shows("#TrophyRoad"));
        Assert.False(gamer.Player.Shows("#RacingClub"));
    }

    [Fact]
    public void Joining_in_the_club_tab_reveals_the_club_car_and_turns_the_tab_into_the_members_card()
    {
        using var gamer = WithBooks(("racing_club_points", 100), ("racing_club_points_transferred", 20));
        var player = gamer.Player;
        OpenOwnProfile(gamer);

        // Only the six digits after the prefix are typed. The club's 77 is put in front, which
        // gives the card 77135790 seen below.
        player.Click("#RacingClub").Click("#Card number").Type("135790").Click("#Accept terms").Click("#Join club");
        player.Sees("Welcome to the club!", 10f);
        MessageBoxUI.Required.PrimaryButtonPressed();
        player.Sees("#Continue", 10f).Click("#Continue").Wait(0.5f);

        Assert.NotNull(gamer.Profile.GetVehicle("vehicle_9"));
        player.Sees("Card 77135790").Sees("Sent to your card");
        var club = PlayerInfoUI.Required.RacingClubTab;
        Assert.False(club.JoinWidget.Node.IsActive);
        // The points not yet sent and the points sent add up to those earned: 100 + 20 = 120. The
        // second label shows the 20 alone.
        Assert.Equal(["120", "20"], club.InfoWidget.Node.GetInTree<Label>().Where(IsPoints).Select(l => l.PlainText));
        Assert.Contains(
            "Vantor Racing Club",
            PlayerInfoUI.Required.Node.GetInTree<Label>().Select(label => label.PlainText)
        );
    }

    [Fact]
    public void A_crate_from_the_road_opens_with_the_window_out_of_the_way_and_the_window_comes_back_after()
    {
        // With 30 trophies and the reward at 10 already claimed, the next one to claim is that at
        // 25.
        using var gamer = WithBooks(("trophies", 30), ("last_trophy_reward_claimed", 10));
        gamer.Player.Add(GachaScene.Build());
        var player = gamer.Player;
        var road = OpenOwnProfile(gamer);
        Assert.Equal(25, road.FirstItemClaimable?.ItemData.Trophies);

        // The second click comes before the first shows any effect, and must not send a second
        // claim.
        player.DoubleClick("#Claim reward");
        Assert.False(PlayerInfoUI.Required.Node.IsActiveSelf);
        player.Sees("Click to open the crate", 10f).Key(Vantor.Engine.Input.Key.Enter);
        while (!player.Shows("#Continue"))
            player.Wait(1.5f).Key(Vantor.Engine.Input.Key.Enter);
        player.Click("#Continue").Wait(0.5f);

        Assert.True(PlayerInfoUI.Required.Node.IsActiveSelf);
        Assert.Single(gamer.Network.To("trophy-road/claim"));
        Assert.Equal(25, gamer.Profile.LastTrophyRewardClaimed);
        // The reward at 25 is the second on the road, after the one at 10. Once it is claimed, 30
        // trophies reach no further reward.
        Assert.True(road.Items[1].IsClaimed);
        Assert.Null(road.FirstItemClaimable);
    }

    [Fact]
    public void Away_from_the_menu_the_road_offers_no_claim_and_the_club_car_waits_in_the_inbox()
    {
        var first = Gamer.Start(Server).SignIn();
        first.Await(first.Profile.SetPlayerInfo("Zed", "GB_SCT", first.Profile.IconId, "en", null));
        // The trophies are given on the server behind the first session's back, so the game is
        // restarted to read them.
        Server.Give(
            new Client(() => Server.Address) { Id = first.Profile.PlayerUserId, Token = first.Profile.PlayerToken },
            "trophies",
            30
        );
        using var gamer = first.Restart(Server).SignIn();
        // Only the profile window and the message box are added, without the menu's interface or
        // the prize pop-up. There is nowhere to reveal a prize, which is the case under test.
        gamer.Player.Add(new Node().Containing(new PlayerInfoUI(), new MessageBoxUI()));

        var road = OpenOwnProfile(gamer);
        // Nothing has been claimed yet, so the first reward, at 10, can be claimed by the numbers.
        // The button is withheld all the same.
        Assert.Equal(10, road.FirstItemClaimable?.ItemData.Trophies);
        Assert.DoesNotContain(road.Items, item => item.IsClaimButtonShown);

        gamer.Await(gamer.Profile.SetPlayerInfo("Zed", "GB_SCT", gamer.Profile.IconId, "en", "77123456"));
        var finished = false;
        // With no menu the callback runs at once, and no request to accept the item is sent. The
        // car stays in the inbox to be collected later.
        RacingClubJoinWidget.CollectItemInInbox(gamer.Profile.RacingClub!, () => finished = true);
        Assert.True(finished);
        Assert.Empty(gamer.Network.To("user/inbox/accept-item"));
        Assert.Contains(gamer.Profile.InboxItems, item => item.Title == "Your club car");
    }

    private static bool IsPoints(Label label) => label.Node.Name is "Points earned" or "Points sent";

    // The sample club is offered in every country, once the player has one.
    private Gamer WithBooks(params (string Field, int Value)[] books)
    {
        // The country is set in a first session because the club's offer depends on it. The values
        // in books are then written on the server, and the restart makes the profile read them all
        // afresh.
        var first = Gamer.Start(Server).SignIn();
        first.Await(first.Profile.SetPlayerInfo("Zed", "GB_SCT", first.Profile.IconId, "en", null));
        var client = new Client(() => Server.Address)
        {
            Id = first.Profile.PlayerUserId,
            Token = first.Profile.PlayerToken,
        };
        foreach (var (field, value) in books)
            Server.Give(client, field, value);
        return Menu.OnTheMenu(first.Restart(Server).SignIn(), new PlayerInfoUI(), new MessageBoxUI());
    }

    private static TrophyRoadUI OpenOwnProfile(Gamer gamer)
    {
        PlayerInfoUI.Required.Show(gamer.Profile.PlayerUserId, null).Forget();
        var road = PlayerInfoUI.Required.TrophyRoad;
        // Show is not awaited, so this waits for both results it brings, the road's items and the
        // profile's data, which may arrive in either order.
        gamer.Until(() => road.Items.Count > 0 && PlayerInfoUI.Required.ProfileData is not null, 10f);
        gamer.Player.Wait(0.3f);
        return road;
    }
}
