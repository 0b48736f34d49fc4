namespace Vantor.Game.Track.Terrain;

public enum ThresholdComparison
{
    GreaterThan,
    LessThan,
}

/// <summary>Picture filters for height maps and masks. Each leaves its input alone, and changes only masked texels.</summary>
public static class HeightMapFilters
{
    // One row of a Gaussian kernel of standard deviation 1; the 5 x 5 kernel is its product with itself.
    private static readonly float[] BlurCoefficients = [0.06136f, 0.24477f, 0.38774f, 0.24477f, 0.06136f];

    extension(TexelGrid grid)
    {
        /// <summary>Each step lifts every texel at or under 0 to the highest of its neighbours.</summary>
        public float[] Dilate(float[] heights, int times, bool[]? mask = null) =>
            Repeat(
                grid,
                heights,
                times,
                mask,
                (map, x, y) => grid.Sample(map, x, y) is > 0f and var own ? own : HighestAround(grid, map, x, y)
            );

        public float[] Blur(float[] heights, bool[]? mask, int times, bool increaseOnly = false) =>
            Repeat(
                grid,
                heights,
                times,
                mask,
                (map, x, y) =>
                    MathF.Max(MeanAround(grid, map, x, y), increaseOnly ? grid.Sample(map, x, y) : float.MinValue)
            );

        /// <summary>The texels outside a mask, grown until a distance field that fades over the given texels is half gone.</summary>
        public bool[] GrowOutside(bool[] mask, int distance)
        {
            var steps = Enumerable.Range(-distance, 2 * distance + 1).ToArray();
            var disc = steps
                .SelectMany(x => steps.Select(y => (X: x, Y: y)))
                .Where(step => step == default || new Vector2(step.X, step.Y).Length() < distance / 2f)
                .ToArray();
            return grid.Map((x, y) => disc.Any(step => !grid.Sample(mask, x + step.X, y + step.Y)));
        }

        /// <summary>Flat along the first and last rows, pointed at the middle of the first and last columns.</summary>
        public bool[] HexagonMask()
        {
            var (q, r) = (grid.Width / 4f, grid.Height / 2f);
            return grid.Map((x, y) => 2f * q * r - r * MathF.Abs(x - 2f * q) - q * MathF.Abs(y - r) >= 0f);
        }
    }

    /// <summary>True where the height is strictly beyond the threshold, on the side that the comparison names.</summary>
    public static bool[] Threshold(float[] heights, float threshold, ThresholdComparison comparison) =>
        comparison switch
        {
            ThresholdComparison.GreaterThan => Array.ConvertAll(heights, height => height > threshold),
            ThresholdComparison.LessThan => Array.ConvertAll(heights, height => height < threshold),
            _ => throw new ArgumentOutOfRangeException(nameof(comparison), comparison, null),
        };

    public static bool[] InvertMask(bool[] mask) => Array.ConvertAll(mask, isSet => !isSet);

    public static bool[] AndMasks(bool[] a, bool[] b) => Texelwise(a, (isSet, i) => isSet && b[i]);

    public static float[] MaskToFloatArray(bool[] mask, float whereSet, float whereClear) =>
        Array.ConvertAll(mask, isSet => isSet ? whereSet : whereClear);

    public static float[] ScaleHeights(float[] heights, float scale) =>
        Array.ConvertAll(heights, height => height * scale);

    public static float[] MultiplyHeights(float[] a, float[] b) => Texelwise(a, (height, i) => height * b[i]);

    /// <summary>Adds the second map, by the opacity, where there is no mask or the mask is set.</summary>
    public static float[] AddHeights(float[] a, float[] b, bool[]? mask = null, float opacity = 1f) =>
        Texelwise(a, (height, i) => mask is null || mask[i] ? height + b[i] * opacity : height);

    /// <summary>The value wherever the mask is <paramref name="maskValue"/>; elsewhere the height stays.</summary>
    public static float[] FillHeights(float[] heights, bool[] mask, bool maskValue, float value) =>
        Texelwise(heights, (height, i) => mask[i] == maskValue ? value : height);

    private static T[] Texelwise<T>(T[] first, Func<T, int, T> valueAt)
    {
        var result = new T[first.Length];
        for (var i = 0; i < result.Length; i++)
            result[i] = valueAt(first[i], i);
        return result;
    }

    private static float[] Repeat(
        TexelGrid grid,
        float[] heights,
        int times,
        bool[]? mask,
        Func<float[], int, int, float> filter
    )
    {
        for (var i = 0; i < times; i++)
        {
            var before = heights;
            heights = grid.Map(
                (x, y) => mask is null || grid.Sample(mask, x, y) ? filter(before, x, y) : grid.Sample(before, x, y)
            );
        }
        return heights;
    }

    private static float HighestAround(TexelGrid grid, float[] map, int x, int y)
    {
        var highest = float.MinValue;
        for (var i = 0; i < 9; i++)
            highest = MathF.Max(highest, grid.Sample(map, x + i % 3 - 1, y + i / 3 - 1));
        return highest;
    }

    private static float MeanAround(TexelGrid grid, float[] map, int x, int y)
    {
        var sum = 0f;
        for (var i = 0; i < 25; i++)
            sum += grid.Sample(map, x + i % 5 - 2, y + i / 5 - 2) * BlurCoefficients[i % 5] * BlurCoefficients[i / 5];
        return sum;
    }
}
