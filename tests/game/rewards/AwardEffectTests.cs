/*
 * Checks when a prize handed to ItemAwardHelper.AwardItemVisually reaches the signed-in player's
 * profile. With the counters on screen the credit waits for the flying coins, and the returned
 * promise stays pending until then; without them the credit is made before the call returns.
 */
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;
using static Vantor.Game.Services.AwardedItem;

namespace Vantor.Tests.Game.Rewards;

public sealed class AwardEffectTests : ServerTest
{
    [Fact]
    public void Coins_reach_the_profile_when_the_first_lands_on_the_counter_and_the_count_then_rises()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        gamer.Player.Add(new Node().Containing(new FrontendUI(), new DooberController(), new ProfileUI()));
        ProfileUI.Required.Setup(gamer.Profile);
        ProfileUI.Required.Show();
        var before = gamer.Profile.Currency;
        gamer.Player.Wait(0.2f).Sees(before.ToString("N0"));

        var awarded = ItemAwardHelper.AwardItemVisually(
            new AwardedItem(ItemType.currency, 100),
            new Vector2(640f, 500f),
            AwardedItemSource.Race
        );
        // After 0.3 s the coins are still in the air, so neither the balance nor the promise may
        // have changed.
        gamer.Player.Wait(0.3f);
        Assert.Equal(before, gamer.Profile.Currency);
        Assert.True(awarded.IsPending);

        gamer.Await(awarded, seconds: 3f);
        Assert.Equal(before + 100, gamer.Profile.Currency);
        // The balance is already right here, but the counter runs up to it, so the text gets
        // another 1.5 s.
        gamer.Player.Wait(1.5f).Sees((before + 100).ToString("N0"));
    }

    [Fact]
    public void What_cannot_be_given_is_refused_and_club_points_change_nothing_here()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var before = (gamer.Profile.Currency, gamer.Profile.GachaCurrency);

        Assert.Equal(
            "Invalid prize type",
            Assert.Throws<InvalidOperationException>(() => Award(ItemType.crate)).Message
        );
        Assert.Throws<InvalidOperationException>(() => Award(ItemType.vehicle_rarity));
        // Club points give a promise that is already settled and leave both balances as they were.
        Assert.False(Award(ItemType.racing_club_points).IsPending);
        Assert.Equal(before, (gamer.Profile.Currency, gamer.Profile.GachaCurrency));

        // Without the front end's counters, coins and keys go straight in.
        Assert.False(Award(ItemType.currency).IsPending);
        Assert.False(Award(ItemType.gacha_currency).IsPending);
        Assert.Equal(
            (before.Currency + 5, before.GachaCurrency + 5),
            (gamer.Profile.Currency, gamer.Profile.GachaCurrency)
        );

        // Each award is of 5, hence the + 5 on both balances above. A refused type throws from the
        // call itself and not through the promise.
        static Promise Award(ItemType type) =>
            ItemAwardHelper.AwardItemVisually(new AwardedItem(type, 5), Vector2.Zero, AwardedItemSource.None);
    }
}
