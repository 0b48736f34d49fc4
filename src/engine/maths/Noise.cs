namespace Vantor.Engine.Maths;

/// <summary>Smooth pseudo-random fields, the same on every machine.</summary>
public static class Noise
{
    private const float Diagonal = 0.70710678f;

    private static readonly Vector2[] Gradients =
    [
        new(1f, 0f),
        new(Diagonal, Diagonal),
        new(0f, 1f),
        new(-Diagonal, Diagonal),
        new(-1f, 0f),
        new(-Diagonal, -Diagonal),
        new(0f, -1f),
        new(Diagonal, -Diagonal),
    ];

    /// <summary>Gradient noise from 0 to 1, with features about one unit wide; 0.5 at whole coordinates.</summary>
    public static float Perlin(float x, float y)
    {
        var (cellX, cellY) = (MathX.FloorToInt(x), MathX.FloorToInt(y));
        var (u, v) = (x - cellX, y - cellY);
        var near = float.Lerp(Slope(cellX, cellY, u, v), Slope(cellX + 1, cellY, u - 1f, v), Fade(u));
        var far = float.Lerp(Slope(cellX, cellY + 1, u, v - 1f), Slope(cellX + 1, cellY + 1, u - 1f, v - 1f), Fade(u));
        return 0.5f + float.Lerp(near, far, Fade(v)) * Diagonal;
    }

    /// <summary>Octaves of <see cref="Perlin"/>, each twice as fine and half as strong; 0 to 1.</summary>
    public static float Fractal(float x, float y, int octaves)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var i = 0; i < octaves; i++)
        {
            sum += Perlin(x, y) * weight;
            total += weight;
            (x, y, weight) = (x * 2f + 17.3f, y * 2f + 5.9f, weight / 2f);
        }
        return sum / total;
    }

    /// <summary>An unrelated value from 0 to 1 for every cell.</summary>
    public static float White(int x, int y) => (Hash(x, y) >> 8) / (float)(1 << 24);

    private static float Slope(int x, int y, float u, float v) =>
        Vector2.Dot(Gradients[Hash(x, y) & 7], new Vector2(u, v));

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static uint Hash(int x, int y)
    {
        var hash = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return hash ^ hash >> 15;
    }
}
