namespace Vantor.Game.Track.Terrain;

/// <summary>A cell of a flat grid; y runs along world z.</summary>
public readonly record struct GridPosition2D(int X, int Y)
{
    public static GridPosition2D operator +(GridPosition2D a, GridPosition2D b) => new(a.X + b.X, a.Y + b.Y);

    public static GridPosition2D operator -(GridPosition2D a, GridPosition2D b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>Turns a position about the origin by 0 to 3 quarter turns.</summary>
    public static GridPosition2D Rotate(GridPosition2D gridPosition, int rotation) =>
        rotation switch
        {
            0 => gridPosition,
            1 => new(-gridPosition.Y, gridPosition.X),
            2 => new(-gridPosition.X, -gridPosition.Y),
            3 => new(gridPosition.Y, -gridPosition.X),
            _ => throw new InvalidOperationException($"Invalid rotation {rotation}"),
        };

    public override string ToString() => $"{X},{Y}";
}
