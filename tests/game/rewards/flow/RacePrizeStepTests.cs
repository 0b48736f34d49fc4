/*
 * Exercises the race prize step in two ways: its static text helpers are called directly, and a
 * live RacePrizeUI is shown prizes and watched as time passes. AfterSignIn puts one step into the
 * signed-in player, and the local Show helper hands it the prizes along with a second list of
 * credits derived from them. The tests then move time on with Player.Wait or settle promises by
 * hand. Results are read from the step's lines, the profile's balances and the two
 * return-to-frontend counters on the controller.
 */
using Vantor.Game.Core;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;
using Vantor.Tests.Game.Services.Support;

namespace Vantor.Tests.Game.Rewards.Flow;

public sealed class RacePrizeStepTests : SignedInTest
{
    private RacePrizeUI _step = null!;

    protected override void AfterSignIn()
    {
        _step = Gamer.Player.Add(new RacePrizeUI());
        Gamer.Player.Step();
    }

    /// <summary>
    /// The sign follows the quantity and the digits are its absolute value, so -12 reads as a
    /// minus, the icon, then 12. Zero takes the minus side.
    /// </summary>
    [Theory]
    [InlineData("currency", 25, "+<sprite name=\"Currency\">25")]
    [InlineData("gacha_currency", 2, "+<sprite name=\"Key\">2")]
    [InlineData("trophies", -12, "-<sprite name=\"Trophy\">12")]
    [InlineData("trophies", 0, "-<sprite name=\"Trophy\">0")]
    public void A_line_shows_its_sign_its_kind_and_the_amount(string type, int quantity, string text) =>
        Assert.Equal(text, RacePrizeItem.TextOf(Prizes.Of(type, quantity)));

    /// <summary>
    /// A crate is a valid award elsewhere, but TextOf throws for it instead of producing a line,
    /// and the message names the type.
    /// </summary>
    [Fact]
    public void A_race_pays_no_prize_but_coins_keys_and_trophies() =>
        Assert.Equal(
            "Invalid awarded item type: crate",
            Assert.Throws<InvalidOperationException>(() => RacePrizeItem.TextOf(Prizes.Of("crate"))).Message
        );

    /// <summary>
    /// The bracket holds initial minus position, so a gain is positive: from 12 to 9 gives +3, and
    /// from 5 to 7 gives -2. It is left out when the difference is zero or the initial place is 0.
    /// A position of null or -1 gives a dash whatever the initial place was.
    /// </summary>
    [Theory]
    [InlineData(9, 12, "9 (+3)")]
    [InlineData(7, 5, "7 (-2)")]
    [InlineData(4, 4, "4")]
    [InlineData(9, 0, "9")]
    [InlineData(-1, 3, "-")]
    [InlineData(null, 3, "-")]
    public void The_board_place_tells_how_far_the_race_moved_the_player(int? position, int initial, string text) =>
        Assert.Equal(text, RacePrizeUI.RankText(position, initial));

    [Fact]
    public void Lines_come_in_0_4_s_apart_each_credited_as_it_appears_and_tallied_for_the_menu()
    {
        Gamer.App.MakeCurrent();
        // Balances are read before Show because the first line is credited during that call.
        var (coins, keys) = (Gamer.Profile.Currency, Gamer.Profile.GachaCurrency);
        var controller = GameController.Required;
        // Both counters start from zero so that the checks at the end can compare totals.
        controller.CurrencyToShowAwardedOnReturnToFrontend = 0;
        controller.TrophiesToShowAwardedOnReturnToFrontend = 0;
        // The stake of 5 trophies was charged at the start: the line shows the net loss, the books take none of it.
        Show([Prizes.Of("currency", 40), Prizes.Of("gacha_currency", 2), Prizes.Of("trophies", -5)], stake: -5);

        // No time has passed since Show, yet the first line is up and its 40 coins are in the
        // profile.
        Assert.Equal([true, false, false], _step.Lines.Select(line => line.IsShown));
        Assert.Equal(coins + 40, Gamer.Profile.Currency);
        // 0.45 s passes the second line's moment at 0.4 s but not the third's at 0.8 s.
        Gamer.Player.Wait(0.45f);
        Assert.Equal([true, true, false], _step.Lines.Select(line => line.IsShown));
        Assert.Equal(keys + 2, Gamer.Profile.GachaCurrency);
        // This brings the total to 0.85 s, past the third line's moment.
        Gamer.Player.Wait(0.4f);
        Assert.All(_step.Lines, line => Assert.True(line.IsShown));

        Assert.Equal(40, controller.CurrencyToShowAwardedOnReturnToFrontend);
        // The counter takes the shown loss of -5, although the trophy credit passed to the step is
        // -5 - (-5) = 0.
        Assert.Equal(-5, controller.TrophiesToShowAwardedOnReturnToFrontend);
        Assert.Equal(Terms.PrizeReasonPosition.ToString(), _step.AwardReason);
    }

