/*
 * Drives the track editor in a windowless game and reports how nodes and managed memory change
 * over many rounds. Measure builds a closed circuit, runs a few warm-up rounds, takes a census,
 * runs the counted rounds and takes another. Each round must end as it began, with a closed
 * circuit in track editing mode, or the two censuses would compare different states.
 */
using System.CommandLine;
using System.Text.Json;
using Vantor.Engine.Hosting;
using Vantor.Game;
using Vantor.Game.Editor;
using Vantor.Game.Racing;
using Vantor.Game.Track;
using Vantor.Tools.Scripts;
using Vantor.Tools.Touring;

namespace Vantor.Tools.Bench;

/// <summary>
/// Does editing and test-driving, over and over, leave anything behind? Counts the scene's nodes and the managed
/// memory after a full collection, once the first rounds have warmed every cache, and again after many more.
/// </summary>
public static class EditorBench
{
    private const int WarmUpRounds = 2;
    private const int Rounds = 20;

    public static Command Create()
    {
        var command = new Command("editor", $"Memory and nodes after {Rounds} rounds of editing and test-driving");
        command.SetAction(_ => Console.WriteLine(JsonSerializer.Serialize(Measure())));
        return command;
    }

    private static object Measure()
    {
        using var game = new HeadlessGame();
        VantorGame.Install(game.App);
        var driver = new Driver(game);
        driver.Console("editor");
        driver.Until(() => TrackEditor.Instance is { IsStarted: true }, 60f, "the editor");
        driver.Click("#Arcade").Until(() => TrackEditor.Required.CurrentTrackPiecePreview is not null, 30f);
        var editor = TrackEditor.Required;
        EditorTour.BuildCircuit(driver, editor);
        // Round removes and replaces the last piece and then waits for a circuit, so the track has
        // to be closed before the first round.
        driver.Until(() => editor.TrackLayout.CurrentTrackState == TrackState.Circuit, 10f, "a circuit");

        // These rounds fill the caches before the first census; otherwise one-time allocations
        // would look like growth per round.
        Round(driver, editor, WarmUpRounds);
        var before = Census(driver);
        Round(driver, editor, Rounds);
        var after = Census(driver);
        // The growth per round is in whole kilobytes, cut towards zero: 2,048,000 bytes more is
        // 2000 KB, or 100 a round over 20 rounds, while growth under 20 KB shows as 0.
        return new
        {
            rounds = Rounds,
            nodes_before = before.Nodes,
            nodes_after = after.Nodes,
            managed_mb_before = Math.Round(before.Bytes / 1048576.0, 1),
            managed_mb_after = Math.Round(after.Bytes / 1048576.0, 1),
            managed_kb_per_round = (after.Bytes - before.Bytes) / 1024 / Rounds,
        };
    }

    // One round: the last piece taken back and put down again, then a short test drive and back to editing.
    private static void Round(Driver driver, TrackEditor editor, int times)
    {
        for (var i = 0; i < times; i++)
        {
            editor.RemoveLastTrackPiece();
            // Placing has to wait until the editor accepts the piece again, which may take some
            // frames after the removal.
            driver.Until(() => editor.CanPlaceCurrentPiece, 10f, "the piece back at hand");
            editor.PlaceCurrentTrackPiece();
            driver.Until(() => editor.TrackLayout.CurrentTrackState == TrackState.Circuit, 10f, "the circuit again");
            driver.Await(editor.TestTrack());
            // The player's vehicle shows that the test drive is really running; the half second
            // after it lets some frames of driving pass before quitting.
            driver.Until(() => RaceController.Instance?.PlayerVehicle is not null, 30f, "the test drive").Wait(0.5f);
            RaceController.Required.QuitRace();
            driver.Until(() => editor.CurrentEditMode == TrackEditor.EditMode.Track, 10f, "editing again").Wait(0.5f);
        }
    }

    private static (int Nodes, long Bytes) Census(Driver driver)
    {
        // Gives work left from the last round a moment to finish before anything is counted.
        driver.Wait(0.2f);
        var nodes = driver.App.Scenes.Roots.Sum(root => root.Tree().Count());
        // The forced collection leaves garbage out of the figure, so a rise means memory that is
        // still reachable.
        return (nodes, GC.GetTotalMemory(forceFullCollection: true));
    }
}
