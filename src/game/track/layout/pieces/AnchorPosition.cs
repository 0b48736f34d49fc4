namespace Vantor.Game.Track.Layout;

/// <summary>A point on the edge of a piece's footprint, where its neighbour joins it.</summary>
public readonly record struct AnchorPosition
{
    private const float Root3 = 1.7320508f;

    private readonly int _height;

    /// <param name="pieceSide">Counted clockwise from +z.</param>
    /// <param name="rowOrColumn">The cell along that side, from -x or -z. Hexagons have only one.</param>
    /// <param name="height">Whole levels above the piece's base.</param>
    public AnchorPosition(int pieceSide, int rowOrColumn, int height) =>
        (PieceSide, RowOrColumn, _height) = (pieceSide, rowOrColumn, height);

    public int PieceSide { get; }
    public int RowOrColumn { get; }

    /// <summary>Levels above the piece's base.</summary>
    public float Height => _height;

    /// <summary>In the piece's own space. A cell or level that the piece does not have gives its nearest.</summary>
    public Vector3 GetAnchorLocalPosition(TrackPiece trackPiece)
    {
        var grid = trackPiece.TrackTypeConfig;
        var height = grid.VerticalUnitSize * Math.Clamp(Height, 0f, trackPiece.Height - 1);
        return grid.PieceSides switch
        {
            4 => AnchorLocalPositionFourSides(trackPiece, grid.GridWidth, height),
            6 => AnchorLocalPositionSixSides(grid.GridWidth, height),
            _ => throw new InvalidOperationException("Invalid number of sides"),
        };
    }

    private Vector3 AnchorLocalPositionFourSides(TrackPiece trackPiece, float gridWidth, float height)
    {
        var (right, front) = (trackPiece.Width * gridWidth / 2f, trackPiece.Length * gridWidth / 2f);
        var x = (Math.Clamp(RowOrColumn, 0, trackPiece.Width - 1) + 0.5f) * gridWidth - right;
        var z = (Math.Clamp(RowOrColumn, 0, trackPiece.Length - 1) + 0.5f) * gridWidth - front;
        return PieceSide switch
        {
            0 => new Vector3(x, height, front),
            1 => new Vector3(right, height, z),
            2 => new Vector3(x, height, -front),
            3 => new Vector3(-right, height, z),
            _ => throw new ArgumentOutOfRangeException("anchorPosition.PieceSide", PieceSide, null),
        };
    }

    private Vector3 AnchorLocalPositionSixSides(float gridWidth, float height) =>
        Quaternion.Euler(0f, PieceSide * 60, 0f) * new Vector3(0f, height, gridWidth * Root3 / 4f);
}
