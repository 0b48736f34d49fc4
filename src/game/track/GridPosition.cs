using System.Text.Json.Serialization;

namespace Vantor.Game.Track;

/// <summary>A place on the track grid, in half cells across and levels up. It need not be whole.</summary>
public readonly record struct GridPosition(
    [property: JsonPropertyName("_x")] float X,
    [property: JsonPropertyName("_y")] float Y,
    [property: JsonPropertyName("_z")] float Z
)
{
    public static GridPosition operator +(GridPosition a, GridPosition b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static GridPosition operator -(GridPosition a, GridPosition b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    /// <param name="rotation">0 to 3 quarter turns, anticlockwise seen from above.</param>
    public static GridPosition Rotate(GridPosition gridPosition, int rotation)
    {
        var (x, y, z) = gridPosition;
        return rotation switch
        {
            0 => gridPosition,
            1 => new GridPosition(-z, y, x),
            2 => new GridPosition(-x, y, -z),
            3 => new GridPosition(z, y, -x),
            _ => throw new InvalidOperationException($"Invalid rotation {rotation}"),
        };
    }
}
