/*
 * Shrinks a rectangle by a space on each side, given as one number, a pair or all four.
 */
namespace Vantor.Engine.UI;

/// <summary>Space on the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left = 0f, float Top = 0f, float Right = 0f, float Bottom = 0f)
{
    public Vector2 Size => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all, all, all, all);

    public static implicit operator Insets((float Sides, float Ends) both) =>
        new(both.Sides, both.Ends, both.Sides, both.Ends);

    /// <summary>
    /// Never negative: 30 on both sides of a width of 50 leaves 0.
    /// </summary>
    public Rect Inside(Rect outer) => new(outer.Min + new Vector2(Left, Top), Vector2.Max(outer.Size - Size, default));
}
