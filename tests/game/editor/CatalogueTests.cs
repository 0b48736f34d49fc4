/*
 * Checks how the piece catalogue decides what may be used and how many remain. It is built from a
 * track type, a development flag and a function giving the number owned of a piece; uses are then
 * reported through PieceUsed and PieceUnUsed, and what remains is owned minus used. The tests
 * replace the ownership function with small lambdas, so no profile is needed.
 */
using Vantor.Game.Editor.Catalogue;
using Vantor.Game.Track.Layout;
using Vantor.Tests.Game.Track;

namespace Vantor.Tests.Game.Editor;

public sealed class CatalogueTests : IDisposable
{
    private readonly TrackWorld _world = new();

    private static TrackTypeConfig Arcade => TrackTypesConfig.Instance.ArcadeTrackTypeConfig;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Development_mode_offers_every_piece_of_the_track_type_without_limit()
    {
        // Ownership is zero throughout, so whatever is available below comes from the development
        // flag alone.
        var catalogue = new WorldPiecesCatalogue(Arcade, testingInEditor: true, _ => 0);
        var straight = Piece("ArcadeStraight");
        catalogue.PieceUsed(straight);

        Assert.Equal(WorldPiecesCatalogue.Unlimited, catalogue.GetNumberOfRemainingUses(straight));
        Assert.Empty(catalogue.GetUnavailablePieces(WorldPieceType.BasicTrack));
        Assert.NotEmpty(catalogue.GetAvailablePieces(WorldPieceType.Buildings));
        // The flag lifts the limits but not the track type: motorsport pieces stay out of an
        // arcade catalogue.
        Assert.Empty(catalogue.GetAvailablePieces(WorldPieceType.MotorsportBasicTrack));
    }

    [Fact]
    public void Owned_pieces_count_down_as_they_are_used_and_the_rest_are_locked()
    {
        var straight = Piece("ArcadeStraight");
        var catalogue = new WorldPiecesCatalogue(Arcade, testingInEditor: false, piece => piece == straight ? 3 : 0);
        List<(string, int)> reported = [];
        // The event carries the number left after the change, so three owned pieces report 2, 1, 0
        // and then 1 when one is given back.
        catalogue.OnWorldPieceUseCountChanged += (piece, left) => reported.Add((piece.AssetName, left));

        catalogue.PieceUsed(straight);
        catalogue.PieceUsed(straight);
        catalogue.PieceUsed(straight);
        catalogue.PieceUnUsed(straight);

        Assert.Equal(
            [("ArcadeStraight", 2), ("ArcadeStraight", 1), ("ArcadeStraight", 0), ("ArcadeStraight", 1)],
            reported
        );
        Assert.Equal([straight], catalogue.GetAvailablePieces(WorldPieceType.BasicTrack));
        Assert.False(catalogue.IsUnlocked(Piece("ArcadeBend")));
        Assert.DoesNotContain(catalogue.GetUnavailablePieces(WorldPieceType.Buildings), piece => piece.IsTutorialPiece);
        // The bend was never used, so there is no use to give back; the catalogue throws and does
        // not let the count go below zero.
        Assert.Throws<InvalidOperationException>(() => catalogue.PieceUnUsed(Piece("ArcadeBend")));
    }

    [Fact]
    public void Pieces_are_listed_by_order_and_a_track_may_use_more_than_is_owned()
    {
        var catalogue = new WorldPiecesCatalogue(Arcade, testingInEditor: false, _ => 1);
        var straight = Piece("ArcadeStraight");
        catalogue.PieceUsed(straight);
        catalogue.PieceUsed(straight);

        var orders = catalogue.GetAvailablePieces(WorldPieceType.BasicTrack).Select(piece => piece.Order).ToArray();
        Assert.Equal(orders.Order(), orders);
        // One owned minus two used gives -1: the catalogue neither refuses the second use nor
        // stops at zero.
        Assert.Equal(-1, catalogue.GetNumberOfRemainingUses(straight));
    }

    private static WorldPieceConfig Piece(string name) => WorldPieceConfigs.Instance.GetTrackPieceConfig(name)!;
}
