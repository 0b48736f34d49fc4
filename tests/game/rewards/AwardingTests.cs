/*
 * Checks, with a signed-in player, that a prize view credits the profile as it awards, and that a
 * duplicate prize is shown but not credited.
 */
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Game.Rewards;

public sealed class AwardingTests : ServerTest
{
    [Fact]
    public void A_prize_is_credited_once_when_awarded_and_a_duplicate_is_not_credited_at_all()
    {
        using var gamer = Gamer.Start(Server).SignIn();
        var coins = gamer.Profile.Currency;
        var calls = new List<string>();

        Award(Prizes.Of("currency", 25), () => calls.Add("new"));
        Assert.Equal(coins + 25, gamer.Profile.Currency);

        // The balance stays at coins + 25 and not coins + 65, but the callback still runs, so
        // whatever waits for it can go on.
        Award(Prizes.Of("currency", 40, wasDuplicate: true), () => calls.Add("duplicate"));
        Assert.Equal(coins + 25, gamer.Profile.Currency);
        Assert.Equal(["new", "duplicate"], calls);
    }

    /// <summary>
    /// Setup has to come first, since ShowItemBeingAwarded takes only the callback and learns the
    /// prize from the view. The view is never put on a screen.
    /// </summary>
    private static void Award(AwardedItem prize, Action onAwarded)
    {
        var view = AwardedItemConfig.Instance.GetUIPrefabForAward(prize)();
        view.Setup(prize, AwardedItemSource.Race, itemBeingAwarded: true, itemHasBeenAwarded: false);
        view.ShowItemBeingAwarded(onAwarded);
    }
}
