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

    // Points of the window where a tree is tried, one after another, until it stands on free grass.
    private static readonly (float X, float Y)[] GrassToTry =
    [
        (380f, 420f),
        (900f, 420f),
        (220f, 420f),
        (1060f, 420f),
        (640f, 600f),
        (300f, 600f),
        (980f, 600f),
        (640f, 250f),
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

    /// <summary>With the mouse: a drag on the carousel brings the piece to its middle, and the handle at the end of the track places it.</summary>
    public static void PickAndPlaceWithTheMouse(Player player, string assetName)
    {
        var picker = Editor.TrackEditorUI.Picker;
        var config = WorldPieceConfigs.Instance.GetTrackPieceConfig(assetName)!;
        player.Until(() => !picker.IsHidden && !picker.IsShowingOrHiding, 5f, "the picker");
        var steps =
            picker.Buttons.ToList().FindIndex(button => button.CurrentWorldPiece == config)
            - MathF.Round(picker.CurrentPosition);
        if (steps != 0)
        {
            player.Until(() => player.Screen.Find("#Piece").Any(), 5f, "the carousel's pieces");
            var middle = player.Screen.Find("#Piece").MaxBy(piece => piece.Rect.OnCanvas.Width)!.Rect.OnCanvas.Center;
            player.Drag(
                middle,
                middle - new Vector2(0f, steps * Vantor.Game.Editor.UI.Picker.TrackPiecePickerUI.DragPerPiece),
                rest: 0.1f
            );
        }
        player.Until(
            () => Editor.CurrentTrackPiecePreview?.Config == config && Editor.CanPlaceCurrentPiece,
            10f,
            $"a place for {assetName}, not {picker.CurrentTrackPieceConfig} or {Editor.SelectedWorldPieceEditorController?.PlacementState}"
        );
        var before = Editor.TrackLayout.TrackPieces.Count;
        player.Click("#Place");
        player.Until(() => Editor.TrackLayout.TrackPieces.Count == before + 1, 5f, $"{assetName} placed");
    }

    /// <summary>With the mouse: a tree from the Nature tab, dragged by its handle off the road onto the grass.</summary>
    public static DecorationPiece DecorateWithTheMouse(Player player)
    {
        player.Click("#Vegetation").Until(() => Editor.CurrentDecorationPiecePreview is not null, 10f, "a tree");
        var tree = Editor.CurrentDecorationPiecePreview!;
        foreach (var (x, y) in GrassToTry)
        {
            player.Wait(0.5f);
            var grip = Editor.TrackEditorUI.DecorationHandles.Node.Find("Move")!.Rect.OnCanvas.Center;
            player.Drag(grip, new Vector2(x, y), rest: 0.2f).Wait(0.5f);
            if (Editor.CanPlaceCurrentPiece && player.Shows("#Place decoration"))
                break;
        }
        var before = Editor.TrackLayout.DecorationPieces.Count;
        player.Click("#Place decoration");
        Assert.Equal(before + 1, Editor.TrackLayout.DecorationPieces.Count);
        Assert.Contains(tree, Editor.TrackLayout.DecorationPieces);
        return tree;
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
