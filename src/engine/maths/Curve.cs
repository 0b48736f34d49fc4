namespace Vantor.Engine.Maths;

/// <summary>
/// A function through keys with a slope at each, constant beyond its ends. In content it is a list of
/// <c>[x, y]</c> (straight lines between them) or <c>[x, y, slope]</c>.
/// </summary>
public sealed class Curve(params Curve.Key[] keys)
{
    public IReadOnlyList<Key> Keys => keys;

    public static Curve Linear(float x0, float y0, float x1, float y1) => new(new Key(x0, y0), new Key(x1, y1));

    public static Curve EaseInOut(float x0, float y0, float x1, float y1) =>
        new(new Key(x0, y0, 0f), new Key(x1, y1, 0f));

    public float Evaluate(float x)
    {
        if (x <= keys[0].X)
            return keys[0].Y;

        for (var i = 1; i < keys.Length; i++)
        {
            if (x < keys[i].X)
                return Between(keys[i - 1], keys[i], x);
        }
        return keys[^1].Y;
    }

    private static float Between(Key from, Key to, float x)
    {
        var width = to.X - from.X;
        var rise = to.Y - from.Y;
        var t = (x - from.X) / width;
        var leaving = from.Slope * width ?? rise;
        var arriving = to.Slope * width ?? rise;
        return from.Y
            + t * (leaving + t * (3f * rise - 2f * leaving - arriving + t * (leaving + arriving - 2f * rise)));
    }

    /// <summary>Without a slope, the curve heads straight for the neighbouring keys.</summary>
    public readonly record struct Key(float X, float Y, float? Slope = null);
}
