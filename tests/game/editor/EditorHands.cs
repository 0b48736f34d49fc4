using Vantor.Game.Editor;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Game.Editor;

/// <summary>What any player in the editor does to lay a road: choose a piece, wait for its verdict, put it down.</summary>
public static class EditorHands
{
    /// <summary>Round to the right and back into the start piece.</summary>
    public static readonly string[] Loop =
    [
        "ArcadeBend",
        "ArcadeBend",
        "ArcadeLongStraight",
        "ArcadeBend",
        "ArcadeBend",
    ];

    private static TrackEditor Editor => TrackEditor.Required;

    public static void Choose(Player player, string assetName, bool reversed = false)
    {
        var config = WorldPieceConfigs.Instance.GetTrackPieceConfig(assetName)!;
        Editor.TrackEditorUI.Picker.SelectTrackPiece(config, reversed, instant: true);
        Settled(player);
    }

    public static void Settled(Player player)
    {
        player.Until(
            () => !Editor.IsBusySpawning && Editor.SelectedWorldPieceEditorController is not { IsTesting: true },
            10f,
            "the piece at hand to settle"
        );
        player.Step(4);
    }

    public static void Place(Player player, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Settled(player);
            var before = Editor.TrackLayout.TrackPieces.Count;
            Editor.PlaceCurrentTrackPiece();
            Assert.True(Editor.TrackLayout.TrackPieces.Count == before + 1, $"piece {before + 1} was refused");
        }
        Settled(player);
    }

    public static void BuildLoop(Player player, IEnumerable<string>? pieces = null)
    {
        foreach (var piece in pieces ?? Loop)
        {
            Choose(player, piece);
            Place(player);
        }
        player.Until(() => Editor.TrackLayout.CurrentTrackState == TrackState.Circuit, 5f, "a circuit");
        Settled(player);
    }

    /// <summary>A plant beside the road, where the first free place of a few is.</summary>
    public static void Decorate(Player player)
    {
        if (Editor.CurrentEditMode != TrackEditor.EditMode.Decoration)
            player.Click("#Vegetation");
        else
        {
            // The tab is open already: the player picks the same plant again from its picker.
            var plant = Editor.WorldPiecesCatalogue.GetAvailablePieces(WorldPieceType.Vegetation).First();
            player.Await(Editor.SetCurrentDecorationPiece(plant));
        }
        player.Until(() => Editor.CurrentDecorationPiecePreview is not null, 10f, "a plant");
        Settled(player);
        var controller = Editor.ControllerOf(Editor.CurrentDecorationPiecePreview!)!;
        foreach (
            var place in (Vector3[])[new(-60f, 0f, 30f), new(-60f, 0f, -30f), new(0f, 0f, -60f), new(60f, 0f, -60f)]
        )
        {
            controller.MoveTo(place, testValidity: true);
            Settled(player);
            if (Editor.CanPlaceCurrentPiece)
                break;
        }
        var before = Editor.TrackLayout.DecorationPieces.Count;
        Editor.PlaceCurrentDecorationPiece();
        Settled(player);
        Assert.Equal(before + 1, Editor.TrackLayout.DecorationPieces.Count);
    }
}
