/*
 * Takes decorations through choosing, placing, selecting, dragging, deleting and loading in a
 * running editor. The constructor leaves each test with a plant as the current preview, still
 * unplaced. From there a controller moves the piece, Settled lets the editor catch up, and
 * PlaceCurrentDecorationPiece turns the preview into part of the layout. The catalogue's use
 * counts and the layout's list of pieces are the two records that placing and deleting have to
 * keep in step.
 */
using Vantor.Game.Editor;
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Game.Editor;

public sealed class DecorationTests : IDisposable
{
    private readonly EditorSession _player = new();

    public DecorationTests()
    {
        _player.NewTrack(TrackType.Arcade);
        _player.Click("#Vegetation");
        // The preview appears some time after the tab is clicked, so the tests may not touch it
        // before this wait has ended.
        _player.Until(() => Editor.CurrentDecorationPiecePreview is not null, 10f, "a plant");
        _player.Settled();
    }

    private TrackEditor Editor => _player.Editor;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_second_choice_takes_the_place_of_the_first_and_a_track_tab_brings_back_a_track_preview()
    {
        var first = Editor.CurrentDecorationPiecePreview!;
        var place = Editor.ControllerOf(first)!.ActualPosition;
        // Chooses another config than the first preview's, so that the replacement is a real
        // change; First throws if the catalogue offers only one plant.
        var other = Editor
            .WorldPiecesCatalogue.GetAvailablePieces(WorldPieceType.Vegetation)
            .First(piece => piece != first.Config);

        _player.Await(Editor.SetCurrentDecorationPiece(other));
        var second = Editor.CurrentDecorationPiecePreview!;
        Assert.NotSame(first, second);
        // Removal may be finished or only scheduled at this point, and either will do.
        Assert.True(first.IsDestroyed || first.Node.IsDoomed);
        Assert.Equal(place, Editor.ControllerOf(second)!.ActualPosition);

        _player.Click("#BasicTrack");
        _player.Until(() => Editor.CurrentTrackPiecePreview is not null, 5f, "a track preview");
        Assert.Null(Editor.CurrentDecorationPiecePreview);
        Assert.Equal(TrackEditor.EditMode.Track, Editor.CurrentEditMode);
    }

    // The catalogue is made anew when the track's type is set, as a load does; the pieces already out stay counted.
    [Fact]
    public void A_decoration_placed_before_the_track_type_is_set_again_can_still_be_deleted()
    {
        var plant = Editor.CurrentDecorationPiecePreview!;
        var controller = Editor.ControllerOf(plant)!;
        controller.MoveTo(new Vector3(-60f, 0f, 30f), testValidity: true);
        _player.Settled();
        Editor.PlaceCurrentDecorationPiece();
        _player.Settled();

        Editor.TrackTypeChanged(TrackType.Arcade);
        // The new catalogue has to start from the one plant already standing. If it started from
        // zero, the deletion below would give back a use that was never counted, which the
        // catalogue answers with an exception.
        Assert.Equal(1, Editor.WorldPiecesCatalogue.GetNumberOfPiecesUsed(plant.Config!));
        Editor.SelectDecorationPiece(plant);
        Editor.DeleteCurrentDecorationPiece();

        Assert.Equal(0, Editor.WorldPiecesCatalogue.GetNumberOfPiecesUsed(plant.Config!));
    }

    [Fact]
    public void A_placed_decoration_is_counted_can_be_chosen_by_a_tap_and_deleted()
    {
        var plant = Editor.CurrentDecorationPiecePreview!;
        var controller = Editor.ControllerOf(plant)!;
        controller.MoveTo(new Vector3(-60f, 0f, 30f), testValidity: true);
        _player.Settled();
        Assert.True(Editor.CanPlaceCurrentPiece);
        Editor.PlaceCurrentDecorationPiece();
        _player.Settled();
        Assert.Equal(1, Editor.WorldPiecesCatalogue.GetNumberOfPiecesUsed(plant.Config!));

        // Aims one unit above the piece's position, so that the tap falls on the plant and not on
        // the ground at its foot.
        var screen = Editor.MainCamera.WorldToScreen(controller.ActualPosition + Vector3.UnitY);
        Editor.TrackEditorUI.View.Tap(new Vector2(screen.X, screen.Y));
        Assert.Same(plant, Editor.SelectedDecorationPiece);

        Editor.DeleteCurrentDecorationPiece();
        Assert.Empty(_player.Layout.DecorationPieces);
        Assert.Equal(0, Editor.WorldPiecesCatalogue.GetNumberOfPiecesUsed(plant.Config!));
        Assert.Null(Editor.SelectedDecorationPiece);
    }

