/*
 * Follows prizes that are sent or handed over in the real world, from the scan that wins them to
 * the claim, and checks the rules by which they are listed and drawn. The tests of claiming and
 * listing win a prize through Win, which goes through the server, and then work in the prizes tab
 * of the inbox. The tests of looks and texts need no server award and build one from JSON with
 * Prize. The remaining ones call static rules directly with chosen values.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

public sealed class PhysicalPrizeTests : ServerTest
{
    // The sample prizes of the shipped codes: one claimed by e-mail, one by showing a code that lasts 48 hours.
    private const string EmailPrize = "2000000000053";
    private const string CodePrize = "2000000000060";

    [Fact]
    public void An_email_prize_refuses_what_is_no_address_then_is_claimed_and_its_card_says_view()
    {
        using var gamer = Menu.OnTheMenu(Server, new InboxUI(), new RealItemClaimUI(), new MessageBoxUI());
        var prize = Win(gamer, EmailPrize);
        InboxUI.Required.Show(null);
        var player = gamer.Player;
        player.Click("Prizes").Sees("Sample prize: racing helmet").Click("#Claim").Sees("#Email");

        // "a@b." has its at and its dot but only four characters, so it is refused before any
        // request is sent.
        player.Click("#Email").Type("a@b.").Click("#Send").Sees("Invalid e-mail address");
        Assert.Empty(gamer.Network.To("user/claim-real-item"));
        MessageBoxUI.Required.PrimaryButtonPressed();

        player.Click("#Email").Type("c").Click("#Send");
        player.Sees("We have your e-mail address", 5f);
        Assert.True(prize.Claimed);
        RealItemClaimUI.Required.CloseButton();
        player.Sees("View").Until(() => prize.Seen, 10f, "the prize marked as seen");
    }

    [Fact]
    public void A_code_prize_waits_for_the_player_then_shows_its_code_with_the_hours_that_it_lasts()
    {
        using var gamer = Menu.OnTheMenu(Server, new InboxUI(), new RealItemClaimUI());
        var prize = Win(gamer, CodePrize);
        InboxUI.Required.Show(null);
        var player = gamer.Player;

        // Opening the claim must not start it: after a full second the prize is still unclaimed,
        // and only the press on the reveal button changes that.
        player.Click("Prizes").Click("#Claim").Sees("valid for 48 hours").Wait(1f);
        Assert.False(prize.Claimed);
        player.Click("#Reveal code").Sees("Valid for 48 more hours", 5f);
        Assert.True(prize.Claimed);
        Assert.Single(gamer.Network.To("user/claim-real-item"));
        // The code's picture is fetched from the address that the award names.
        gamer.Until(() => gamer.Network.Requests.Any(request => request.Path.StartsWith("prize-codes/")), 10f);
        // Three more seconds give a repeated fetch time to show up. The picture must be asked for
        // once, not again and again while the code is on screen.
        player.Wait(3f);
        Assert.Single(gamer.Network.Requests, request => request.Path.StartsWith("prize-codes/"));
        RealItemClaimUI.Required.CloseButton();
        player.Sees("View code");
    }

    [Fact]
    public void The_prizes_tab_lists_the_newest_first_and_leaves_out_expired_ones()
    {
        using var gamer = Menu.OnTheMenu(Server, new InboxUI());
        var older = Win(gamer, EmailPrize);
        // Keeps the two wins apart in time, so that which one is newest does not rest on a tie.
        gamer.Player.Wait(1f);
        var newer = Win(gamer, CodePrize);
        InboxUI.Required.Show(null);
        InboxUI.Required.ActivateTab(InboxUI.Tab.Prizes);

        var tab = gamer.App.Scenes.FindAll<PrizesTab>().Single();
        gamer.Player.Wait(0.2f);
        Assert.Equal([newer, older], tab.PrizeItems.Select(card => card.RealItem));

        // One prize is about to expire and the other expired a minute ago, so opening the tab
        // again must list just the first.
        older.ExpireAt = gamer.App.Clock.Utc.AddSeconds(5);
        newer.ExpireAt = gamer.App.Clock.Utc.AddMinutes(-1);
        InboxUI.Required.ActivateTab(InboxUI.Tab.Prizes);
        Assert.Equal([older], tab.PrizeItems.Select(card => card.RealItem));
        // The five seconds left run out during this wait. The tab has to drop the card by itself,
        // as nobody activates it again.
        gamer.Player.Wait(10.5f);
        Assert.Empty(tab.PrizeItems);
        Assert.False(gamer.Player.Shows("No prizes yet"));
    }

    [Theory]
    [InlineData("a@b.c", true)]
    [InlineData("@b.c", false)]
    [InlineData("ab.cd", false)]
    [InlineData("a@bcd", false)]
    [InlineData("x y@z.", true)]
    public void An_email_address_needs_five_characters_an_at_and_a_dot(string typed, bool accepted) =>
        Assert.Equal(accepted, RealItemClaimUI.LooksLikeEmail(typed));

    [Fact]
    public void Each_place_reads_its_own_variant_of_a_detail_first_and_skips_empty_ones()
    {
        using var gamer = Menu.OnTheMenu(Server);
        var plain = Prize("""{"title_text":{"en":"Cup"}}""");
        var won = Prize(
            """{"title_text":{"en":"Cup"},"won_title_text":{"en":"You won a cup"},"won_foreground_color":"","foreground_color":"#FF0000"}"""
        );

        Assert.All(
            new[] { RealItemLooks.Card, RealItemLooks.Info, RealItemLooks.View },
            looks => Assert.Equal("Cup", looks.TitleOf(plain))
        );
        // The card looks for the "won_" variant first and finds it, while the view has no variant
        // of its own here and falls back to the plain title.
        Assert.Equal("You won a cup", RealItemLooks.Card.TitleOf(won));
        Assert.Equal("Cup", RealItemLooks.View.TitleOf(won));
        // "won_foreground_color" is present but empty, so it is passed over for
        // "foreground_color", and FF0000 becomes full red. With neither given, the colour is
        // white.
        Assert.Equal(new Color(1f, 0f, 0f), won.GetColorValueOrderOfPreference(RealItemLooks.Card.TextColor));
        Assert.Equal(Color.White, plain.GetColorValueOrderOfPreference(RealItemLooks.Card.TextColor));
    }

    [Fact]
    public void A_prize_that_never_expires_shows_no_hours_and_its_code_address_keeps_the_ids_inside_it()
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // DateTime.MaxValue means that the prize never expires, and gives null instead of a huge
        // number of hours.
        Assert.Null(RealItemClaimUI.HoursUntil(DateTime.MaxValue, now));
        // 47.6 hours come out as 48: the part of an hour is not cut off.
        Assert.Equal(48, RealItemClaimUI.HoursUntil(now.AddHours(47.6), now));
        // The item's id is passed before the user's, though the address has them the other way
        // round. A slash inside an id is escaped to %2F, so "../x" stays one segment of the path
        // and cannot climb out of its folder.
        Assert.Equal(
            "prize-codes/u%2F1/..%2Fx.png",
            RealItemClaimUI.CodeAddress("prize-codes/$user_id/$item_id.png", "../x", "u/1")
        );
    }

    [Fact]
    public void A_listed_prize_opens_its_full_description_but_one_being_revealed_does_not()
    {
        using var gamer = Menu.OnTheMenu(Server, new RealItemInfoUI());
        var prize = Prize(
            """{"title_text":{"en":"Cup"},"title_text_info":{"en":"A silver cup"},"small_print":{"en":"No value."}}"""
        );
        // The lookup returns a factory, called here at once. Two calls give two separate widgets
        // for the same prize, which then differ only in whether it is being awarded.
        var listed = AwardedItemConfig.Instance.GetUIPrefabForAward(prize)();
        var revealed = AwardedItemConfig.Instance.GetUIPrefabForAward(prize)();
        gamer.Player.Add(Kit.Screen(CanvasOrder.Screen, Kit.Row(listed.Node, revealed.Node).Align(Anchor.Center)));
        listed.Setup(prize, AwardedItemSource.Race, itemBeingAwarded: false, itemHasBeenAwarded: false);
        revealed.Setup(prize, AwardedItemSource.Race, itemBeingAwarded: true, itemHasBeenAwarded: false);

        Assert.Single(
            gamer.App.Scenes.FindAll<Button>(),
            button => button.Node.Name == "More info" && button.Node.IsActive
        );
        gamer.Player.Click("#More info").Sees("A silver cup").Sees("No value.");
        Assert.Same(prize, RealItemInfoUI.Required.AwardedItem);
    }

    private static Profile.RealItem Win(Gamer gamer, string code)
    {
        // The scan awards the prize on the server and the next steps enter it in the local
        // profile. Single demands that the code gave exactly one prize.
        var result = gamer.Await(gamer.Backend.Barcodes.ScanBarcode(Barcodes.Ean13, Barcodes.CodeSource.Entered, code));
        var before = gamer.Profile.RealItems.Count;
        gamer.Profile.AwardItemLocally(result.Prizes.Single(), AwardedItemSource.CodeScan);
        Assert.Equal(before + 1, gamer.Profile.RealItems.Count);
        // The new prize is taken from the end of the list, where a local award is added. The count
        // above makes sure that there is one.
        return gamer.Profile.RealItems[^1];
    }

    /// <summary>
    /// The details go into the text as they are, so they must be a whole JSON object, braces
    /// included.
    /// </summary>
    private static AwardedItem Prize(string details) =>
        System.Text.Json.JsonSerializer.Deserialize<AwardedItem>(
            $$"""{"type":"real_item","quantity":1,"item":{{details}}}"""
        )!;
}
