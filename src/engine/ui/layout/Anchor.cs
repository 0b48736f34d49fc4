namespace Vantor.Engine.UI;

/// <summary>
/// Where a rectangle sits in the space that it is given, in fractions from the top left. Along an axis on which the
/// two differ it stretches between them; on which they agree, it keeps its own size.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public static Anchor Fill => new(Vector2.Zero, Vector2.One);

    public static Anchor TopLeft => Point(0f, 0f);
    public static Anchor Top => Point(0.5f, 0f);
    public static Anchor TopRight => Point(1f, 0f);
    public static Anchor Left => Point(0f, 0.5f);
    public static Anchor Center => Point(0.5f, 0.5f);
    public static Anchor Right => Point(1f, 0.5f);
    public static Anchor BottomLeft => Point(0f, 1f);
    public static Anchor Bottom => Point(0.5f, 1f);
    public static Anchor BottomRight => Point(1f, 1f);

    public static Anchor TopEdge => new(Vector2.Zero, Vector2.UnitX);
    public static Anchor BottomEdge => new(Vector2.UnitY, Vector2.One);
    public static Anchor LeftEdge => new(Vector2.Zero, Vector2.UnitY);
    public static Anchor RightEdge => new(Vector2.UnitX, Vector2.One);

    public Vector2 Middle => (Min + Max) / 2f;

    public static Anchor Point(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));

    public bool Stretches(int axis) => Min[axis] != Max[axis];
}
