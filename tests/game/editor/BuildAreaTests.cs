/*
 * Checks how the editor's boundary walls react to the piece being placed, and how they fade. Each
 * test opens a new arcade track in its own editor session, since the boundary belongs to the
 * running editor. Moves are followed by Settled before the outcome of the validity test is read.
 */
using Vantor.Game.Editor.Placement;
using Vantor.Game.Track;

namespace Vantor.Tests.Game.Editor;

public sealed class BuildAreaTests : IDisposable
{
    private readonly EditorSession _player = new();

    public BuildAreaTests() => _player.NewTrack(TrackType.Arcade);

    private TrackEditorWorldBoundary Boundary => _player.Editor.Boundary;

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_piece_near_a_wall_shows_it_and_one_outside_shows_it_red_and_cannot_be_placed()
    {
        var preview = _player.Editor.SelectedWorldPieceEditorController!;
        var half = Boundary.Node.LocalScale.X / 2f;

        // Taking off half the piece's width leaves 15 units between the wall and the piece's edge,
        // not its centre.
        preview.MoveTo(new Vector3(half - 15f - PieceHalfWidth(preview), 4.5f, 0f), testValidity: true);
        _player.Settled();
        Boundary.SetCurrentBuildingLocationPosition(preview);
        Assert.Equal(0.55f, Boundary.TargetAlpha, 2);

        preview.MoveTo(new Vector3(half + 40f, 4.5f, 0f), testValidity: true);
        _player.Settled();
        Assert.False(preview.IsWithinWorldBounds);
        Assert.False(_player.Editor.CanPlaceCurrentPiece);
        _player.Until(() => _player.Editor.TrackEditorUI.ErrorWindow.Visible, 2f, "the build-area message");

        // The same place outside the walls counts as inside when the move skips the validity test,
        // so the flag tells the result of the last move and not plain geometry.
        preview.MoveTo(new Vector3(half + 40f, 4.5f, 0f), testValidity: false);
        Assert.True(preview.IsWithinWorldBounds);
    }

    [Fact]
    public void The_walls_fade_at_a_steady_rate_and_stay_hidden_during_a_test_drive()
    {
        Boundary.TargetAlpha = 0.8f;
        _player.Wait(0.2f);
        // At a steady rate, reaching 0.8 within 0.5 needs at least 1.6 per unit of time, which
        // gives 0.32 here.
        Assert.InRange(Boundary.CurrentAlpha, 0.3f, 0.45f);
        _player.Wait(0.3f);
        Assert.Equal(0.8f, Boundary.CurrentAlpha, 2);

        Boundary.FadeOutForTest();
        _player.Wait(2f);
        Assert.Equal(0f, Boundary.CurrentAlpha, 2);
    }

    private static float PieceHalfWidth(WorldPieceEditorController controller)
    {
        var bounds = controller.WorldPiece.GetBoundsInOtherTransformsSpace(controller.PlacementCollision);
        return bounds.Size.X / 2f;
    }
}
