/*
 * Checks the PauseUI rules that decide what the pause menu says about restarting or leaving: the
 * trophy cost, the warning of a loss and the exit label. Setup and session objects are built
 * directly and no game is started; each test also covers a null session.
 */
using Vantor.Engine.UI;
using Vantor.Game.Core;
using Vantor.Game.Editor.Startup;
using Vantor.Game.Racing.Hud;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Racing.Hud;

public sealed class PauseMenuCostTests
{
    [Theory]
    [InlineData(2, 8, 2)]
    [InlineData(0, 8, 0)]
    [InlineData(2, 0, 0)]
    public void A_restart_costs_its_trophies_only_while_some_are_left_to_win(int cost, int left, int shown)
    {
        var session = new PlaySession(new Events.EventData(), null)
        {
            RestartTrophyCost = cost,
            TrophiesLeftAvailableToWin = left,
        };

        // With 2 to pay and none left to win, the answer drops to 0 although the session still
        // carries its cost.
        Assert.Equal(shown, PauseUI.RestartCost(session));
        Assert.Equal(0, PauseUI.RestartCost(null));
    }

    [Theory]
    [InlineData(true, -5, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, -5, false)]
    public void Leaving_is_said_to_cost_trophies_only_in_an_event_that_can_lose_some(
        bool isEvent,
        int losable,
        bool costs
    )
    {
        // A loss is a negative number. The test drive gets the same -5 as the event and still
        // gives no warning.
        IRaceSetupConfig setup = isEvent ? new Events.EventData() : TestDrive();
        var session = new PlaySession(setup, null) { MaxTrophiesLosable = losable };

        Assert.Equal(costs, PauseUI.LosesTrophiesOnExit(setup, session));
        Assert.False(PauseUI.LosesTrophiesOnExit(setup, null));
    }

    [Fact]
    public void A_test_drive_goes_back_to_the_editor_and_any_other_race_to_the_menu()
    {
        Assert.Equal<Text>(Terms.ReturnToEditor, PauseUI.ExitLabelFor(TestDrive(), null));
        Assert.Equal<Text>(Terms.ReturnToMainMenu, PauseUI.ExitLabelFor(new Events.EventData(), null));
    }

    private static TrackEditorTestRaceConfig TestDrive() => new(new TrackRaceSetupDataSave());
}
