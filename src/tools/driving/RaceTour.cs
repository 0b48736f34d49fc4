using Vantor.Engine.Graphics;
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing;
using Vantor.Game.Racing.Recordings;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;
using Vantor.Game.Track.World;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Driving;

/// <summary>
/// Pictures of real races with the HUD on: the tutorial, the intro over the grid, the countdown, a boost, a drift, a
/// jump, a night race, a ghost duel, the pause menu and the results.
/// </summary>
public static class RaceTour
{
    public static void Walk(Driver driver)
    {
        Tutorial(driver);
        RaceAgainstTheField(driver);
        Night(driver);
        GhostDuel(driver);
    }

    private static void Tutorial(Driver driver)
    {
        var race = Begin(driver, new SeededRace(RaceStartup.TutorialTrack));
        driver.Until(() => InGameTutorialUI.Instance is { IsShowing: true }, 60f).Then(0.4f);
        driver.Shot("race-tutorial-message.png").Key(Key.Enter);
        driver.Until(() => race.State == RaceController.RaceState.WaitingToStart).Then(1.2f);
        driver.Shot("race-countdown.png");

        // A player who does not steer is shown how, in slow motion.
        driver.Until(() => race.State == RaceController.RaceState.Racing).Hold(Key.Up);
        var steering = race.Node.GetInTree<InGameTutorialStep1>().First();
        driver.Until(() => steering.IsHintShown, 60f).Then(0.5f).Shot("race-tutorial-steering.png");
        driver.Hold(Key.Up, false);

        // At the tight bend the brake is lit, and a press on it goes through the overlay to the real button.
        driver.Hold(Key.Right).Then(0.3f).Hold(Key.Right, false);
        driver.Console("autodrive");
        var drifting = race.Node.GetInTree<InGameTutorialStepDrifting>().First();
        driver.Until(() => drifting.IsHintShown, 90f).Then(0.6f).Shot("race-tutorial-drifting.png");
        var brake = Vantor.Game.Racing.Controls.DrivingUI.Required.BrakeButton!.Node.Rect.OnCanvas.Center;
        driver.Press(brake).Then(0.4f).Shot("race-tutorial-drifting-brake.png").Release(brake);

        // Late in the lap the road itself tells the player that the line is near.
        var finish = InGameTutorial.Required.FinishHint;
        driver.Until(() => finish.IsHintShown, 120f).Then(0.5f).Shot("race-tutorial-finish.png");
    }

    private static void RaceAgainstTheField(Driver driver)
    {
        // Two laps, so that a bend for the drift still lies ahead after the ramp, however fast the garage made the car.
        var race = Begin(driver, new SeededRace("dune-hopper") { Racers = 6, Laps = 2 });
        driver.Until(() => race.IntroCameraUI.IsShowing && LoadingScreen.Instance is not { IsShowing: true }, 60f);
        driver.Then(1.5f).Shot("race-intro-orbit.png");
        race.IntroCameraUI.Hide();
        driver.Until(() => race.IntroSequences.IsPlaying).Then(1.2f).Shot("race-grid.png");
        SeaInBothForms(driver);
        driver.Until(() => race.State == RaceController.RaceState.WaitingToStart).Then(2.6f).Shot("race-start.png");

        driver.Until(() => race.State == RaceController.RaceState.Racing);
        driver.Console("autodrive");
        var car = race.PlayerVehicle!;
        // The start boost, or a pad, and the ramp, in the track's own order.
        var (boosted, jumped) = (false, false);
        driver.Until(
            () =>
            {
                if (!boosted && car.IsBoosting && car.RaceState.RaceTime > 0.6f)
                {
                    boosted = true;
                    driver.Then(0.3f).Shot("race-boost.png");
                }
                if (!jumped && !car.IsGrounded && car.Body.Velocity.Y > 1f)
                {
                    jumped = true;
                    driver.Then(0.25f).Shot("race-jump.png");
                }
                return boosted && jumped;
            },
            150f
        );
        Drift(driver, car);
        driver.Key(Key.Escape).Step(20).Shot("race-pause.png").Key(Key.Escape);
        driver.Until(() => race.State == RaceController.RaceState.Finished, 240f).Then(1.5f).Shot("race-results.png");
    }

    // On the next bend, as a player does it: turn in, then tap the brake.
    private static void Drift(Driver driver, Vehicle car)
    {
        driver.Until(() => MathF.Abs(car.SteerInput) > 0.5f && !car.RaceState.HasFinished, 60f, "a bend to drift on");
        var way = car.SteerInput > 0f ? Key.Right : Key.Left;
        car.VehicleAI.Enabled = false;
        // Both pedals together accelerate, so the brake goes on alone.
        driver.Hold(Key.Up).Hold(way).Then(0.1f).Hold(Key.Up, false).Hold(Key.Down);
        driver.Until(() => car.IsDrifting, 5f).Then(0.4f).Shot("race-drift.png");
        driver.Hold(Key.Down, false).Hold(way, false);
        car.VehicleAI.Enabled = true;
    }

