/*
 * Runs seeded races headlessly to check how tutorial steps, the message panel and the driving
 * hints behave. Each test builds its own RaceGame and calls UntilRacing before it looks up the
 * tutorial, panel or hints in the running race. A race on "palm-loop" stands for one outside the
 * tutorial, while RaceStartup.TutorialTrack brings in the steps and hints. Hints slow the static
 * Time.Scale, so several tests read it together with IsHintShown to tell whether a hint has let go
 * of the race.
 */
using Vantor.Engine.Devices;
using Vantor.Engine.Input;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Controls;
using Vantor.Tools.Driving;
using Vantor.Tools.Scripts;

namespace Vantor.Tests.Game.Racing.Race;

public sealed class TutorialTests
{
    [Fact]
    public void Outside_the_tutorial_a_step_only_runs_what_follows_it()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        var ran = 0;

        // The callback must run even though no step is taken, or whatever waits on it would hang
        // in an ordinary race. Counting the calls also catches one that runs twice.
        InGameTutorial.Required.TriggerNextStep(() => ran++);

        Assert.Equal(1, ran);
        Assert.DoesNotContain(
            game.App.Get<LocalAnalytics>().DesignEvents,
            sent => sent.Name.StartsWith("ingame_tutorial", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_message_with_a_button_waits_for_the_button_which_lies_where_the_panel_says()
    {
        using var game = new RaceGame(new SeededRace("palm-loop") { Racers = 2 });
        game.UntilRacing();
        var (panel, player, hidden) = (InGameTutorialUI.Required, new Driver(game), 0);

        panel.Show("Hold the brake through the bend", "Got it", () => hidden++);
        // This point lies off the button, so the click must neither hide the panel nor run the
        // callback.
        player.Wait(0.5f).Click(new Vector2(200f, 600f)).Wait(0.1f);
        Assert.Equal(0, hidden);
        Assert.True(panel.IsShowing);

        player.Click(panel.ButtonWorldPosition).Wait(0.1f);
        Assert.Equal(1, hidden);
        Assert.False(panel.IsShowing);
    }

    [Fact]
    public void A_marker_past_the_last_step_is_logged_and_the_race_goes_on()
    {
        using var game = new RaceGame(new SeededRace(RaceStartup.TutorialTrack));
        game.UntilRacing();
        var tutorial = InGameTutorial.Required;
        // Stops on the last valid index. With five steps CurrentStep ends at 4, and the next
        // trigger asks for step 5, the number expected in the log. The loop ends only because
        // TriggerNextStep moves CurrentStep on before it returns.
        while (tutorial.CurrentStep < tutorial.Steps.Count - 1)
            tutorial.TriggerNextStep();
        var ran = false;

        tutorial.TriggerNextStep(() => ran = true);
        game.RunFor(1f);

        Assert.True(ran);
        Assert.Contains(game.App.Log.History, entry => entry.Text == $"Invalid step: {tutorial.Steps.Count}");
        Assert.Equal(RaceController.RaceState.Racing, game.Controller.State);
    }

    [Fact]
    public void The_steering_hint_slows_time_for_a_player_who_has_not_steered_but_never_unfreezes_a_pause()
    {
        using var game = new RaceGame(new SeededRace(RaceStartup.TutorialTrack));
        game.UntilRacing();
        var hint = game.Controller.Node.GetInTree<InGameTutorialStep1>().Single();
        // Up goes down and is not released, and no steering key is touched, so the car moves off
        // with the hint's condition still unmet.
        game.App.Input.Post(new KeyEvent(Key.Up, true));
        game.RunUntil(() => hint.IsHintShown, seconds: 60f);
        game.RunFor(2f);
        Assert.Equal(0.2f, Time.Scale, 0.001f);

        // A scale of zero stands for a pause. The hint is still up and wants 0.2, so thirty steps
        // show that it leaves the zero alone.
        Time.Scale = 0f;
        game.Step(30);
        Assert.Equal(0f, Time.Scale);

        // Ends the pause by hand at the slowed value, so that the steering key alone has to bring
        // time back to 1.
        Time.Scale = 0.2f;
        game.Press(Key.Right);
        game.RunFor(0.5f);
        Assert.Equal(1f, Time.Scale);
        Assert.False(hint.IsHintShown);
        Assert.True(TutorialSteps.HasSeen(TutorialSteps.Steering));
    }

    [Fact]
    public void The_drifting_hint_passes_the_brake_through_its_overlay_and_gives_up_after_four_seconds()
    {
        using var game = new RaceGame(new SeededRace(RaceStartup.TutorialTrack));
        game.UntilRacing();
        var (hint, player) = (game.Controller.Node.GetInTree<InGameTutorialStepDrifting>().Single(), new Driver(game));
        var brake = DrivingUI.Required.BrakeButton!;
        var at = brake.Node.Rect.OnCanvas.Center;

        // The callback throws, so a call to it during this press and release would not go
        // unnoticed.
        hint.StartStep(() => throw new InvalidOperationException("The hint has no end of its own."));
        game.Step(120);
        Assert.True(hint.IsHintShown);
        Assert.Equal(0.2f, Time.Scale, 0.001f);
        // Pressed at the brake's own centre with the overlay up, so IsDown proves the touch got
        // through. Holding restores the pace but keeps the hint, and only the release puts it
        // away.
        player.Press(at);
        Assert.True(brake.IsDown);
        game.Step(30);
        Assert.Equal((true, 1f), (hint.IsHintShown, Time.Scale));
        player.Release(at);
        Assert.Equal((false, false), (hint.IsHintShown, brake.IsDown));

        // This time nobody brakes. The 30 and 240 steps make 4.5 seconds at 60 a second, but under
        // one second of game time at a scale of 0.2, so the hint's limit has to count unslowed
        // time.
        hint.StartStep(() => { });
        game.Step(30);
        Assert.True(Time.Scale < 1f);
        game.Step(4 * 60);
        Assert.Equal((false, 1f), (hint.IsHintShown, Time.Scale));
    }

    [Fact]
    public void Late_in_the_lap_a_volume_says_the_finish_is_near_and_one_before_the_line_puts_that_away()
    {
        using var game = new RaceGame(new SeededRace(RaceStartup.TutorialTrack));
        game.UntilRacing();
        var hint = InGameTutorial.Required.FinishHint;
        // One volume shows the hint and the other hides it, so the two waits below depend on both
        // being there.
        Assert.Equal(2, hint.Volumes.Count);
        game.App.Console.Execute("autodrive");

        game.RunUntil(() => hint.IsHintShown, seconds: 300f);
        var shownAt = game.Player.RaceState.ProgressionDistance;
        game.RunUntil(() => !hint.IsHintShown, seconds: 60f);
        Assert.Equal(RaceController.RaceState.Racing, game.Controller.State);
        // The hint has to stay up for at least 20 units of progress, so volumes placed too close
        // together fail here. There is no upper limit.
        Assert.InRange(game.Player.RaceState.ProgressionDistance - shownAt, 20f, float.PositiveInfinity);

        game.RunUntil(() => game.Controller.State == RaceController.RaceState.Finished, seconds: 60f);
        Assert.Empty(hint.Volumes);
        Assert.False(hint.IsHintShown);
    }

    [Fact]
    public void A_tutorial_that_the_AI_drives_to_the_finish_leaves_no_hint_up_and_time_at_its_own_pace()
    {
        using var game = new RaceGame(new SeededRace(RaceStartup.TutorialTrack));
        game.UntilRacing();
        var hint = game.Controller.Node.GetInTree<InGameTutorialStep1>().Single();
        game.App.Console.Execute("autodrive");
        game.RunUntil(() => hint.IsHintShown, seconds: 60f);

        game.RunUntil(() => game.Controller.State == RaceController.RaceState.Finished, seconds: 300f);
        game.RunFor(3f);

        Assert.False(hint.IsHintShown);
        // The node must be switched off as well as the flag cleared.
        Assert.False(hint.Node.IsActive);
        Assert.Equal(1f, Time.Scale);
    }
}
