using Vantor.Engine.Graphics;
using Vantor.Game.Editor.Placement;
using Vantor.Game.Track;

namespace Vantor.Tests.Game.Editor;

public sealed class TrackPlacementTests
{
    // Round to the right and back into the start piece.
    private static readonly string[] Loop =
    [
        "ArcadeBend",
        "ArcadeBend",
        "ArcadeLongStraight",
        "ArcadeBend",
        "ArcadeBend",
    ];

    // Three tight turns come back beside the start piece, so that the next straight lies on it.
    private static readonly string[] Hook = ["ArcadeTightBend", "ArcadeTightBend", "ArcadeTightBend"];

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void A_piece_that_overlaps_the_track_is_red_and_refused(int framesPerSecond)
    {
        using var player = new EditorSession(1f / framesPerSecond);
        player.NewTrack(TrackType.Arcade);
        foreach (var piece in Hook)
            player.Choose(piece).Place();

        player.Choose("ArcadeStraight");
        var blocked = player.Editor.SelectedWorldPieceEditorController!;
        Assert.Equal(PlacementState.Invalid, blocked.PlacementState);
        Assert.All(Drawn(player.Editor.CurrentTrackPiecePreview!.EditorGhost!), tint => Assert.True(tint.R > tint.G));
        Assert.False(player.Editor.CanPlaceCurrentPiece);
        player.Editor.PlaceCurrentTrackPiece();
        Assert.Equal(Hook.Length + 1, player.Layout.TrackPieces.Count);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(240)]
    public void The_piece_that_closes_a_circuit_is_accepted_and_leaves_no_preview(int framesPerSecond)
    {
        using var player = new EditorSession(1f / framesPerSecond);
        player.NewTrack(TrackType.Arcade);
        foreach (var piece in Loop)
            player.Choose(piece).Place();

        player.Until(() => player.Layout.CurrentTrackState == TrackState.Circuit, 5f, "a circuit");
        player.Settled();
        Assert.Null(player.Editor.CurrentTrackPiecePreview);
        Assert.True(player.Editor.IsTrackComplete);
    }

    // The tints of what is drawn of a piece: red over the wireframe of a piece that may not go there.
    private static Color[] Drawn(Node ghost)
    {
        Color[] tints =
        [
            .. ghost.Tree().Select(node => node.Get<MeshRenderer>()).OfType<MeshRenderer>().Select(r => r.Tint),
        ];
        Assert.NotEmpty(tints);
        return tints;
    }
}
