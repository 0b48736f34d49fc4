namespace Vantor.Game.Core;

/// <summary>A singleton that is part of the interface, and so has a rectangle.</summary>
public abstract class SingletonUIBehaviour<T> : SingletonBehaviour<T>
    where T : SingletonUIBehaviour<T>
{
    public UiRect Rect => Node.Rect;
}
