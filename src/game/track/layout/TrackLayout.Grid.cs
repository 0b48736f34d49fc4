using Vantor.Game.Core;

namespace Vantor.Game.Track.Layout;

public sealed partial class TrackLayout
{
    /// <summary>Where grid position (0, 0, 0) lies in the layout; centring a track moves it.</summary>
    public Vector3 GridOffset { get; set; }

    private Vector3 GridStep =>
        new(TrackTypeConfig.GridWidth / 2f, TrackTypeConfig.VerticalUnitSize, TrackTypeConfig.GridWidth / 2f);

    public GridPosition PositionToGridPosition(Vector3 position)
    {
        var steps = (position - GridOffset) / GridStep;
        return new GridPosition(steps.X, steps.Y, steps.Z);
    }

    public Vector3 GridPositionToPosition(GridPosition gridPosition) =>
        GridOffset + new Vector3(gridPosition.X, gridPosition.Y, gridPosition.Z) * GridStep;

    /// <summary>Decorations stand anywhere: nothing is snapped.</summary>
    public Vector3 FindNearestPositionOnGrid(Vector3 position) => position;

    /// <summary>The sides by which a piece must turn anticlockwise, from the one before it, for the two anchors to face.</summary>
    /// <param name="first">The last anchor of the piece before.</param>
    /// <param name="second">The first anchor of the new piece.</param>
    public int CalculateRelativeRotationBetween(AnchorPosition first, AnchorPosition second)
    {
        var sides = TrackTypeConfig.PieceSides;
        return MathUtils.Mod(second.PieceSide + sides / 2 - first.PieceSide, sides);
    }
}