    private static void Night(Driver driver)
    {
        var race = Begin(driver, new SeededRace("midnight-grand-prix") { Racers = 6 });
        driver.Until(() => FreeRace.SkipToStart(race), 60f);
        driver.Console("autodrive");
        driver.Then(7f).Shot("race-night.png");
        FacingBoard(driver, race.PlayerVehicle!);
    }

    // A board beside the road ahead that turns with the race's camera, so that it shows its face as the car comes up.
    private static void FacingBoard(Driver driver, Vehicle car)
    {
        var forward = car.Node.ToWorldDirection(Vector3.UnitZ);
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var white = new Material { Color = Color.Hex(0xFFF7ED), Shading = Shading.Unlit };
        var board = new Node("Facing board")
            .With(new FaceCamera())
            .Containing(
                new MeshRenderer(
                    Shapes.Quad(6f, 3f),
                    new Material { Color = Color.Hex(0xF97316), Shading = Shading.Unlit }
                ),
                // A chevron, whose point shows which way the board faces.
                new MeshRenderer(Shapes.Quad(1.9f, 0.55f), white).At(
                    new Vector3(0f, 0.6f, -0.05f),
                    Quaternion.Euler(0f, 0f, -40f)
                ),
                new MeshRenderer(Shapes.Quad(1.9f, 0.55f), white).At(
                    new Vector3(0f, -0.6f, -0.05f),
                    Quaternion.Euler(0f, 0f, 40f)
                )
            )
            .At(car.Node.Position + forward * 45f + side * 9f + Vector3.UnitY * 5f);
        driver.Add(board);
        driver.Then(0.3f).Shot("race-facing-board-far.png");
        driver.Then(1.2f).Shot("race-facing-board-near.png");
        board.Destroy();
    }

    private static void GhostDuel(Driver driver)
    {
        var timeTrial = new SeededRace("harbour-ring") { EventType = EventType.TimeTrial, Laps = 1 };
        var race = Begin(driver, timeTrial);
        driver.Until(() => FreeRace.SkipToStart(race), 60f);
        driver.Console("autodrive");
        driver.Until(() => race.PlayerVehicle!.RaceState.HasFinished, 200f).Then(1f);
        var ghost = new VehicleRecording(race.PlayerRecording!.ToByteArray());
        race.ResetForRestart();

        race = Begin(
            driver,
            timeTrial with
            {
                // A rival as the backend finds one, with a flag, an icon and trophies on the card.
                Opponent = new PlaySession.PlaySessionOpponent(
                    "tour-rival",
                    "KX7Q2",
                    "Mika",
                    1280,
                    85,
                    "GB_ENG",
                    "stripe_orange",
                    ghost.RaceFinishTime,
                    ghost
                ),
            }
        );
        driver.Until(
            () =>
            {
                if (race.IntroCameraUI.IsShowing)
                    race.IntroCameraUI.Hide();
                return race.TimeTrialPreRaceUI.IsShowing && LoadingScreen.Instance is not { IsShowing: true };
            },
            60f
        );
        driver.Then(0.8f).Shot("race-ghost-versus.png");
        driver.Until(() => FreeRace.SkipToStart(race), 60f);
        driver.Hold(Key.Up).Then(1.2f).Hold(Key.Up, false).Console("autodrive");
        driver.Then(3f).Shot("race-ghost-duel.png");

        // No race of the game's shows the time trial's own clock yet, so it is set up by hand here.
        race.TimeTrialUI.Setup(race.PlayerVehicle!);
        driver.Then(0.5f).Shot("race-time-trial-clock.png");
        race.TimeTrialUI.Hide();
    }

    // The sea that a fast machine races over, and the one that a slow machine does, from one spot over the grid.
    private static void SeaInBothForms(Driver driver)
    {
        if (WaterQuality.Instance is not { } sea)
            return;

        // A fast machine's score keeps the sea as it is, so the tour stands in for a slow one meanwhile.
        var quality = QualityManager.Required;
        var (hadScore, score) = (quality.HasRunBenchmark, quality.BenchmarkScore);
        quality.SetBenchmarkScore(QualityManager.NormalScore);
        sea.ToggleLowQualityWater(false);
        driver.Step().Shot("race-sea-fine.png");
        sea.ToggleLowQualityWater(true);
        driver.Step().Shot("race-sea-simple.png");
        if (hadScore)
            quality.SetBenchmarkScore(score);
        else
            quality.ResetBenchmark();
    }

    // Game seconds: a hurried tour runs many frames to each real one.
    private static Driver Then(this Driver driver, float seconds)
    {
        var end = Time.Game + seconds;
        return driver.Until(() => Time.Game >= end, float.PositiveInfinity);
    }

    private static RaceController Begin(Driver driver, SeededRace race) =>
        driver.Await(RaceStartup.Begin(race), seconds: 300f);
}
