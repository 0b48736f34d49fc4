namespace Vantor.Engine.UI;

/// <summary>The root of an interface tree; it fills the window. Higher orders are drawn, and hit, on top.</summary>
public sealed class Canvas(int order = 0) : Component
{
    private int _order = order;

    /// <summary>Changing it moves an enabled canvas at once; among equal orders the one moved last is on top.</summary>
    public int Order
    {
        get => _order;
        set
        {
            if (value == _order)
                return;
            _order = value;
            if (!IsRunning)
                return;
            UiSystem.Current.Remove(this);
            UiSystem.Current.Add(this);
        }
    }

    /// <summary>
    /// The canvas that draws <paramref name="node"/>: its own or its nearest ancestor's; for a node above any canvas,
    /// the topmost of those within it that are drawn.
    /// </summary>
    public static Canvas? Of(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { } canvas)
                return canvas;
        }
        Canvas? top = null;
        foreach (var canvas in node.GetInTree<Canvas>())
        {
            if (canvas.IsRunning && (top is null || canvas.Order >= top.Order))
                top = canvas;
        }
        return top;
    }

    /// <summary>
    /// Draws this canvas in front of the one that draws <paramref name="element"/>, at its order, so that it covers
    /// that element and stays under whatever is drawn above it or opens after it.
    /// </summary>
    public void PlaceInFrontOf(Node element)
    {
        if (Of(element) is not { } behind || behind == this)
            return;
        _order = behind.Order;
        if (!IsRunning)
            return;
        UiSystem.Current.Remove(this);
        UiSystem.Current.Add(this);
    }

    protected override void OnEnabled() => UiSystem.Current.Add(this);

    protected override void OnDisabled() => UiSystem.Current.Remove(this);
}
