/*
 * Plays event races against a test backend with the shipped content and follows the results
 * screens by key and button. Racer supplies a signed-in player, Event picks a fitting event for
 * that player, and Finish runs the race and ends it in a chosen place by console command. The
 * tests then wait for the returned results UI to reach a state before each press, because its
 * steps unfold over game time.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Tests.Game.Services.Support;
using Vantor.Tests.Server.Support;
using Vantor.Tools.Driving;

namespace Vantor.Tests.Game.Rewards.Flow;

/// <summary>Races in the events that ship with the game, from the finish to the way on.</summary>
public sealed class EventResultsTests : IAsyncLifetime
{
    private TestBackend _server = null!;

    public async Task InitializeAsync() => _server = await TestBackend.StartAsync(FixtureContent.Shipped);

    public async Task DisposeAsync() => await _server.DisposeAsync();

    [Fact]
    public void A_first_win_in_a_win_goal_event_shows_the_prizes_then_fills_the_bar_to_its_first_target_and_awards_it()
    {
        using var gamer = Racer();
        var streak = Event(gamer, Events.EventGoal.Beat);
        var firstTarget = streak.RankPrizes!.Single(target => target.Rank == 1).Prizes[0];
        Assert.Equal(AwardedItem.ItemType.currency, firstTarget.Type);
        var flow = Finish(gamer, streak, place: 1);
        // Read before the first key press, as the starting point to which the race prizes and then
        // the target's prize are added.
        var coins = gamer.Profile.Currency;

        gamer.Until(() => flow.IsNextStepButtonShown, 20f).Player.Key(Key.Enter).Sees("Prizes", seconds: 30f);
        // The sum below is complete only when no prize line is still to come.
        gamer.Until(() => flow.IsNextStepButtonShown && flow.RacePrizeUI.LinesToCome == 0, 10f);
        var raceCoins = flow
            .RacePrizeUI.Lines.Where(line => line.AwardedItem.Type == AwardedItem.ItemType.currency)
            .Sum(line => line.AwardedItem.Quantity);
        Assert.Equal(coins + raceCoins, gamer.Profile.Currency);
        // The final buttons must hold back here, as the goal step has yet to be shown.
        Assert.False(flow.AreButtonsShown);

        gamer.Player.Key(Key.Enter);
        gamer.Until(() => flow.CurrentStep == RaceFinishedUI.Step.GoalPrizes, 5f);
        gamer.Until(() => flow.AreButtonsShown, 10f);
        var goal = flow.GoalUI;
        Assert.Equal("1 win", goal.WinCount);
        // The first entry is the highest target and stands for a full bar, so one win against a
        // top target of 5, say, would fill a fifth of it.
        Assert.Equal(1f / streak.RankPrizes![0].Rank, goal.BarFill, 3);
        Assert.True(goal.AwardedMarker!.IsWon);
        Assert.Equal(coins + raceCoins + firstTarget.Quantity, gamer.Profile.Currency);
    }

    [Fact]
    public void An_event_race_again_checks_the_fuel_and_stays_on_the_results_when_the_tank_is_empty()
    {
        using var gamer = Racer();
        var derby = Event(gamer, Events.EventGoal.Leaderboard, EventType.Race);
        var flow = Finish(gamer, derby, place: 3);
        gamer.Until(() => flow.IsNextStepButtonShown, 20f).Player.Key(Key.Enter);
        gamer.Until(() => flow.AreButtonsShown, 30f);

        var car = gamer.Profile.SelectedVehicle!;
        // Uses the car until its tank is empty, so the loop works whatever amount of fuel is left
        // after the race.
        while (car.Fuel > 0)
            car.VehicleUsed();
        // The race just run has its own session start, so the count is compared with this figure
        // and not with zero.
        var sessions = gamer.Network.To("session/start").Count();
        gamer.Player.Click("Race again");

        gamer.Player.Sees("empty tank");
        Assert.True(flow.IsShowing);
        Assert.Equal(sessions, gamer.Network.To("session/start").Count());
    }

    // Events are for players with a region, which the account set-up gives.
    private Gamer Racer()
    {
        var gamer = Gamer.Start(_server).SignIn();
        gamer.Await(gamer.Profile.SetPlayerInfo("Ada", "GB_SCT", gamer.Profile.IconId, "en", null));
        return gamer.Restart(_server).SignIn();
    }

    /// <summary>
    /// A null type accepts every event type. First throws if no event passes, so content without a
    /// match stops the test here. The vehicle requirement is checked so that the player can enter
    /// with a car already owned.
    /// </summary>
    private static Events.EventData Event(Gamer gamer, Events.EventGoal goal, EventType? type = null) =>
        gamer
            .Await(gamer.Backend.Events.Load())
            .First(candidate =>
                candidate.Goal == goal
                && (type is null || candidate.RaceSetupData.EventType == type)
                && candidate.IsPlayable
                && !candidate.IsTutorial
                && candidate.VehicleRequirement.DoesPlayerHaveAnyVehiclesMatchingRequirement()
            );

    // Enters the event as the race tab does, races a few seconds and finishes in the given place.
    private static RaceFinishedUI Finish(Gamer gamer, Events.EventData race, int place)
    {
        var car = gamer.Profile.SelectedVehicle!;
        Assert.True(GameController.Required.StartRace(race, null, car, GameController.RaceMode.Normal));
        gamer.Until(() => RaceController.Instance is { PlayerVehicle: not null }, 120f);
        // SkipToStart is tried again on each pass until it reports success.
        gamer.Until(() => FreeRace.SkipToStart(RaceController.Required), 60f);
        gamer.Player.Wait(3f);
        gamer.Player.Console($"complete_race {place}");
        // Returns once the request to complete the session has gone out; the results are still
        // unfolding then, so callers must wait for the state they need.
        gamer.Until(() => gamer.Network.To("session/complete").Any(), 30f);
        return RaceFinishedUI.Required;
    }
}
