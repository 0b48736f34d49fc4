/*
 * Tests the goal step of the results on its own: bar, target markers, awarded prize, callback and
 * the wording of the win count. Each test builds an event with Beat, passes it to Setup with the
 * number of wins and reads the resting state. Animate then starts the sequence, and the tests
 * sample it at chosen moments by moving the player's clock.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Game.Rewards.Flow;

public sealed class RaceFinishedGoalTests : IDisposable
{
    private readonly Player _player = new();
    private readonly RaceFinishedGoalUI _step;

    public RaceFinishedGoalTests()
    {
        // Both sets of configs are loaded before the step is made, so that prizes can be shown
        // from them.
        _player.Await(VehicleConfigs.Load());
        _player.Await(WorldPieceConfigs.Load());
        _step = _player.Add(new RaceFinishedGoalUI());
        _player.Step();
    }

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_win_that_reaches_the_top_target_fills_the_bar_then_awards_it_and_calls_back_a_second_later()
    {
        var done = 0f;
        // Five wins including the new one start the bar at the four from before, 4/5 or 0.8. The
        // markers follow the order of the targets, so the first, for 5, stays hidden until it is
        // awarded, while 3 and 1 are already won.
        _step.Setup(Beat(5, 3, 1), justWon: true, [Prizes.Of("currency", 100)], numberOfWins: 5);
        Assert.Equal(0.8f, _step.BarFill, 3);
        Assert.Equal([false, true, true], _step.Markers.Select(marker => marker.Node.IsActiveSelf));
        Assert.Equal([false, true, true], _step.Markers.Select(marker => marker.IsWon));

        _step.Animate(() => done = Time.Game);
        var start = Time.Game;
        _player.Wait(0.5f);
        // Half a second in, the bar is about halfway from 0.8 to 1, near 0.9, and the target must
        // not count as won before the bar is full.
        Assert.InRange(_step.BarFill, 0.85f, 0.95f);
        Assert.False(_step.AwardedMarker!.IsWon);

        _player.Wait(0.6f);
        Assert.Equal(1f, _step.BarFill);
        Assert.True(_step.AwardedMarker.Node.IsActiveSelf);
        Assert.True(_step.AwardedMarker.IsWon);
        // At 1.1 seconds the award has been made, but the callback has not yet written its time.
        Assert.Equal(0f, done);

        _player.Wait(1.1f);
        Assert.InRange(done - start, 1.9f, 2.2f);
    }

    [Fact]
    public void Without_a_win_every_target_shows_at_once_and_the_bar_stays_where_it_was()
    {
        var calls = 0;
        // Two wins of five give 0.4 and reach neither target. With nothing to fill or award the
        // callback comes after about one second, between the checks at 0.9 and 1.2, and not after
        // two.
        _step.Setup(Beat(5, 3), justWon: false, [], numberOfWins: 2);

        Assert.Equal(0.4f, _step.BarFill, 3);
        Assert.All(_step.Markers, marker => Assert.True(marker.Node.IsActiveSelf && !marker.IsWon));
        Assert.Null(_step.AwardedMarker);
        _step.Animate(() => calls++);
        _player.Wait(0.9f);
        Assert.Equal(0, calls);
        _player.Wait(0.3f);
        Assert.Equal(1, calls);
        Assert.Equal(0.4f, _step.BarFill, 3);
    }

    [Fact]
    public void A_prize_already_owned_shows_for_a_moment_then_its_substitute_and_only_then_is_the_target_won()
    {
        // The substitute travels inside the prize as duplicateAward, next to the flag that the
        // player already owns the vehicle.
        var duplicate = BackendJson.Read<AwardedItem>(
            """
            {"type":"vehicle","quantity":1,"wasDuplicate":true,"item":{"identifier":"vehicle_34"},
             "duplicateAward":{"type":"currency","quantity":250}}
            """
        );
        _step.Setup(Beat(3, 1), justWon: true, [duplicate], numberOfWins: 3);
        _step.Animate(() => { });
        // At 1.2 seconds the bar is full and the owned prize is on view; at 1.8 the coins have
        // replaced it, and only then is the target won.
        _player.Wait(1.2f);

        var marker = _step.AwardedMarker!;
        Assert.Same(duplicate, marker.ShownView!.AwardedItem);
        Assert.False(marker.IsWon);
        _player.Wait(0.6f);
        Assert.Equal(AwardedItem.ItemType.currency, marker.ShownView!.AwardedItem.Type);
        Assert.True(marker.IsWon);
    }

    /// <summary>
    /// The rows pick numbers where the plural rules differ: Russian 11 takes the form of 5 although
    /// it ends in 1, while 21 takes the singular; Polish separates 22 from 25; French uses the
    /// singular for zero.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "1 win")]
    [InlineData("en", 0, "0 wins")]
    [InlineData("en", 4, "4 wins")]
    [InlineData("ru", 1, "1 победа")]
    [InlineData("ru", 3, "3 победы")]
    [InlineData("ru", 5, "5 побед")]
    [InlineData("ru", 11, "11 побед")]
    [InlineData("ru", 21, "21 победа")]
    [InlineData("pl", 22, "22 wygrane")]
    [InlineData("pl", 25, "25 wygranych")]
    [InlineData("fr", 0, "0 victoire")]
    public void The_count_of_wins_takes_the_form_of_its_number_in_the_players_language(
        string language,
        int wins,
        string text
    )
    {
        _player.App.Localiser.SetLanguage(language);
        _step.Setup(Beat(5), justWon: false, [], wins);
        Assert.Equal(text, _step.WinCount);
    }

    // A win goal's targets, as the backend sends them and the events list sorts them: highest first.
    private static Events.EventData Beat(params int[] ranks)
    {
        // The targets are written in the order given and not sorted here, so callers pass the
        // highest rank first.
        var targets = string.Join(
            ',',
            ranks.Select(rank => $$"""{"rank":{{rank}},"prizes":[{"type":"gacha_currency","quantity":{{rank}}}]}""")
        );
        var data = BackendJson.Read<Events.EventData>($$"""{"_id":"goal","goal":"Beat","prizes":[{{targets}}]}""");
        data.PostDeserialization();
        return data;
    }
}
