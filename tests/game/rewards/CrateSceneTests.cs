/*
 * Plays the crate scene, the popup that hands out its prizes and the buttons and counters for
 * keys, all on the menu of a signed-in player. GachaPopupUI starts the scene, which drops a crate
 * in, waits for a key or click, bursts it open and then leaves the popup to show one prize after
 * another. Tests of the scene add GachaScene.Build() to the player first, because
 * GachaEnvironmentController.Required is read from it. Waits follow the length of the animations,
 * so a change to those can break a test.
 */
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;
using CrateType = Vantor.Game.Rewards.GachaEnvironmentController.CrateType;

namespace Vantor.Tests.Game.Rewards;

public sealed class CrateSceneTests : ServerTest
{
    [Fact]
    public void A_crate_drops_in_ignores_clicks_until_it_lands_then_bursts_open_before_its_first_prize()
    {
        using var gamer = Menu.OnTheMenu(Server);
        gamer.Player.Add(GachaScene.Build());
        var scene = GachaEnvironmentController.Required;
        var coins = gamer.Profile.Currency;

        GachaPopupUI.Required.Show(
            [Prizes.Of("currency", 40), Prizes.Of("trophies", 2)],
            AwardedItemSource.Crate,
            showCrate: true,
            () => { }
        );

        Assert.True(scene.IsShowing);
        Assert.Equal(CrateType.Normal, scene.CurrentCrateType);
        var player = gamer.Player;
        // The crate is still falling at 0.2 s, so this key must neither open it nor give the first
        // prize.
        player.Key(Key.Enter).Wait(0.2f);
        Assert.Equal(coins, gamer.Profile.Currency);
        Assert.False(player.Shows("Coins"));

        // Half a second after the key that counts, the crate is still bursting, so no prize may
        // show yet.
        player.Sees("Click to open the crate", 3f).Key(Key.Enter).Wait(0.5f);
        Assert.False(player.Shows("Coins"));
        player.Sees("Coins", 3f).Sees("1 more prize to come").Wait(3f);
        player.Key(Key.Enter).Sees("Last prize!", 3f).Wait(0.5f).Key(Key.Enter).Sees("#Continue", 3f);
        // Only the 40 coins touch this balance; the other prize is trophies.
        Assert.Equal(coins + 40, gamer.Profile.Currency);

        player.Click("#Continue");
        Assert.False(scene.IsShowing);
        // Closing the popup hides the scene but keeps the crate, ready for the next opening.
        Assert.NotNull(scene.CrateInstance);
    }

    [Fact]
    public void The_same_kind_of_crate_is_kept_between_openings_and_a_club_item_brings_the_club_crate()
    {
        using var gamer = Menu.OnTheMenu(Server);
        gamer.Player.Add(GachaScene.Build());
        var scene = GachaEnvironmentController.Required;

        Open(scene, CrateType.Normal);
        var first = scene.CrateInstance;
        Open(scene, CrateType.Normal);
        Assert.Same(first, scene.CrateInstance);

        // One prize marked as a club item is enough here to bring the club crate, which replaces
        // the kept normal one.
        GachaPopupUI.Required.Show(
            [
                System.Text.Json.JsonSerializer.Deserialize<AwardedItem>(
                    """{"type":"currency","quantity":25,"club_item":true}"""
                )!,
            ],
            AwardedItemSource.Crate,
            showCrate: true,
            () => { }
        );
        Assert.Equal(CrateType.Club, scene.CurrentCrateType);
        Assert.NotSame(first, scene.CrateInstance);
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.PlayIntro((CrateType)7, () => { }));

