using System.Globalization;
using System.Text.Json.Nodes;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Tests.Game.Rewards;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Journeys;

/// <summary>
/// A player collects every kind of prize the menu hands out: keys won in races, a crate, the daily prize, trophy-road
/// rewards, an ended event's prize, the club's car and a physical prize. After each, and after every restart, what
/// the screen shows is what the backend holds, however impatient or restless the player's hands.
/// </summary>
public sealed class RewardsJourney : OnePlayerJourney
{
    private const string SampleCupCode = "2000000000060";

    [Fact]
    public void Every_prize_is_counted_once_on_screen_and_on_the_server_through_double_clicks_and_restarts()
    {
        StartAs("Sunny", "GB_SCT");

        // Two wins in the sprint event, raced as the race scene would race them, bring keys and a leaderboard place.
        var board = Gamer.Meanwhile(() => Account.EventBoardAsync("sprint"));
        foreach (var time in (double[])[47, 45])
            Gamer.Meanwhile(() => Account.RaceAsync(board, time));
        Server.Give(Account, "trophies", 30);
        Assert.True(Books().Int("gacha_currency") >= 3, "the races won a crate's worth of keys");

        Restart();
        CollectTheDailyPrize();
        BalancesMatch();

        OpenACrate();
        BalancesMatch();

        ClaimTheFirstRoadRewardWithADoubleClick();
        BalancesMatch();

        LeaveACrateFromTheRoadHalfOpened();
        Restart();
        Assert.Equal(25, Gamer.Profile.LastTrophyRewardClaimed);
        BalancesMatch();

        // Two days on, the event has ended and paid its places; the new day brings its daily prize as well.
        Server.Wait(TimeSpan.FromDays(2));
        Restart();
        CollectTheDailyPrize();
        CollectTheEventPrizeFromTheInbox();
        BalancesMatch();

        JoinTheSampleClub();
        BalancesMatch();

        ClaimTheSampleCup();
        Restart();
        BalancesMatch();
        Assert.True(Assert.Single(Gamer.Profile.RealItems).Claimed);
    }

    private void CollectTheDailyPrize()
    {
        var before = Books().Int("currency");
        Player.Sees("TODAY", 30f).DoubleClick("#Collect");

        // Coins and keys fly straight into their counters; a car or a crate is revealed in the prize pop-up.
        Player.Until(() => IsRevealing || !Player.Shows("TODAY"), 30f, "the day's prize");
        if (IsRevealing)
            Reveal();
        Assert.Single(Gamer.Network.To("daily-prize?"));
        Assert.True(Books().Int("currency") >= before);
    }

    private void OpenACrate()
    {
        var keys = Books().Int("gacha_currency");
        var cost = Gamer.Profile.Constants.GachaCost;
        Player.Sees($"{keys % cost}/{cost}").DoubleClick("#Crate button");
        Player.Sees("Click to open the crate", 20f).Key(Key.Enter);
        Reveal();
        Assert.Equal(keys - cost, Books().Int("gacha_currency"));
    }

    private void ClaimTheFirstRoadRewardWithADoubleClick()
    {
        var coins = Books().Int("currency");
        var road = OpenOwnProfile();
        Assert.Equal(10, road.FirstItemClaimable?.ItemData.Trophies);
        Player.DoubleClick("#Claim reward");
        Reveal();
        Assert.Single(Gamer.Network.To("trophy-road/claim"));
        Assert.Equal(coins + 150, Books().Int("currency"));
        Assert.Equal(25, road.FirstItemClaimable?.ItemData.Trophies);
        Player.Key(Key.Escape).Wait(0.5f);
    }

    // The crate has been claimed, and its contents booked, by the time it drops: quitting then loses nothing.
    private void LeaveACrateFromTheRoadHalfOpened()
    {
        OpenOwnProfile();
        Player.Click("#Claim reward").Sees("Click to open the crate", 20f);
        Assert.Equal(25, Books().Int("last_trophy_reward_claimed"));
    }

