/*
 * Follows the results flow after seeded races that run without a backend, from the banner with the
 * place through the line-up to a rematch or the way out. Each test starts a RaceGame, ends the
 * race with the complete_race command and advances game time until the flow reaches the state it
 * needs. The flow is then used through its own methods or through a script driver that clicks on
 * screen.
 */
using Vantor.Engine.Devices;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Hud;
using Vantor.Tests.Game.Racing.Race;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Rewards.Flow;

public sealed class RaceFinishedFlowTests
{
    [Fact]
    public void After_a_race_against_the_AI_the_cars_line_up_together_and_race_again_races_a_new_line_up()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 4 });
        game.UntilRacing().RunFor(1f);
        var flow = RaceFinishedUI.Required;
        var finishedAt = Time.Game;
        game.App.Console.Execute("complete_race 2");

        Assert.Equal(RaceFinishedUI.Step.RaceComplete, flow.CurrentStep);
        Assert.Equal("2nd", flow.RaceCompleteUI.Place);
        // The labels are made at the finish, one per racer, but stay hidden as long as the banner
        // shows.
        Assert.Equal(4, flow.PlayerResults.Count);
        Assert.All(flow.PlayerResults.Values, label => Assert.False(label.Node.IsActiveSelf));

        // Stops at the first visible label and then requires all of them, which proves that they
        // appear in the same frame.
        game.RunUntil(() => flow.PlayerResults.Values.Any(label => label.Node.IsActiveSelf), seconds: 10f);
        Assert.All(flow.PlayerResults.Values, label => Assert.True(label.Node.IsActiveSelf));
        Assert.True(Time.Game - finishedAt >= 1.7f);
        Assert.Equal(RaceFinishedUI.Step.None, flow.CurrentStep);

        // A race that the backend never hears of has no prizes: the buttons come a second after the line-up.
        var linedUpAt = Time.Game;
        game.RunUntil(() => flow.AreButtonsShown, seconds: 5f);
        // The expected second is checked with a little room, since the condition is only seen at
        // frame boundaries.
        Assert.InRange(Time.Game - linedUpAt, 0.95f, 1.1f);
        Assert.False(flow.IsNextStepButtonShown);

        // Copied with ToList, so that the cars of the first race are still known when the
        // controller holds the new ones.
        var firstLineUp = game.Controller.Vehicles.ToList();
        flow.RaceAgainButton();
        game.RunUntil(() => FreeRace.SkipToStart(game.Controller), seconds: 60f);

        Assert.False(flow.IsShowing);
        Assert.Empty(flow.PlayerResults);
        Assert.Equal(4, game.Controller.NumberOfRacers);
        Assert.DoesNotContain(game.Controller.Vehicles, firstLineUp.Contains);

        // The second finish starts from the banner, with nothing of the first results left over.
        game.RunFor(1f);
        game.App.Console.Execute("complete_race 1");
        Assert.False(flow.RaceResultsUI.IsShowing);
        Assert.Equal(RaceFinishedUI.Step.RaceComplete, flow.CurrentStep);
        Assert.False(flow.AreButtonsShown);
        Assert.Equal("1st", flow.RaceCompleteUI.Place);
    }

    [Fact]
    public void A_second_press_on_race_again_while_the_first_is_under_way_does_nothing()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        var flow = RaceFinishedUI.Required;
        game.App.Console.Execute("complete_race 1");
        game.RunUntil(() => flow.AreButtonsShown, seconds: 15f);

        var started = RacesStarted(game);
        // No game time passes between the two calls, so the second arrives while the first is
        // still at work.
        flow.RaceAgainButton();
        flow.RaceAgainButton();
        game.RunUntil(() => FreeRace.SkipToStart(game.Controller), seconds: 60f);
        // Gives a wrongly started second race time to report itself before the events are counted.
        game.RunFor(1f);

        Assert.Equal(started + 1, RacesStarted(game));
    }

    /// <summary>
    /// Matches by prefix, so events count whatever follows race_started in their name. Callers
    /// compare two readings, as the first race has been counted already.
    /// </summary>
    private static int RacesStarted(RaceGame game) =>
        game.App.Get<LocalAnalytics>().DesignEvents.Count(sent => sent.Name.StartsWith("race_started"));

    // The rematch panel covers the results' buttons; it has its own way back to the menu, as the back key has.
    [Fact]
    public void The_race_again_panel_offers_a_way_back_on_screen()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        var flow = RaceFinishedUI.Required;
        game.App.Console.Execute("complete_race 1");
        game.RunUntil(() => flow.AreButtonsShown, seconds: 15f);

        // Opens the panel directly, without pressing race again, so that no new race begins and
        // leaving is the only thing tested.
        flow.HideButtons();
        flow.GoToStep(RaceFinishedUI.Step.RaceAgain, 0);
        game.RunFor(0.5f);
        var driver = new Vantor.Tools.Scripts.Driver(game);
        driver.Click("#Leave");
        game.RunFor(0.5f);

        // A controller back in its initializing state shows that the finished race has been left.
        Assert.Equal(RaceController.RaceState.Initializing, game.Controller.State);
    }
}
