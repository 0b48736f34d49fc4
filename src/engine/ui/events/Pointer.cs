namespace Vantor.Engine.UI;

/// <summary>The mouse or a finger, from a press to its release. Positions are on the canvas.</summary>
public sealed class Pointer(int id, Vector2 position)
{
    public int Id => id;
    public Vector2 PressPosition { get; } = position;
    public Vector2 Position { get; private set; } = position;

    /// <summary>The movement that this event reports.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>In window pixels, as cameras take it.</summary>
    public Vector2 Pixel => Position * UiSystem.Current.Scale;

    internal Node? Pressed { get; set; }
    internal Node? Clicked { get; set; }
    internal Node? Dragged { get; set; }
    internal bool IsDragging { get; set; }

    internal void MoveTo(Vector2 position)
    {
        // Until a drag has begun, the movement adds up, so that its first event carries all of it.
        Delta = position - (IsDragging ? Position : PressPosition);
        Position = position;
    }
}
