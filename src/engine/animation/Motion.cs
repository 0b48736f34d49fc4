using Vantor.Engine.UI;

namespace Vantor.Engine.Animation;

/// <summary>Poses something for an amount, from 0 (off, or the start) to 1 (on, or the end).</summary>
public delegate void Motion(float amount);

/// <summary>The common ways for interface elements to move. Several are combined with <c>+</c>.</summary>
public static class Motions
{
    public static Motion Fade(IHasNode target, float from = 0f, float to = 1f) =>
        amount => target.Node.Rect.Alpha = MathX.Lerp(from, to, amount);

    /// <summary>From a shift back to its place in the layout.</summary>
    public static Motion SlideFrom(IHasNode target, float x, float y) =>
        amount => target.Node.Rect.Shift = new Vector2(x, y) * (1f - amount);

    public static Motion Zoom(IHasNode target, float from, float to = 1f) =>
        amount => target.Node.Rect.Scale = new Vector2(float.Lerp(from, to, amount));

    public static Motion Tint(Graphic target, Color from, Color to) => amount => target.Color = from.LerpTo(to, amount);

    extension(Motion motion)
    {
        public Motion Eased(Easing ease) => amount => motion(ease(amount));

        public Motion Reversed() => amount => motion(1f - amount);
    }
}
