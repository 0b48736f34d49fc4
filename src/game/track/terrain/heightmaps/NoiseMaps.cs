/*
 * Sums several octaves of Perlin noise for each cell and stretches the result over the range found
 * in that map. The seed fixes one offset per octave, so equal arguments give equal maps.
 * GenerateNoiseMap does the work; the other two generators call it and then raise the values or
 * flatten the grid.
 */
namespace Vantor.Game.Track.Terrain;

/// <summary>Grids of seeded octave noise.</summary>
public static class NoiseMaps
{
    private const int OffsetRange = 100_000;
    private const float SmallestScale = 0.0001f;

    extension(Noise)
    {
        /// <summary>Values from 0 to 1, indexed [x, y].</summary>
        public static float[,] GenerateNoiseMap(
            int mapWidth,
            int mapHeight,
            int seed,
            float scale,
            int octaves,
            float persistance,
            float lacunarity,
            Vector2 offset
        )
        {
            var offsets = OctaveOffsets(seed, octaves, offset);
            // Cells are measured from the middle of the map, so a change of scale zooms about the
            // centre and not about a corner.
            var half = new Vector2(mapWidth, mapHeight) / 2f;
            // Guards the division below against a scale of zero.
            scale = scale <= 0f ? SmallestScale : scale;

            var map = new float[mapWidth, mapHeight];
            // The first cell sets only the maximum: 0.2, 0.9, 0.5 in that order end with a minimum
            // of 0.5.
            var (minimum, maximum) = (float.MaxValue, float.MinValue);
            for (var y = 0; y < mapHeight; y++)
            {
                for (var x = 0; x < mapWidth; x++)
                {
                    var value = map[x, y] = SumOctaves(
                        (new Vector2(x, y) - half) / scale,
                        offsets,
                        persistance,
                        lacunarity
                    );

                    // A new maximum is never taken for the minimum. The ground of every saved track rests on this.
                    if (value > maximum)
                        maximum = value;
                    else if (value < minimum)
                        minimum = value;
                }
            }
            // The range belongs to this one map, so the same seed at another size can give other
            // values for the same point.
            return Change(map, value => MathX.InverseLerp(minimum, maximum, value));
        }

        /// <summary>Values from <paramref name="minValue"/> to 1.</summary>
        public static float[,] GenerateNoiseMapWithMinValue(
            int mapWidth,
            int mapHeight,
            int seed,
            float scale,
            int octaves,
            float persistance,
            float lacunarity,
            Vector2 offset,
            float minValue
        ) =>
            Change(
                Noise.GenerateNoiseMap(mapWidth, mapHeight, seed, scale, octaves, persistance, lacunarity, offset),
                value => MathF.Min((1f - minValue) * value + minValue, 1f)
            );

        /// <summary>Values from 0 to 1, row after row.</summary>
        public static float[] GenerateNoiseMapFlatArray(
            int mapWidth,
            int mapHeight,
            int seed,
            float scale,
            int octaves,
            float persistance,
            float lacunarity,
            Vector2 offset
        )
        {
            var map = Noise.GenerateNoiseMap(
                mapWidth,
                mapHeight,
                seed,
                scale,
                octaves,
                persistance,
                lacunarity,
                offset
            );
            // Column first, then row, as in TexelGrid: at a width of 4, index 6 reads [2, 1].
            return [.. Enumerable.Range(0, map.Length).Select(i => map[i % mapWidth, i / mapWidth])];
        }
    }

    private static Vector2[] OctaveOffsets(int seed, int octaves, Vector2 offset)
    {
        var random = new Random(seed);
        // Drawn in order, x before y, so more octaves leave the earlier offsets as they were. Any
        // extra draw would change the maps of every seed.
        return [.. Enumerable.Range(0, octaves).Select(_ => new Vector2(Draw(), Draw()) + offset)];

        int Draw() => random.Next(-OffsetRange, OffsetRange);
    }

    /// <summary>
    /// With persistance 0.3 and lacunarity 3, three octaves weigh 1, 0.3 and 0.09 at frequencies 1,
    /// 3 and 9. The offset is added after the scaling, so lacunarity does not multiply it.
    /// </summary>
    private static float SumOctaves(Vector2 point, Vector2[] offsets, float persistance, float lacunarity)
    {
        var (sum, amplitude) = (0f, 1f);
        foreach (var offset in offsets)
        {
            sum += (Noise.Perlin(point.X + offset.X, point.Y + offset.Y) * 2f - 1f) * amplitude;
            amplitude *= persistance;
            point *= lacunarity;
        }
        return sum;
    }

    /// <summary>
    /// Overwrites the map it is given and returns that same array, so pass only a map that nobody
    /// else needs.
    /// </summary>
    private static float[,] Change(float[,] map, Func<float, float> change)
    {
        for (var x = 0; x < map.GetLength(0); x++)
        {
            for (var y = 0; y < map.GetLength(1); y++)
                map[x, y] = change(map[x, y]);
        }
        return map;
    }
}
