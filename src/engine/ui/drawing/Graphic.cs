namespace Vantor.Engine.UI;

/// <summary>Something drawn in its node's rectangle, behind the node's children. A disabled one is not drawn.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Stops pointers from reaching what lies behind it.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>The size that it needs when it may be up to this wide.</summary>
    public virtual Vector2 Measure(float availableWidth) => Vector2.Zero;

    public abstract void Draw(Painter painter, Rect area);

    /// <summary>For a change that alters what <see cref="Measure"/> gives.</summary>
    protected void InvalidateLayout()
    {
        // Setters also run in object initialisers, before the graphic has been given its node.
        if (HasNode)
            Node.InvalidateLayout();
    }
}
