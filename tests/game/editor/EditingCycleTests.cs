/*
 * Plays the same round of editing and test driving many times, then compares the scene and the
 * managed heap with a baseline. Each round opens the loop, closes it, drives it and returns to
 * editing, so it ends in the state it began in. That is why the node counts must match exactly,
 * while memory gets a margin.
 */
using Vantor.Game.Editor;
using Vantor.Game.Racing;
using Vantor.Game.Track;

namespace Vantor.Tests.Game.Editor;

// The memory of the whole process is measured, so nothing else may run meanwhile.
[CollectionDefinition(nameof(EditingCycleTests), DisableParallelization = true)]
public sealed class EditingCycleCollection;

[Collection(nameof(EditingCycleTests))]
public sealed class EditingCycleTests
{
    [Fact]
    public void Editing_and_test_driving_twenty_times_over_leaves_the_scene_and_the_memory_as_they_were()
    {
        using var player = new EditorSession();
        player.NewTrack(TrackType.Arcade).BuildLoop();
        // Two rounds run before measuring, so that what is created once and then kept is already
        // in the baseline.
        Cycle(player, 2);
        var (nodes, memory) = (CountNodes(player), GC.GetTotalMemory(forceFullCollection: true));

        Cycle(player, 20);

        Assert.Equal(nodes, CountNodes(player));
        // Memory may shrink by any amount, but may grow by no more than 32 MiB (32 × 1,048,576
        // bytes).
        Assert.InRange(GC.GetTotalMemory(forceFullCollection: true) - memory, long.MinValue, 32L << 20);
    }

    private static void Cycle(EditorSession player, int times)
    {
        for (var i = 0; i < times; i++)
        {
            player.Editor.RemoveLastTrackPiece();
            player.Settled().Place();
            player.Until(() => player.Layout.CurrentTrackState == TrackState.Circuit, 5f, "the circuit again");
            player.Await(player.Editor.TestTrack());
            player.Until(() => RaceController.Required.PlayerVehicle is not null, 20f, "the test drive");
            player.Wait(0.5f);
            RaceController.Required.QuitRace();
            player.Until(() => player.Editor.CurrentEditMode == TrackEditor.EditMode.Track, 5f, "editing again");
            player.Settled();
        }
    }

    private static int CountNodes(EditorSession player)
    {
        player.Step(3);
        return player.App.Scenes.Roots.Sum(root => root.Tree().Count());
    }
}
