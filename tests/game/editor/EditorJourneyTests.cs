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
        using var player = new EditorSession(firstVisit: true);
        player.Click($"#{type}");
        player.Sees("Build your own track").Click("#Continue").NoLongerSees("Build your own track");
        player.Until(() => player.Editor.CurrentTrackPiecePreview is not null, 10f, "the first preview");
        foreach (var piece in road)
            PickAndPlace(player, piece);
        player.Until(() => player.Layout.CurrentTrackState == state, 5f, "a finished track");

        // Back a little with the wheel, then a tree is dragged off the road onto the grass beside it.
        player.Wheel(new Vector2(640f, 400f), -3f).Wait(0.5f);
        player.Click("#Vegetation").Until(() => player.Editor.CurrentDecorationPiecePreview is not null, 10f, "a tree");
        var tree = player.Editor.CurrentDecorationPiecePreview!;
        foreach (var aside in new[] { -260f, 260f, -420f, 420f })
        {
            player.Wait(0.5f);
            var grip = player.Editor.TrackEditorUI.DecorationHandles.Node.Find("Move")!.Rect.OnCanvas.Center;
            player.Drag(grip, new Vector2(640f + aside, 420f), rest: 0.2f).Wait(0.5f);
            if (player.Editor.CanPlaceCurrentPiece && player.Shows("#Place decoration"))
                break;
        }
        player.Click("#Place decoration");
        Assert.Equal([tree], player.Layout.DecorationPieces);

        player.Click("#Test").Until(() => RaceController.Required.PlayerVehicle is not null, 20f, "the test drive");
        Assert.Equal(TrackEditor.EditMode.Testing, player.Editor.CurrentEditMode);
        Assert.False(player.Shows("#Share"));
        player.Wait(2f);
        RaceController.Required.QuitRace();
        player.Until(() => player.Editor.CurrentEditMode == TrackEditor.EditMode.Track, 5f, "editing again");
        Assert.False(player.Editor.IsTrackVerified);
        player.Click("#Track name").Sees("Name your track").Type("First Try").Click("#Confirm");
        player.Until(() => player.Editor.CurrentTrackSaveEntry.Name == "first try", 5f, "the name");
        player.Sees("first try");

        var save = TrackSaveSystem.Load(player.Editor.CurrentTrackSaveEntry)!;
        Assert.Equal(road.Length, save.TrackPieces.Length);
        Assert.Single(save.DecorationPieces);
        Assert.Equal(type, save.TrackType);
    }

    // A drag on the carousel brings the piece to its middle, and the handle at the end of the track places it.
    private static void PickAndPlace(EditorSession player, string assetName)
    {
        var picker = player.Editor.TrackEditorUI.Picker;
        var config = WorldPieceConfigs.Instance.GetTrackPieceConfig(assetName)!;
        player.Until(() => !picker.IsHidden && !picker.IsShowingOrHiding, 5f, "the picker");
        var steps =
            picker.Buttons.ToList().FindIndex(button => button.CurrentWorldPiece == config)
            - MathF.Round(picker.CurrentPosition);
        if (steps != 0)
        {
            var middle = player.Screen.Find("#Piece").MaxBy(piece => piece.Rect.OnCanvas.Width)!.Rect.OnCanvas.Center;
            player.Drag(middle, middle - new Vector2(0f, steps * 124f), rest: 0.1f);
        }
        player.Until(
            () => player.Editor.CurrentTrackPiecePreview?.Config == config && player.Editor.CanPlaceCurrentPiece,
            10f,
            $"a place for {assetName}, not {picker.CurrentTrackPieceConfig} or {player.Editor.SelectedWorldPieceEditorController?.PlacementState}"
        );
        var before = player.Layout.TrackPieces.Count;
        player.Click("#Place");
        player.Until(() => player.Layout.TrackPieces.Count == before + 1, 5f, $"{assetName} placed");
    }

    private static TrackPieceButton? ButtonOf(TrackPiecePickerUI picker, WorldPieceConfig config) =>
        picker.Buttons.FirstOrDefault(button => button.CurrentWorldPiece == config);
}