    [Fact]
    public void A_decoration_of_a_track_being_opened_drops_into_its_place_from_above()
    {
        var plant = Editor.CurrentDecorationPiecePreview!;
        Editor.ControllerOf(plant)!.MoveTo(new Vector3(-60f, 0f, 30f), testValidity: true);
        _player.Settled();
        Editor.PlaceCurrentDecorationPiece();
        _player.Settled();
        _player.Saved(Editor.SaveAs("garden"));

        // As the layout announces it, the editor has already lifted it above the place it is meant for; from then on
        // its height is noted every frame, however many frames the rest of the load takes.
        var lift = float.NaN;
        var heights = new HeightsSeen();
        void Announced(DecorationPiece piece)
        {
            lift = piece.Node.Position.Y - Editor.ControllerOf(piece)!.ActualPosition.Y;
            piece.Node.Add(heights);
        }
        // The handler has to be in place before the load begins, because it measures the lift at
        // the very moment a piece is announced. It is removed afterwards, as it would add the same
        // recorder to any later piece.
        _player.Layout.OnDecorationPieceSpawned += Announced;
        _player.Saved(Editor.Load(Vantor.Game.Track.Save.TrackSaveSystem.GetTrackSaveEntry("garden")!, false));
        _player.Layout.OnDecorationPieceSpawned -= Announced;
        var loaded = Assert.Single(_player.Layout.DecorationPieces);
        var place = Editor.ControllerOf(loaded)!.ActualPosition;
        // ActualPosition is where the piece belongs and the node's position is where it is drawn,
        // so their difference is the lift, scaled with the layout. If nothing was announced, lift
        // is still NaN and this fails.
        Assert.Equal(5f * _player.Layout.Node.Scale.X, lift, 2);

        _player.Wait(1.5f);
        Assert.True(
            heights.Seen[0] > place.Y + 0.5f,
            $"it stood in its place at once: {heights.Seen[0]} over {place.Y}"
        );
        // A height strictly between start and rest shows that the piece travelled down; a jump
        // from the top straight into place would leave none.
        Assert.Contains(heights.Seen, height => height > place.Y + 0.05f && height < heights.Seen[0] - 0.05f);
        Assert.Equal(place.Y, loaded.Node.Position.Y, 1);
        Assert.NotSame(plant, loaded);
    }

    [Fact]
    public void A_decoration_dropped_on_another_goes_back_to_where_it_stood()
    {
        var plant = Editor.CurrentDecorationPiecePreview!;
        var first = Editor.ControllerOf(plant)!;
        first.MoveTo(new Vector3(-60f, 0f, 30f), testValidity: true);
        _player.Settled();
        Editor.PlaceCurrentDecorationPiece();
        // The first plant has to be placed before this, since choosing a piece replaces a preview
        // that is still unplaced. Using the same config again gives a second, separate piece.
        _player.Await(Editor.SetCurrentDecorationPiece(plant.Config));
        var second = Editor.ControllerOf(Editor.CurrentDecorationPiecePreview!)!;
        second.MoveTo(new Vector3(-60f, 0f, -30f), testValidity: true);
        _player.Settled();
        Editor.PlaceCurrentDecorationPiece();
        _player.Settled();

        Editor.SelectDecorationPiece((DecorationPiece)second.WorldPiece);
        Editor.BeginDecorationPieceDrag();
        // Aims exactly at the first plant, 60 units from where the second stands, so the two are
        // certain to overlap.
        Editor.DragCurrentlySelectedDecorationPieceTo(first.ActualPosition);
        Editor.DropCurrentlySelectedDecorationPieceAt(first.ActualPosition);
        _player.Settled().Settled();

        // Height is left out of the comparison, and a distance below 1 is near enough. Dropped in
        // place, the piece would be 60 away.
        Assert.True(Vector3.Distance(second.ActualPosition.WithY(0f), new Vector3(-60f, 0f, -30f)) < 1f);
        Assert.Equal(Vantor.Game.Editor.Placement.PlacementState.Valid, second.PlacementState);
    }

    /// <summary>
    /// Notes its node's height once per frame. The first entry is therefore the first frame after
    /// it was added, which the drop test takes as the starting height.
    /// </summary>
    private sealed class HeightsSeen : Component
    {
        public List<float> Seen { get; } = [];

        protected override void Update() => Seen.Add(Node.Position.Y);
    }
}