    private void CollectTheEventPrizeFromTheInbox()
    {
        var keys = Books().Int("gacha_currency");
        Player.Click("#Inbox").Sees("You finished", 20f);
        var prize = Gamer.App.Scenes.FindAll<LeaderboardPrizeInboxMiniItem>().Single();
        Assert.NotEmpty(prize.PrizeBadges);
        var collect = prize.Node.GetInTree<TextButton>().Single(button => button.Node.Name == "Collect");
        var at = collect.Node.Rect.OnCanvas.Center;
        Player.Click(at).Click(at);
        Reveal();
        Assert.Single(Gamer.Network.To("user/inbox/accept-item"));
        Assert.Empty(Gamer.App.Scenes.FindAll<LeaderboardPrizeInboxMiniItem>());
        Assert.DoesNotContain(Books().Items("inbox"), item => item.Text("type") == "leaderboard_prize");
        Assert.True(Books().Int("gacha_currency") >= keys);
        Player.Click("#Close").Wait(0.5f);
    }

    private void JoinTheSampleClub()
    {
        OpenOwnProfile();
        Player.Click("#RacingClub").Click("#Card number").Type("123456").Click("#Accept terms");
        Player.DoubleClick("#Join club").Sees("Welcome to the club!", 20f);
        Assert.Single(
            Gamer.Network.To("user/set-info"),
            sent => sent.Form("loyalty_membership_number") is { Length: > 0 }
        );
        MessageBoxUI.Required.PrimaryButtonPressed();
        Reveal();
        Player.Sees("Card 77123456");
        Assert.NotNull(Gamer.Profile.GetVehicle("vehicle_9"));
        Assert.Contains("vehicle_9", Books().Items("vehicles").Select(car => car.Text("identifier")));
        Player.Key(Key.Escape).Wait(0.5f);
    }

    private void ClaimTheSampleCup()
    {
        Player.Click("#ScanToy").Sees("Scan a toy").Click("#TypeCode");
        foreach (var digit in SampleCupCode)
            Player.Key(Key.Digit0 + (digit - '0'));
        Player.Key(Key.Enter);
        Reveal();
        Player.Key(Key.Escape).Wait(0.5f);

        Player.Click("#Inbox").Click("Prizes").Sees("Sample prize: winner's cup", 20f).Click("#Claim");
        Player.Sees("Show my code", 20f).DoubleClick("#Reveal code").Sees("Valid for", 20f);
        Assert.Single(Gamer.Network.To("user/claim-real-item"));
        Assert.True(Assert.Single(Books().Items("real_items")).Is("claimed"));
    }

    private void Reveal() => PrizeHands.Reveal(Player);

    private static bool IsRevealing => PrizeHands.IsRevealing;

    private TrophyRoadUI OpenOwnProfile()
    {
        Player.Click("#ProfileButton");
        var road = PlayerInfoUI.Required.TrophyRoad;
        Player.Until(() => road.Items.Count > 0 && PlayerInfoUI.Required.ProfileData is not null, 20f, "the road");
        Player.Wait(0.5f);
        return road;
    }

    private void Restart() => Gamer = PrizeHands.ComeBack(Gamer, Server);

    // Counters run up to their figures, so they are read once they have come to rest.
    private void BalancesMatch()
    {
        Player.Wait(3f);
        var books = Books();
        var (coins, keys) = (books.Int("currency"), books.Int("gacha_currency"));
        Assert.Equal((coins, keys), (Gamer.Profile.Currency, Gamer.Profile.GachaCurrency));
        var shown = FrontendUI
            .Required.CurrentCurrencyProfileUIElement!.Node.GetInTree<Label>()
            .Select(label => label.PlainText);
        Assert.Contains(coins.ToString("N0", CultureInfo.GetCultureInfo("en")), shown);
        var cost = Gamer.Profile.Constants.GachaCost;
        var button = GachaButton.Instance!.Node.GetInTree<Label>().Select(label => label.PlainText).ToList();
        Assert.Contains($"{keys % cost}/{cost}", button);
    }

    private JsonNode Books() => Gamer.Meanwhile(() => Account.ProfileAsync());
}
