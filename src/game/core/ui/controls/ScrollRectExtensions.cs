namespace Vantor.Game.Core.UI;

public static class ScrollRectExtensions
{
    /// <summary>
    /// The shift of the content that brings a child's pivot to the start of the view, sideways no further than the
    /// content's ends. The view's position is the negative of it. It is measured within the content, so that it does
    /// not depend on how far the view is scrolled already.
    /// </summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollView instance, IHasNode child)
    {
        UiSystem.Current.LayOut();
        var (content, view) = (instance.Content.Rect, instance.Node.Rect.Padding.Inside(instance.Node.Rect.Local).Size);
        var rect = child.Node.Rect;
        var wanted = content.ToLocal(rect.ToCanvas(rect.Pivot * rect.Size));
        return -new Vector2(Math.Clamp(wanted.X, 0f, MathF.Max(0f, content.Size.X - view.X)), wanted.Y);
    }
}
