using System.Text.Json.Nodes;
using Vantor.Engine.Input;
using Vantor.Engine.UI;
using Vantor.Game.Rewards;
using Vantor.Tests.Game.Rewards;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;

namespace Vantor.Tests.Journeys;

/// <summary>
/// A player collects the day's prize from the calendar and opens two crates in a row, the second over a network that
/// loses its answer once; then closes the game and comes back the same day, and again the next. Each day's prize is
/// collected once, each crate is paid for and booked once, and the game's books are the server's after every start.
/// </summary>
public sealed class PrizeReturnJourney : OnePlayerJourney
{
    [Fact]
    public void A_days_prize_is_collected_once_a_day_and_two_crates_in_a_row_are_booked_once_across_restarts()
    {
        StartAs("Sunny", "GB_SCT");
        var cost = Gamer.Profile.Constants.GachaCost;
        Server.Give(Account, "gacha_currency", 2 * cost + 1);

        ComeBack();
        CollectTodaysPrize(day: 1);
        OpenACrate();
        BooksAgree();
        // The second crate's answer is lost on the way; the game asks again for the same crate, not for another.
        Gamer.Network.Drop("gacha?", times: 1);
        OpenACrate();
        Assert.Equal(2, Gamer.Network.To("gacha?").Select(sent => sent.RequestId).Distinct().Count());
        BooksAgree();
        var afterTheCrates = Books().ToJsonString();

        // Back the same day: no calendar, the crates' prizes neither lost nor booked again.
        ComeBack();
        NoCalendarToday();
        Assert.Equal(afterTheCrates, Books().ToJsonString());
        BooksAgree();

        Server.Wait(TimeSpan.FromDays(1));
        ComeBack();
        CollectTodaysPrize(day: 2);
        BooksAgree();

        ComeBack();
        NoCalendarToday();
        Assert.Equal(2, Books().Int("last_daily_prize_day"));
        BooksAgree();
    }

    // The calendar comes with the menu, the days already collected greyed and today marked; a double click collects once.
    private void CollectTodaysPrize(int day)
    {
        Player.Sees("TODAY", 30f);
        var days = Gamer.App.Scenes.FindAll<DailyPrizeItem>().Where(item => item.Node.IsActive).ToList();
        Assert.Equal(28, days.Count);
        Assert.Equal(day - 1, days.Count(item => item.Node.Rect.Alpha < 1f));
        Assert.Equal(
            "TODAY",
            days[day - 1].Node.GetInTree<Label>().First(label => label.PlainText == "TODAY").PlainText
        );
        Player.DoubleClick("#Collect");

        // Coins and keys fly straight into their counters; a car or a crate is revealed in the prize pop-up.
        Player.Until(() => PrizeHands.IsRevealing || !Player.Shows("TODAY"), 30f, "the day's prize");
        if (PrizeHands.IsRevealing)
            PrizeHands.Reveal(Player);
        Player.Settle();
        Assert.Single(Gamer.Network.To("daily-prize?"));
        Assert.Equal(day, Books().Int("last_daily_prize_day"));
    }

    private void NoCalendarToday()
    {
        Player.Wait(3f).Settle();
        Assert.False(Player.Shows("TODAY"));
        Assert.False(Gamer.Profile.IsDailyPrizeAvailable);
        Assert.Empty(Gamer.Network.To("daily-prize?"));
    }

    private void OpenACrate()
    {
        var (keys, cost) = (Books().Int("gacha_currency"), Gamer.Profile.Constants.GachaCost);
        Player.Sees($"{keys % cost}/{cost}").DoubleClick("#Crate button");
        Player.Sees("Click to open the crate", 20f).Key(Key.Enter);
        PrizeHands.Reveal(Player);
        Player.Settle();
    }

    /// <summary>What the game shows and holds is what the server holds, once the counters have come to rest.</summary>
    private void BooksAgree()
    {
        Player.Wait(3f);
        var books = Books();
        var profile = Gamer.Profile;
        Assert.Equal((books.Int("currency"), books.Int("gacha_currency")), (profile.Currency, profile.GachaCurrency));
        Assert.Equal(
            books.Items("vehicles").Select(car => car.Text("identifier")).Order(),
            profile.Vehicles.Select(car => car.Identifier).Order()
        );
        var cost = profile.Constants.GachaCost;
        var button = GachaButton.Instance!.Node.GetInTree<Label>().Select(label => label.PlainText).ToList();
        Assert.Contains($"{books.Int("gacha_currency") % cost}/{cost}", button);
    }

    private void ComeBack() => Gamer = PrizeHands.ComeBack(Gamer, Server);

    private JsonNode Books() => Gamer.Meanwhile(() => Account.ProfileAsync());
}
