/*
 * Opens the inbox over the menu and checks its three tabs, its way of closing and the unseen count
 * on the button that leads to it. A test first arranges what the server holds for the player, then
 * shows the inbox and acts through clicks and keys, reading the outcome from the profile, the
 * network log and the screen. Seen marks and badges follow a moment after a tab opens, so tests
 * wait for them instead of checking at once. The tests with a free crate share two helpers, one
 * that sets the scene and one that opens the crate to its end.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

public sealed class InboxScreenTests : ServerTest
{
    [Fact]
    public void A_gift_is_collected_through_the_prize_pop_up_and_leaves_the_list_and_the_messages_are_marked_seen()
    {
        using var gamer = Menu.OnTheMenu(Server, new InboxUI());
        // The club card number in the last argument is what brings the gift: with it the club car
        // arrives in the inbox.
        gamer.Await(gamer.Profile.SetPlayerInfo("Zed", "GB_SCT", gamer.Profile.IconId, "en", "77123456"));
        var closed = false;

        InboxUI.Required.Show(() => closed = true);
        gamer.Player.Sees("Your club car").Sees("#Collect");
        // The list marks what it shows as seen a moment after it opens.
        gamer.Until(() => gamer.Network.To("user/mark-inbox-items-as-seen").Any()).Player.Settle();
        gamer.Player.Shot(Path.Combine(Path.GetTempPath(), "inbox.png"));
        // Exactly one request, although the list holds several items: they are marked together and
        // not asked for again while the list stays open.
        Assert.Single(gamer.Network.To("user/mark-inbox-items-as-seen"));
        Assert.All(gamer.Profile.MessageInboxItems, item => Assert.True(item.Seen));

        // Counted before the gift is collected, since the sample inbox holds other items too. Only
        // the difference of one matters below.
        var before = gamer.App.Scenes.FindAll<InboxMiniItem>().Count();
        gamer.Player.Click("#Collect").Sees("#Continue").Click("#Continue").Settle();

        Assert.NotNull(gamer.Profile.GetVehicle("vehicle_9"));
        Assert.Equal(before - 1, gamer.App.Scenes.FindAll<InboxMiniItem>().Count());
        gamer.Player.NoLongerSees("Your club car");
        gamer.Player.Click("#Close");
        Assert.True(closed);
    }

    [Fact]
    public void Esc_closes_the_inbox_as_its_close_button_does()
    {
        using var gamer = Menu.OnTheMenu(Server, new InboxUI());
        // A counter and not a flag, so that one press of Esc that ran the callback twice would
        // fail the test.
        var closed = 0;

        InboxUI.Required.Show(() => closed++);
        gamer.Player.Sees("Messages").Wait(0.5f).Key(Vantor.Engine.Input.Key.Escape).Wait(0.5f);

        Assert.Equal(1, closed);
        gamer.Player.NoLongerSees("Messages");
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description == nameof(InboxUI));
    }

    [Fact]
    public void An_inbox_with_nothing_listed_says_so()
    {
        using var gamer = Menu.OnTheMenu(Server, new InboxUI());
        // ToList takes a copy to loop over, because accepting an item may change the profile's own
        // collection, and changing a list while it is enumerated throws.
        foreach (var item in gamer.Profile.MessageInboxItems.ToList())
            gamer.Await(gamer.Profile.AcceptItemInInbox(item));

        InboxUI.Required.Show(null);

        gamer.Player.Sees("No messages yet");
        Assert.Empty(gamer.App.Scenes.FindAll<InboxMiniItem>());
    }

    [Fact]
    public void The_free_crate_hides_the_inbox_while_it_opens_and_the_inbox_comes_back_without_it()
    {
        using var gamer = InboxWithTheFreeCrate();
        var player = gamer.Player;

        player.Sees("Free crate").Click("#Open").NoLongerSees("Free crate");
        // The hidden inbox's way back goes with it: nothing on the back stack closes it behind the crate.
        Assert.DoesNotContain(BackButtonUI.Required.Entries, entry => entry.Description == nameof(InboxUI));
        OpenTheCrateToItsEnd(player, seconds: 10f);

        player.Sees("Inbox").Sees("Welcome to the grid");
        Assert.False(player.Shows("Free crate"));
        player.Key(Vantor.Engine.Input.Key.Escape).NoLongerSees("Welcome to the grid");
    }

    [Fact]
    public void A_free_crate_opened_while_the_server_is_away_gives_the_inbox_back_with_its_way_back()
    {
        using var gamer = InboxWithTheFreeCrate();
        var player = gamer.Player;
        // Both requests are made to fail for a while, so the crate is left waiting with the inbox
        // hidden. That is the state in which a stray Esc could do harm.
        gamer.Network.Fail("gacha/free", 4);
        gamer.Network.Fail("user/inbox/accept-item", 4);

        // Esc, pressed while the crate waits for the server, finds nothing of the hidden inbox's to close.
        player.Sees("Free crate").Click("#Open").NoLongerSees("Free crate");
        // Eight presses three seconds apart cover 24 seconds of the wait, so Esc is tried at many
        // points of it and not just at the start.
        for (var press = 0; press < 8; press++)
            player.Key(Vantor.Engine.Input.Key.Escape).Wait(3f);
        OpenTheCrateToItsEnd(player, seconds: 60f);

        player.SeesPressable("#Close");
        // The inbox must be first among the entries again, not merely among them, for the next Esc
        // to close it.
        Assert.Equal(nameof(InboxUI), BackButtonUI.Required.Entries.First().Description);
        player.Key(Vantor.Engine.Input.Key.Escape).NoLongerSees("Welcome to the grid");
    }

    [Fact]
    public void The_notifications_tab_lists_what_others_did_lit_until_read_and_its_badge_counts_the_unread()
    {
        using var gamer = Menu.OnTheMenu(Server, new InboxUI());
        var nia = gamer.Meanwhile(() => Server.JoinAsync("Nia"));
        gamer.Meanwhile(() => nia.GetAsync("social/follow/" + gamer.Profile.PlayerUserId));
        // The cache is dropped before loading, so that the load asks the server and finds the
        // follow that was made a moment ago.
        gamer.Backend.Social.InvalidateNotificationCache();
        gamer.Await(gamer.Backend.Social.LoadNotifications());
        var player = gamer.Player;

        InboxUI.Required.Show(null);
        player.Until(() => InboxUI.Required.NotificationsBadgeValue == 1, 30f, "the badge");
        player.Click("Notifications").Sees("Nia started following you", 20f);
        Assert.Equal(InboxUI.Tab.Notifications, InboxUI.Required.CurrentTab);
        Assert.Contains("inbox_notifications_viewed", player.Analytics);

        // Once the server has them read, the tab is built again without the highlight, and the badge goes.
        var rows = gamer.App.Scenes.FindAll<NotificationsTab>().Single(tab => tab.Node.IsActive).Rows;
        player.Until(() => rows.Count == 1 && !rows.Values.Single().IsUnreadShown, 10f, "the row read");
        player.Until(() => InboxUI.Required.NotificationsBadgeValue == 0, 30f, "the badge gone");
    }

    [Fact]
    public void A_message_shows_badges_of_what_it_holds_and_a_double_click_collects_it_once()
    {
        using var gamer = Menu.OnTheMenu(Server, new InboxUI());
        var coins = gamer.Profile.Currency;
        InboxUI.Required.Show(null);
        var player = gamer.Player;
        player.Sees("Welcome to the grid").Wait(0.5f);

        var welcome = gamer.App.Scenes.FindAll<GenericInboxMiniItem>().Single();
        // The order counts in both checks: the welcome message holds 100 coins first and 10
        // vehicle upgrades second.
        Assert.Equal(["+ 100", "+ 10"], welcome.PrizeBadges.Select(badge => badge.ValueText));
        Assert.Equal(
            [AwardedItem.ItemType.currency, AwardedItem.ItemType.vehicle_upgrade],
            welcome.PrizeBadges.Select(badge => badge.AwardedItem!.Type)
        );

        // Both clicks land before the first shows any effect. A second collection would show as
        // two requests to accept the item, or as 200 coins instead of 100.
        player.DoubleClick("#Collect").Settle();
        // The number of presses is left open, as it depends on how many prizes and reveals come.
        // The loop ends only when the button to continue is shown.
        while (!player.Shows("#Continue"))
            player.Key(Vantor.Engine.Input.Key.Enter).Wait(1.5f);
        player.Click("#Continue").Settle();
        Assert.Single(gamer.Network.To("user/inbox/accept-item"));
        Assert.Equal(coins + 100, gamer.Profile.Currency);
        player.NoLongerSees("Welcome to the grid");
    }

    [Fact]
    public void The_inbox_button_counts_whatever_waits_unseen_and_each_tab_that_is_looked_at_takes_its_share_off()
    {
        // The first session only prepares the player. The prize and the follow are then made on
        // the server, and the restarted game reads them when it signs in.
        var first = Gamer.Start(Server).SignIn();
        // A second client with the player's own id and token, so that the scan wins a prize on the
        // server without going through the running game.
        var books = new Client(() => Server.Address)
        {
            Id = first.Profile.PlayerUserId,
            Token = first.Profile.PlayerToken,
        };
        first.Meanwhile(() => books.ScanAsync("2000000000060"));
        var nia = first.Meanwhile(() => Server.JoinAsync("Nia"));
        first.Meanwhile(() => nia.GetAsync("social/follow/" + first.Profile.PlayerUserId));
        using var gamer = Menu.OnTheMenu(first.Restart(Server).SignIn(), new InboxUI());
        gamer.Await(gamer.Backend.Social.LoadNotifications(force: true));
        var button = new InboxButton();
        gamer.Player.Add(Kit.Screen(CanvasOrder.Screen, button.Node.Align(Anchor.TopRight)));
        // Read from the profile so that the test does not depend on how many messages the sample
        // inbox holds. With none unseen, the step for the messages tab would prove nothing, hence
        // the check below.
        var unseenMessages = gamer.Profile.MessageInboxItems.Count(item => !item.Seen);
        Assert.True(unseenMessages > 0);

        // A tab marks what it shows as seen a moment after it opens, and the badge counts again each second: each count
        // is waited for, and must then hold once every reply is in.
        void Counts(int total)
        {
            gamer.Player.Until(() => button.Total == total, 30f, $"a count of {total}").Settle().Wait(1.5f);
            Assert.Equal(total, button.Total);
        }

        // One prize from the scan, one follow from Nia, and the messages. Show opens on the
        // messages and leaves 2, the prizes tab leaves 1 and the notifications tab 0.
        Counts(1 + 1 + unseenMessages);
        Assert.True(button.HasMessagesShown);
        InboxUI.Required.Show(null);
        Counts(1 + 1);
        InboxUI.Required.ActivateTab(InboxUI.Tab.Prizes);
        Counts(1);
        InboxUI.Required.ActivateTab(InboxUI.Tab.Notifications);
        Counts(0);
        Assert.False(button.HasMessagesShown);
    }

    // The inbox open over the menu, with the crate's scene beside it for the day's free crate.
    private Gamer InboxWithTheFreeCrate()
    {
        // The caller owns the returned player and must dispose it. The crate's scene has to be
        // added before the crate is opened, as the menu alone does not include it.
        var gamer = Menu.OnTheMenu(Server, new InboxUI());
        gamer.Player.Add(GachaScene.Build());
        InboxUI.Required.Show(null);
        return gamer;
    }

    // Opened once it has dropped in, clicked through to its last prize, and left.
    private static void OpenTheCrateToItsEnd(Player player, float seconds)
    {
        // The limit in seconds covers only the wait for the crate to be ready, which takes longer
        // when the server fails first. The presses after it go on until the button to continue is
        // shown.
        player.Sees("Click to open the crate", seconds).Key(Vantor.Engine.Input.Key.Enter);
        while (!player.Shows("#Continue"))
            player.Wait(1.5f).Key(Vantor.Engine.Input.Key.Enter);
        player.Click("#Continue");
    }
}
