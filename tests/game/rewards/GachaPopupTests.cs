/*
 * Plays the prize pop-up from Show to its closing and checks the player's balance, the texts on
 * screen and the menu behind it along the way. Each test puts a signed-in player on the menu,
 * hands the pop-up its awards, or a promise of them, and then moves on with waits and key presses.
 * A prompt appears only once the reveal before it has run, so the waits between the checks are
 * part of the test.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

public sealed class GachaPopupTests : ServerTest
{
    [Fact]
    public void A_crates_key_cost_is_credited_unseen_and_its_prizes_come_one_a_click_then_a_summary()
    {
        using var gamer = Menu.OnTheMenu(Server);
        // The credit comes before the balance is read, so that three keys can be taken off a
        // balance known to hold at least five.
        gamer.Profile.AddGachaCurrency(5, AwardedItemSource.Race);
        var keys = gamer.Profile.GachaCurrency;
        var coins = gamer.Profile.Currency;
        var done = false;

        // Four awards go in but three are prizes: the one of -3 is the crate's cost. That is why
        // the first reveal speaks of 2 more and not 3.
        GachaPopupUI.Required.Show(
            [
                Prizes.Of("gacha_currency", -3),
                Prizes.Of("currency", 100),
                Prizes.Of("currency", 50),
                Prizes.Of("trophies", 5),
            ],
            AwardedItemSource.Crate,
            showCrate: false,
            () => done = true
        );

        // Checked before any time passes: the cost is settled within Show, not by a click.
        Assert.Equal(keys - 3, gamer.Profile.GachaCurrency);
        Assert.False(FrontendUI.Required.Node.IsActive);
        var player = gamer.Player;
        player.Sees("2 more prizes to come").Wait(3f).Sees("Click for the next prize");
        // Prizes are credited as they are revealed. The 50 coins of the second one are still
        // missing here and make up the 150 at the end.
        Assert.Equal(coins + 100, gamer.Profile.Currency);
        player.Key(Key.Enter);
        Assert.False(player.Shows("Click for the next prize"));
        player.Sees("1 more prize to come").Wait(3f).Sees("Click for the next prize");
        // The last prize says so, and what the next click shows.
        player.Key(Key.Enter).Sees("Last prize!").Wait(3f).Sees("Click to see all your prizes");
        Assert.False(player.Shows("more prize"));
        Assert.False(player.Shows("#Continue"));
        player.Key(Key.Enter).Sees("#Continue").Wait(0.5f).Sees("Your prizes");
        var rows = gamer.Player.App.Scenes.FindAll<GachaAwardSummaryItem>().Where(item => item.Node.IsActive);
        Assert.Equal(3, rows.Count());
        // Two awards of the same type are not merged: 100 and 50 coins keep a row each, which with
        // the trophies makes three rows.
        Assert.Equal(2, player.Screen.Find("Coins").Count());
        player.Sees("Trophies");
        Assert.False(player.Shows("Last prize!"));
        Assert.False(player.Shows("Click to see all your prizes"));
        Assert.Equal(coins + 150, gamer.Profile.Currency);

        player.Click("#Continue");
        Assert.True(done);
        Assert.True(FrontendUI.Required.Node.IsActive);
        Assert.False(GachaPopupUI.Required.Node.IsActive);
    }

    // While the server is away the crate waits for its prizes; the player must see that it is waiting.
    [Fact]
    public void A_crate_whose_prizes_are_on_their_way_says_that_it_waits_for_them()
    {
        using var gamer = Menu.OnTheMenu(Server);
        var prizes = new Promise<AwardedItem[]>();

        GachaPopupUI.Required.Show(prizes, AwardedItemSource.DailyCrate, showCrate: false, () => { });
        gamer.Player.Wait(1f);

        Assert.Contains(gamer.Player.Screen.Nodes, node => node.Get<Spinner>() is { IsSpinning: true });
        prizes.Resolve([Prizes.Of("currency", 100)]);
        gamer.Player.Wait(1f);
        Assert.DoesNotContain(gamer.Player.Screen.Nodes, node => node.Get<Spinner>() is { IsSpinning: true });
    }

    [Fact]
    public void A_duplicate_is_shown_then_replaced_by_what_was_given_instead_and_one_prize_needs_no_summary()
    {
        using var gamer = Menu.OnTheMenu(Server);
        var coins = gamer.Profile.Currency;
        // Written out as JSON because Prizes.Of has no way to give the award that replaces a
        // duplicate.
        var duplicate = System.Text.Json.JsonSerializer.Deserialize<AwardedItem>(
            """{"type":"vehicle","quantity":1,"wasDuplicate":true,"item":{"identifier":"vehicle_34"},"duplicateAward":{"type":"currency","quantity":200}}"""
        )!;

        GachaPopupUI.Required.Show([duplicate], AwardedItemSource.Crate, showCrate: false, () => { });

        gamer.Player.Sees("Vehicle").Wait(0.5f).Sees("Already yours, so instead").Wait(3f);
        Assert.Equal(coins + 200, gamer.Profile.Currency);
        // Single fails on none and on two, so the duplicate must not have added a second copy.
        Assert.Single(gamer.Profile.Vehicles, owned => owned.Identifier == "vehicle_34");
        gamer.Player.Sees("#Continue");
        Assert.False(gamer.Player.Shows("more prize"));
    }
}