    [Fact]
    public void Leaving_before_the_last_line_credits_the_rest_once()
    {
        Gamer.App.MakeCurrent();
        var coins = Gamer.Profile.Currency;
        Show([Prizes.Of("currency", 10), Prizes.Of("currency", 20), Prizes.Of("currency", 30)]);

        // The first call credits the two lines still to come and the second finds nothing left.
        // The wait of 1 s then covers the moments at 0.4 s and 0.8 s when those lines were due, so
        // a line credited twice would push the total past 60.
        _step.CreditRemaining();
        _step.CreditRemaining();
        Gamer.Player.Wait(1f);

        Assert.Equal(coins + 60, Gamer.Profile.Currency);
        Assert.Equal(0, _step.LinesToCome);
    }

    [Fact]
    public void No_prizes_leave_the_reason_empty_and_a_showing_forgets_the_lines_before()
    {
        Gamer.App.MakeCurrent();
        Show([Prizes.Of("currency", 10), Prizes.Of("currency", 20)]);
        // The first showing has set both lines and a reason, so the empty results prove that this
        // call resets them.
        Show([]);

        Assert.Empty(_step.Lines);
        Assert.Equal("", _step.AwardReason);
    }

    [Fact]
    public void The_board_place_waits_for_the_leaderboard_and_ignores_one_for_an_earlier_race()
    {
        Gamer.App.MakeCurrent();
        var session = new PlaySession(Race(), null) { InitialLeaderboardPosition = 12 };
        var earlier = new Promise<Leaderboard>();
        Show([Prizes.Of("currency", 10)], session: session, leaderboard: earlier);
        var latest = new Promise<Leaderboard>();
        Show([Prizes.Of("currency", 10)], session: session, leaderboard: latest);

        // The first promise settles only after the second Show has replaced it, so its place of 3
        // must not reach the rank text.
        earlier.Resolve(BoardWithPlayerAt(3));
        Assert.Equal("", _step.LeaderboardRank);
        latest.Resolve(BoardWithPlayerAt(9));
        Assert.Equal("9 (+3)", _step.LeaderboardRank);
    }

    /// <summary>
    /// Prizes are what the lines show and credits are what the profile receives. The stake is
    /// subtracted from trophies only: with -5 shown and a stake of -5 the credit is 0, and with the
    /// default stake of 0 the amounts match.
    /// </summary>
    private void Show(
        AwardedItem[] prizes,
        int stake = 0,
        PlaySession? session = null,
        Promise<Leaderboard>? leaderboard = null
    )
    {
        var credits = prizes
            .Select(prize =>
                prize.Type == AwardedItem.ItemType.trophies ? Prizes.Of("trophies", prize.Quantity - stake) : prize
            )
            .ToArray();
        _step.Show(prizes, credits, Terms.PrizeReasonPosition, Race(), Car, session, leaderboard);
    }

    private static VehicleConfig Car => VehicleConfigs.Instance.AllConfigListIncludingHiddenVehicles[0];

    private static FreeRaceConfig Race() =>
        new(new RaceSetupData(new TrackData { TrackMetadata = new TrackMetadata { EventType = EventType.Race } }));

    /// <summary>
    /// The board is filed under the restriction group of the same car that Show passes to the step,
    /// with the player's entry given both in the list and as the player's own.
    /// </summary>
    private static Leaderboard BoardWithPlayerAt(int position)
    {
        var group = Car.GetVehicleRestrictionGroup()!.InternalName;
        var board = new Leaderboard(DateTime.UtcNow);
        var entry = new LeaderboardEntry(position, "me", "ME", "", "Me", "GB", 0, 60f, 0, 0, Car.Identifier, 1, 0);
        board.AddLeaderboard(new VehicleGroupLeaderboard(group, [entry], entry, "me"));
        return board;
    }
}
