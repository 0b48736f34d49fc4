namespace Vantor.Art.Cars;

/// <summary>A smooth line through (along, value) points that never overshoots them, level beyond its ends.</summary>
internal sealed class Profile
{
    private readonly Curve _curve;

    public Profile(IReadOnlyList<Vector2> points)
    {
        if (points.Count < 2)
            throw new ArgumentException("A profile needs two points at least.", nameof(points));

        var keys = new Curve.Key[points.Count];
        for (var i = 0; i < points.Count; i++)
            keys[i] = new Curve.Key(points[i].X, points[i].Y, SlopeAt(points, i));
        _curve = new Curve(keys);
        (Start, End) = (points[0].X, points[^1].X);
    }

    public float Start { get; }
    public float End { get; }

    public float this[float along] => _curve.Evaluate(along);

    // The harmonic mean of the neighbouring chords, and flat at a peak or a trough, as in monotone cubic interpolation.
    private static float SlopeAt(IReadOnlyList<Vector2> points, int i)
    {
        var before = i > 0 ? Chord(points[i - 1], points[i]) : Chord(points[i], points[i + 1]);
        var after = i < points.Count - 1 ? Chord(points[i], points[i + 1]) : before;
        if (i == 0 || i == points.Count - 1)
            return i == 0 ? after : before;
        return before * after <= 0f ? 0f : 2f * before * after / (before + after);
    }

    private static float Chord(Vector2 from, Vector2 to) => (to.Y - from.Y) / MathF.Max(to.X - from.X, 1e-4f);
}
