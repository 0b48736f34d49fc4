/*
 * Tests the trophy road, from the arithmetic of its bar to claiming rewards in the player's own
 * profile. The arithmetic needs no game and runs on a made-up road of three rewards. The others
 * change the player's numbers on the server with WithBooks, open the profile with OpenOwnProfile
 * and look at the state of the road's items.
 */
using System.Text.Json;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

public sealed class TrophyRoadTests : ServerTest
{
    private static readonly TrophyRoad.TrophyRoadItemData[] TenTwentyForty = Road(10, 20, 40);

    /// <summary>
    /// Three rewards make three slots with centres at 1/6, 3/6 and 5/6. Five trophies are halfway
    /// to the first centre, 1/12; fifteen lie halfway between the centres of 10 and 20, 1/3. Beyond
    /// the last reward the bar stays at 5/6.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 1f / 12f)]
    [InlineData(10, 1f / 6f)]
    [InlineData(15, 1f / 3f)]
    [InlineData(40, 5f / 6f)]
    [InlineData(400, 5f / 6f)]
    public void Each_reward_sits_in_the_middle_of_its_slot_and_counts_between_are_spread_evenly(
        int trophies,
        float along
    ) => Assert.Equal(along, TrophyRoadUI.GetFillAmountForValue(TenTwentyForty, trophies), 5);

    [Fact]
    public void The_first_reward_reached_and_not_claimed_is_claimed_through_the_crate_pop_up_and_the_next_becomes_claimable()
    {
        // Thirty trophies reach the first two rewards, so this shows that they are claimed one at
        // a time and in order.
        using var gamer = WithBooks(("trophies", 30));

        var road = OpenOwnProfile(gamer);
        var (ten, twentyFive) = (road.Items[0], road.Items[1]);
        Assert.Same(ten, road.FirstItemClaimable);
        Assert.True(ten.IsClaimButtonShown);
        Assert.False(twentyFive.IsClaimButtonShown);
        // While a reward waits to be claimed, no item carries the mark of the next one.
        Assert.DoesNotContain(road.Items, item => item.IsNextReward);
        Assert.Equal(road.Items.Count * TrophyRoadUI.SlotWidth + TrophyRoadUI.ContentMargin, road.ContentWidth);

        var coins = gamer.Profile.Currency;
        gamer.Player.Click("#Claim reward").Sees("#Continue", 10f).Click("#Continue").Wait(3f);
        Assert.Equal(coins + 150, gamer.Profile.Currency);
        Assert.Equal(10, gamer.Profile.LastTrophyRewardClaimed);
        Assert.True(ten.IsClaimed);
        Assert.Same(twentyFive, road.FirstItemClaimable);
        Assert.True(twentyFive.IsClaimButtonShown);
    }

    [Fact]
    public void With_no_reward_to_claim_the_next_one_is_marked_unless_trophies_were_lost()
    {
        using var gamer = WithBooks(("trophies", 12), ("last_trophy_reward_claimed", 10));

        var road = OpenOwnProfile(gamer);
        Assert.Null(road.FirstItemClaimable);
        Assert.Equal([false, true, false], road.Items.Take(3).Select(item => item.IsNextReward));

        // Leaves 7 trophies, fewer than the 10 already claimed for, which is the case that takes
        // the mark away. ItemClaimed is called by hand to make the road work out its marks again.
        gamer.Profile.AddTrophies(-5);
        road.ItemClaimed();
        Assert.DoesNotContain(road.Items, item => item.IsNextReward);
    }

    // A player whose books the backend has changed, on the menu with the trophy road.
    private Gamer WithBooks(params (string Field, int Value)[] books)
    {
        // The account must exist before the server can change it, and the restart makes the game
        // sign in anew and read the changed values.
        var first = Gamer.Start(Server).SignIn();
        foreach (var (field, value) in books)
            Server.Give(Client(first), field, value);
        return Menu.OnTheMenu(first.Restart(Server).SignIn(), new PlayerInfoUI(), new MessageBoxUI());
    }

    // The road is the first tab of the player's own profile.
    private static TrophyRoadUI OpenOwnProfile(Gamer gamer)
    {
        // Show is not awaited, so the wait below watches for both the items and the profile data
        // before anything is read.
        PlayerInfoUI.Required.Show(gamer.Profile.PlayerUserId, null).Forget();
        var road = PlayerInfoUI.Required.TrophyRoad;
        gamer.Until(() => road.Items.Count > 0 && PlayerInfoUI.Required.ProfileData is not null, 10f);
        gamer.Player.Wait(0.2f);
        Assert.Equal(PlayerInfoUI.Tab.Rewards, PlayerInfoUI.Required.CurrentTab);
        return road;
    }

    private Client Client(Gamer gamer) =>
        new(() => Server.Address) { Id = gamer.Profile.PlayerUserId, Token = gamer.Profile.PlayerToken };

    /// <summary>
    /// The JSON ends in two closing braces, so three dollar signs are used: only triple braces then
    /// insert a value.
    /// </summary>
    private static TrophyRoad.TrophyRoadItemData[] Road(params int[] thresholds) =>
        JsonSerializer.Deserialize<TrophyRoad.TrophyRoadItemData[]>(
            "["
                + string.Join(
                    ',',
                    thresholds.Select(t => $$$"""{"trophies":{{{t}}},"prize":{"type":"currency","quantity":1}}""")
                )
                + "]"
        )!;
}
