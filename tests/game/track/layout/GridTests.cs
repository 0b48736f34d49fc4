using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Game.Track.Layout;

public sealed class GridTests
{
    [Theory]
    [InlineData(4, 0, 2, 0f, 14f, 0f, 7f)]
    [InlineData(4, 0, 5, 4f, 14f, 3.5f, 7f)]
    [InlineData(4, 1, 0, -1f, 21f, 0f, 0f)]
    [InlineData(4, 2, 0, 1f, -14f, 3.5f, -7f)]
    [InlineData(4, 3, 1, 0f, -21f, 0f, 0f)]
    [InlineData(6, 0, 2, 0f, 0f, 0f, 6.0622f)]
    [InlineData(6, 2, 0, 1f, 5.25f, 3.5f, -3.0311f)]
    public void An_anchor_lies_on_the_edge_of_its_piece(
        int sides,
        int side,
        int cell,
        float level,
        float x,
        float y,
        float z
    ) =>
        TrackWorld.AssertNear(
            new Vector3(x, y, z),
            new AnchorPosition(side, cell, level).GetAnchorLocalPosition(Piece(sides))
        );

    [Fact]
    public void Sides_that_no_grid_has_are_refused()
    {
        Assert.Throws<InvalidOperationException>(() => new AnchorPosition().GetAnchorLocalPosition(Piece(sides: 5)));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new AnchorPosition(4, 0, 0f).GetAnchorLocalPosition(Piece(sides: 4))
        );
        Assert.Throws<InvalidOperationException>(() => GridPosition.Rotate(default, 4));
    }

    [Fact]
    public void A_grid_position_turns_anticlockwise() =>
        Assert.Equal(
            [new(1f, 5f, 2f), new(-2f, 5f, 1f), new(-1f, 5f, -2f), new GridPosition(2f, 5f, -1f)],
            Enumerable.Range(0, 4).Select(turns => GridPosition.Rotate(new GridPosition(1f, 5f, 2f), turns))
        );

    private static TrackPiece Piece(int sides) =>
        new()
        {
            Width = 3,
            Height = 2,
            TrackTypeConfig = new TrackTypeConfig { PieceSides = sides },
        };
}
