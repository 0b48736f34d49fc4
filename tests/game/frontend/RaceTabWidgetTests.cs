/*
 * Checks the small decisions behind the race tab: the loading text, what counts as a tap, and the
 * lap, racer and prize lines of event cards. Some tests call static helpers with plain values; the
 * others read an event from JSON, pass it to a widget's Setup or to a helper, and compare the
 * outcome. A Player is created for each test and disposed after it, and its app supplies the
 * localiser whose language the plural test changes.
 */
using Vantor.Game.Frontend;
using Vantor.Game.Services;

namespace Vantor.Tests.Game.Frontend;

public sealed class RaceTabWidgetTests : IDisposable
{
    private const long MB = 1024 * 1024;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// The download text needs some bytes received and a real remainder. Three bytes short of 10 MB
    /// already counts as finished, and nothing received, with or without a known total, reads as
    /// building.
    /// </summary>
    [Theory]
    [InlineData(5 * MB, 10 * MB, "Downloading 5.0MB/10.0MB")]
    [InlineData(10 * MB - 3, 10 * MB, "Building the track")]
    [InlineData(0, 10 * MB, "Building the track")]
    [InlineData(0, 0, "Building the track")]
    public void The_loading_line_gives_the_download_only_while_there_is_one(long done, long total, string text) =>
        Assert.Equal(text, RaceTabLoadingTrackOverlay.StatusText(done, total));

    /// <summary>
    /// A hold of 0.5 seconds still counts as a tap and 0.6 does not. Movement is measured against
    /// the screen: on 720 pixels of height, 0.03 is 21.6 pixels and passes, while 0.06 is 43.2 and
    /// fails.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, false)]
    [InlineData(0.2f, 0.03f, true)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.2f, 0.06f, false)]
    public void A_tap_on_the_car_is_quick_and_stays_put(float heldSeconds, float movedShare, bool isTap)
    {
        var screen = new Vector2(1280f, 720f);
        var from = new Vector2(600f, 400f);
        var to = from + new Vector2(movedShare * 720f, 0f);
        Assert.Equal(isTap, RaceTabVehicleClickHandler.IsTap(heldSeconds, from, to, screen));
    }

    // The race runs by how the event is raced, so a time-trial track in a race event has all of its racers, and a
    // ghost duel on a race track has two.
    [Theory]
    [InlineData("TimeTrial", "TimeTrial", "2 racers")]
    [InlineData("TimeTrial", "Race", "2 racers")]
    [InlineData("Race", "Race", "5 racers")]
    [InlineData("Race", "TimeTrial", "5 racers")]
    public void The_racers_line_counts_who_races_the_event(string eventType, string trackType, string text)
    {
        // Replace is case-sensitive, so the capital placeholders change and the lower-case keys
        // stay. The event says 5 racers and its track 6, so the expected 5 shows that the event's
        // number wins.
        var eventData = Events.ReadEvent(
            """
            {"_id":"e","name":{"en":"Sunday"},"race_setup":{"event_type":"EVENT","number_of_racers":5,
             "track":{"name":"Loop","metadata":{"event_type":"TRACK","number_of_racers":6}}}}
            """.Replace("EVENT", eventType).Replace("TRACK", trackType)
        );
        var info = new RaceTabCreatorInfoButton();

        info.Setup(eventData);

        Assert.Equal(text, info.RacersText);
    }

    /// <summary>
    /// The Slavic rows cover the separate plural forms for one, a few and many. Polish 12 takes the
    /// "many" form although it ends in 2, so a rule that looked at the last digit alone would fail.
    /// </summary>
    [Theory]
    [InlineData("en", 1, 2, "1 lap", "2 racers")]
    [InlineData("en", 3, 8, "3 laps", "8 racers")]
    [InlineData("ru", 1, 5, "1 круг", "5 гонщиков")]
    [InlineData("ru", 5, 2, "5 кругов", "2 гонщика")]
    [InlineData("pl", 1, 5, "1 okrążenie", "5 kierowców")]
    [InlineData("pl", 4, 12, "4 okrążenia", "12 kierowców")]
    [InlineData("cs", 2, 5, "2 kola", "5 jezdců")]
    [InlineData("uk", 1, 3, "1 коло", "3 гонщики")]
    public void A_card_counts_its_laps_and_racers_in_the_players_language(
        string language,
        int laps,
        int racers,
        string lapsText,
        string racersText
    )
    {
        // Setup is given no language, so the localiser must be switched before it writes the
        // texts.
        _player.App.Localiser.SetLanguage(language);
        var eventData = Events.ReadEvent(
            """
            {"_id":"e","name":{"en":"Sunday"},"race_setup":{"event_type":"Race","number_of_racers":RACERS,
             "number_of_laps":LAPS,"track":{"name":"Loop","metadata":{"event_type":"Race"}}}}
            """.Replace("RACERS", $"{racers}").Replace("LAPS", $"{laps}")
        );
        var info = new RaceTabCreatorInfoButton();

        info.Setup(eventData);

        Assert.Equal((lapsText, racersText), (info.LapsText, info.RacersText));
    }

    /// <summary>
    /// For a leaderboard the rank is the last place the prize reaches, and a range appears once it
    /// is above 1; for a Beat goal the same number is a count of wins.
    /// </summary>
    [Theory]
    [InlineData(Events.EventGoal.Leaderboard, 1, "Prize for place 1")]
    [InlineData(Events.EventGoal.Leaderboard, 10, "Prize for place 1 - 10")]
    [InlineData(Events.EventGoal.Beat, 5, "Prize for 5 wins")]
    public void A_cards_prize_line_gives_the_places_or_the_wins_it_is_for(
        Events.EventGoal goal,
        int rank,
        string text
    ) => Assert.Equal(text, EventSelectButton.PrizeRankLine(goal, rank));

    /// <summary>
    /// The best prize is the lowest rank on a leaderboard but the highest for a Beat goal: 1 from
    /// [1,3,10], 5 from [1,3,5]. An empty list has no top prize, and the null passes through to the
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData("Leaderboard", "[1,3,10]", 1)]
    [InlineData("Beat", "[1,3,5]", 5)]
    [InlineData("Leaderboard", "[]", null)]
    public void A_card_shows_the_best_places_of_a_leaderboard_and_the_most_wins_of_a_goal(
        string goal,
        string ranks,
        int? top
    )
    {
        var prizes = string.Join(
            ',',
            System
                .Text.Json.JsonSerializer.Deserialize<int[]>(ranks)!
                .Select(rank => $$"""{"rank":{{rank}},"prizes":[{"type":"currency","quantity":10}]}""")
        );
        var eventData = Events.ReadEvent($$"""{"_id":"e","goal":"{{goal}}","prizes":[{{prizes}}]}""");
        Assert.Equal(top, EventSelectButton.TopPrize(eventData)?.Rank);
    }
}