        // Runs one whole opening: the crate drops in, opens as soon as it has landed, and the
        // scene is switched off. The crate must outlast Disable for the second opening to find the
        // same one.
        void Open(GachaEnvironmentController crates, CrateType type)
        {
            var done = false;
            crates.PlayIntro(type, () => crates.PlayOpen(() => done = true));
            gamer.Until(() => done, 5f);
            crates.Disable();
        }
    }

    [Fact]
    public void A_club_folder_that_is_not_built_in_gets_the_house_club_crate_rather_than_a_lookup_outside()
    {
        using var gamer = Menu.OnTheMenu(Server);
        // The name begins with the club folder but matches no crate that is built in, so Named
        // falls back to a club crate. It returns a function that builds the node, and the kind is
        // read from the GachaCrate on it.
        var crate = GachaCrates.Named("RacingClub/../../Crate")();
        Assert.Equal(CrateType.Club, crate.Get<GachaCrate>()!.Type);
    }

    /// <summary>
    /// This is whole division and its remainder: 7 keys at 3 a crate make 2 crates with 1 key over,
    /// and exactly 3 make 1 crate with none over.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2, 1)]
    [InlineData(2, 3, 0, 2)]
    [InlineData(3, 3, 1, 0)]
    [InlineData(0, 3, 0, 0)]
    public void Keys_count_whole_crates_and_the_rest_towards_the_next(int keys, int cost, int crates, int rest) =>
        Assert.Equal((crates, rest), GachaButton.Count(keys, cost));

    [Fact]
    public void The_crate_button_leaves_out_keys_still_flying_from_a_race()
    {
        using var gamer = Menu.OnTheMenu(Server, new GameController());
        var button = new GachaButton();
        var bought = 0;
        button.Setup(() => bought++);
        gamer.Player.Add(Kit.Screen(CanvasOrder.Screen, button.Node.Align(Anchor.Center)));
        // Adds the difference, so that the balance is 7 whatever a new player starts with.
        gamer.Profile.AddGachaCurrency(7 - gamer.Profile.GachaCurrency, AwardedItemSource.Crate);
        var player = gamer.Player;

        // 7 keys at 3 a crate show as 1/3 towards the next and 2 crates ready.
        player.Sees("1/3").Sees("2");
        Assert.Same(button, GachaButton.Instance);
        player.Click("#Crate button");
        Assert.Equal(1, bought);

        // All 7 keys are now marked as still to be shown, so the button counts 7 - 7 = 0 although
        // the profile holds them. It cannot be used, and the second click leaves bought at 1.
        GameController.Required.GachaCurrencyToShowAwardedOnReturnToFrontend = 7;
        player.Sees("0/3").Wait(0.1f);
        Assert.False(button.CanPerformGacha);
        player.Click("#Crate button");
        Assert.Equal(1, bought);
    }

    [Fact]
    public void Keys_won_off_the_race_tab_fly_to_a_stand_by_button_that_fades_in_and_out_again()
    {
        using var gamer = Menu.OnTheMenu(Server, new GachaCurrencyAwardUI());
        var standBy = GachaCurrencyAwardUI.Required;
        var arrived = false;

        standBy.ShowDoobers(2, Vector2.Zero, () => arrived = true);

        // After 0.05 s the button is active but still fading in, so its alpha lies between nothing
        // and half. It is full by the time the keys arrive and inactive again 4.5 s later.
        gamer.Player.Wait(0.05f);
        Assert.True(standBy.CanvasGroup.IsActive);
        Assert.InRange(standBy.CanvasGroup.Rect.Alpha, 0.01f, 0.5f);
        gamer.Until(() => arrived, 3f);
        Assert.Equal(1f, standBy.CanvasGroup.Rect.Alpha);
        gamer.Player.Wait(4.5f);
        Assert.False(standBy.CanvasGroup.IsActive);
    }

    [Fact]
    public void The_key_counter_tells_the_wait_for_more_only_while_keys_are_short_of_the_most()
    {
        using var gamer = Menu.OnTheMenu(Server);
        var profile = gamer.Profile;
        var most = profile.Constants.MaxGachaCurrencyAvailable;

        Assert.Equal($"Keys to win <b>{most}/{most}</b>", AvailableGachaCurrencyUI.Describe(profile));
        // A key won in a race counts against what can still be won: with a most of 10 the text
        // would go from 10/10 to 9/10, followed by a plus and the wait.
        profile.AddGachaCurrency(1, AwardedItemSource.Race);
        Assert.StartsWith($"Keys to win <b>{most - 1}/{most}</b> +", AvailableGachaCurrencyUI.Describe(profile));
    }

    [Fact]
    public void A_crate_bought_with_keys_leaves_the_same_balances_on_the_device_and_on_the_server()
    {
        var first = Gamer.Start(Server).SignIn();
        // The keys are given on the server under the player's own id and token, so the running
        // game does not know of them. The restart and new sign-in below bring them to the device.
        Server.Give(
            new Vantor.Tests.Server.Support.Client(() => Server.Address)
            {
                Id = first.Profile.PlayerUserId,
                Token = first.Profile.PlayerToken,
            },
            "gacha_currency",
            7
        );
        using var gamer = Menu.OnTheMenu(first.Restart(Server).SignIn(), new MessageBoxUI());
        gamer.Player.Add(GachaScene.Build());
        var button = new GachaButton();
        button.Setup(() => GachaPopupUI.Required.Show(AwardedItemSource.Crate, () => { }));
        gamer.Player.Add(Kit.Screen(CanvasOrder.Screen, button.Node.Align(Anchor.Center)));
        var player = gamer.Player;

        player.Sees("1/3").Click("#Crate button");
        Assert.False(player.Shows("#Crate button"));
        player.Sees("Click to open the crate", 10f).Key(Key.Enter);
        // The server chooses the prizes, so their number is not known here; Enter is pressed until
        // the button that ends the popup appears.
        while (!player.Shows("#Continue"))
            player.Wait(1.5f).Key(Key.Enter);
        player.Wait(2f).Click("#Continue").Wait(2f);
        // 7 keys less the 3 that a crate costs.
        Assert.Equal(4, gamer.Profile.GachaCurrency);
        var (coins, keys) = (gamer.Profile.Currency, gamer.Profile.GachaCurrency);

        // Signing in afresh takes the balances from the server, which must match what the device
        // had worked out for itself.
        using var again = gamer.Restart(Server).SignIn();
        Assert.Equal((coins, keys), (again.Profile.Currency, again.Profile.GachaCurrency));
    }
}
