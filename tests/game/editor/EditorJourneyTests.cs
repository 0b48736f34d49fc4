/*
 * Takes one track from the first visit to a saved file, relying on EditorHands for the mouse work
 * of placing pieces and trees. The order matters: the road must be finished before the test drive,
 * and the drive must be over before the name is given. The save is then read back from disk and
 * compared with what was built.
 */
using Vantor.Game.Editor;
using Vantor.Game.Editor.UI.Picker;
using Vantor.Game.Racing;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;
using Vantor.Game.Track.Save;

namespace Vantor.Tests.Game.Editor;

/// <summary>A new player snaps a track together, decorates it, drives it, names it and saves it, with the mouse.</summary>
public sealed class EditorJourneyTests
{
    /// <summary>
    /// The Arcade road leads back into its start piece and so ends as a circuit; the Motorsport
    /// road stops at a finish piece and so counts as point to point.
    /// </summary>
    [Theory]
    [InlineData(
        TrackType.Arcade,
        new[] { "ArcadeBend", "ArcadeBend", "ArcadeLongStraight", "ArcadeBend", "ArcadeBend" },
        TrackState.Circuit
    )]
    [InlineData(
        TrackType.Motorsport,
        new[] { "MotorsportStraight", "MotorsportBend", "MotorsportStraight", "MotorsportFinish" },
        TrackState.PointToPoint
    )]
    public void A_track_is_built_decorated_named_and_saved_with_the_mouse(
        TrackType type,
        string[] road,
        TrackState state
    )
    {
        // A first visit leaves the tutorial unmarked, so its hint appears and has to be dismissed
        // before building.
        using var player = new EditorSession(firstVisit: true);
        player.Click($"#{type}");
        player.Sees("Build your own track").Click("#Continue").NoLongerSees("Build your own track");
        player.Until(() => player.Editor.CurrentTrackPiecePreview is not null, 10f, "the first preview");
        foreach (var piece in road)
            EditorHands.PickAndPlaceWithTheMouse(player, piece);
        player.Until(() => player.Layout.CurrentTrackState == state, 5f, "a finished track");

        // Back a little with the wheel, then a tree is dragged off the road onto the grass beside it.
        player.Wheel(new Vector2(640f, 400f), -3f).Wait(0.5f);
        var tree = EditorHands.DecorateWithTheMouse(player);
        Assert.Equal([tree], player.Layout.DecorationPieces);

        player.Click("#Test").Until(() => RaceController.Required.PlayerVehicle is not null, 20f, "the test drive");
        Assert.Equal(TrackEditor.EditMode.Testing, player.Editor.CurrentEditMode);
        Assert.False(player.Shows("#Share"));
        Assert.Equal("editor_test", RaceController.Required.GetAnalyticsRaceMode());
        player.Wait(2f);
        RaceController.Required.QuitRace();
        player.Until(() => player.Editor.CurrentEditMode == TrackEditor.EditMode.Track, 5f, "editing again");
        // The drive was quit after two seconds, and that must not count as verifying the track.
        Assert.False(player.Editor.IsTrackVerified);
        var start = (StartTrackPiece)player.Layout.TrackPieces[0];
        player.Step(2);
        // The race lit the start piece's countdown; back in the editor, none of its objects may
        // still be active.
        Assert.DoesNotContain(start.CountdownObjects, light => light.IsActive);
        // Building goes on under a road's tab, not the tree's.
        Assert.DoesNotContain(
            player.Editor.TrackEditorUI.ModeSwitcher.CurrentMode,
            (WorldPieceType[])[WorldPieceType.Buildings, WorldPieceType.Vegetation]
        );
        player.Click("#Track name").Sees("Name your track").Type("First Try").Click("#Confirm");
        // The name typed as "First Try" is stored in lower case.
        player.Until(() => player.Editor.CurrentTrackSaveEntry.Name == "first try", 5f, "the name");
        player.Sees("first try");

        var save = TrackSaveSystem.Load(player.Editor.CurrentTrackSaveEntry)!;
        // The saved list leaves out the start piece, so it is as long as the road: 5 for Arcade
        // and 4 for Motorsport.
        Assert.Equal(road.Length, save.TrackPieces.Length);
        Assert.Single(save.DecorationPieces);
        Assert.Equal(type, save.TrackType);
    }
}
