namespace Vantor.Game.Track.Terrain;

/// <summary>The texels of a height map over a footprint: row after row, with the middle one at the origin.</summary>
public sealed class TexelGrid
{
    /// <param name="resolution">Local units to a texel, roughly.</param>
    public TexelGrid(Vector2 size, float resolution)
    {
        Width = MathX.RoundToInt(size.X / resolution) + 1;
        Height = MathX.RoundToInt(size.Y / resolution) + 1;
        WorldToTextureScaleFactor = Math.Max(Width, Height) / MathF.Max(size.X, size.Y);
    }

    public int Width { get; }
    public int Height { get; }
    public int Count => Width * Height;

    /// <summary>Texels to a local unit, along both axes.</summary>
    public float WorldToTextureScaleFactor { get; }

    public bool TryGetIndex(float localX, float localZ, out int index)
    {
        var column = MathX.FloorToInt(Width * 0.5f + localX * WorldToTextureScaleFactor);
        var row = MathX.FloorToInt(Height * 0.5f + localZ * WorldToTextureScaleFactor);
        index = column + Width * row;
        return (uint)column < Width && (uint)row < Height;
    }

    /// <summary>The middle of a texel, in local x and z.</summary>
    public Vector2 CentreOf(int column, int row) =>
        new Vector2(column + 0.5f - Width * 0.5f, row + 0.5f - Height * 0.5f) / WorldToTextureScaleFactor;

    /// <summary>A map's value at a texel, or at the nearest one on the grid.</summary>
    public T Sample<T>(T[] map, int column, int row) =>
        map[Math.Clamp(column, 0, Width - 1) + Width * Math.Clamp(row, 0, Height - 1)];

    /// <summary>A new map, from the value for each column and row.</summary>
    public T[] Map<T>(Func<int, int, T> valueAt)
    {
        var map = new T[Count];
        for (var row = 0; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
                map[column + Width * row] = valueAt(column, row);
        }
        return map;
    }
}
