/*
 * Checks the arithmetic that places pieces: where an anchor lies on a piece, how grid positions
 * turn, and how the layout converts between the grid and the world. GridTests needs no running
 * game, since a bare TrackPiece with a size and a number of sides is enough. LayoutGridTests asks
 * a live TrackLayout, because its answers depend on the track and on GridOffset.
 */
using Vantor.Game.Track;
using Vantor.Game.Track.Layout;

namespace Vantor.Tests.Game.Track.Layout;

public sealed class GridTests
{
    /// <summary>
    /// Cells and levels past the piece's end are pulled back to the nearest one. On this piece of
    /// width 3 and height 2, cell 5 lands where cell 2 does, level 4 counts as 1 and gives 3.5, and
    /// level -1 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 2, 0, 14f, 0f, 7f)]
    [InlineData(4, 0, 5, 4, 14f, 3.5f, 7f)]
    [InlineData(4, 1, 0, -1, 21f, 0f, 0f)]
    [InlineData(4, 2, 0, 1, -14f, 3.5f, -7f)]
    [InlineData(4, 3, 1, 0, -21f, 0f, 0f)]
    [InlineData(6, 0, 2, 0, 0f, 0f, 6.0622f)]
    [InlineData(6, 2, 0, 1, 5.25f, 3.5f, -3.0311f)]
    public void An_anchor_lies_on_the_edge_of_its_piece(
        int sides,
        int side,
        int cell,
        int level,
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
        // The sides of a square piece run from 0 to 3, so 4 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new AnchorPosition(4, 0, 0).GetAnchorLocalPosition(Piece(sides: 4))
        );
        Assert.Throws<InvalidOperationException>(() => GridPosition.Rotate(default, 4));
    }

    /// <summary>
    /// Each turn takes (x, z) to (-z, x) and leaves the height alone, so (1, 2) becomes (-2, 1).
    /// </summary>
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

public sealed class LayoutGridTests : IDisposable
{
    private readonly TrackWorld _world = new();

    private TrackLayout Layout => _world.Layout;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The result is firstSide - lastSide + 2, wrapped into 0 to 3, as two sides that meet face
    /// opposite ways. For 3 and 0 that is -1, which wraps to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0)] // straight on
    [InlineData(0, 3, 1)] // a quarter turn, its left side facing back
    [InlineData(0, 1, 3)]
    [InlineData(1, 1, 2)] // a half turn
    [InlineData(3, 0, 3)]
    [InlineData(2, 2, 2)]
    public void A_new_piece_turns_by_the_sides_that_bring_its_first_anchor_to_face_the_last(
        int lastSide,
        int firstSide,
        int turns
    )
    {
        _world.Build(TrackType.Arcade);

        Assert.Equal(turns, Layout.CalculateRelativeRotationBetween(new(lastSide, 0, 0), new(firstSide, 0, 0)));
    }

    [Fact]
    public void A_grid_position_is_free_and_follows_the_offset_both_ways()
    {
        _world.Build(TrackType.Arcade);
        Layout.GridOffset = new Vector3(-50f, 0f, 13.7f);
        var point = new Vector3(3.3f, 1.2f, -8.9f);

        TrackWorld.AssertNear(point, Layout.GridPositionToPosition(Layout.PositionToGridPosition(point)), 1e-4f);
        // The nearest position on the grid is the point itself, so nothing is snapped to whole
        // cells.
        Assert.Equal(point, Layout.FindNearestPositionOnGrid(point));
        // One grid unit is 7 across and 3.5 up, measured from the offset, so (7, 3.5, -14) gives
        // (1, 1, -2).
        Assert.Equal(
            new GridPosition(1f, 1f, -2f),
            Layout.PositionToGridPosition(Layout.GridOffset + new Vector3(7f, 3.5f, -14f))
        );
    }
}
