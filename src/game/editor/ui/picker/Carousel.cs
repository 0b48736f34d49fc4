namespace Vantor.Game.Editor.UI.Picker;

/// <summary>The sums of the picker's carousel: where its buttons stand, and how far a drag may overshoot.</summary>
public static class Carousel
{
    /// <summary>Distance from the middle, in buttons, at which the curves end.</summary>
    public const float Reach = 5f;

    /// <summary>Inside the range, the position itself; beyond it, a logarithmic overshoot.</summary>
    public static float ConstrainDrag(float position, float min, float max) =>
        position > max ? max + MathF.Log10(position - max + 1f)
        : position < min ? min - MathF.Log10(min - position + 1f)
        : position;

    /// <summary>The nearest whole position, an exact half going to the even one, inside 0 to count − 1.</summary>
    public static int NearestIndex(float position, int count) =>
        Math.Clamp((int)MathF.Round(position, MidpointRounding.ToEven), 0, Math.Max(0, count - 1));

    /// <summary>Eases in and out from one value at the middle to another at <see cref="Reach"/>.</summary>
    public static float Curve(float distance, float atMiddle, float atReach) =>
        MathX.Lerp(atMiddle, atReach, Ease.InOut(MathX.Clamp01(distance / Reach)));
}
