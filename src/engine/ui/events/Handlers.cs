using Vantor.Engine.Input;

namespace Vantor.Engine.UI;

/// <summary>
/// A component that makes its node a target for pointers. An event goes to the nearest node, from the one hit upward,
/// that has a handler of its kind, and there to every such handler.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(Pointer pointer);

    /// <summary>Always follows a down: on release anywhere, or when a drag takes the pointer over.</summary>
    void OnPointerUp(Pointer pointer) { }
}

public interface IClickHandler : IPointerHandler
{
    void OnPointerClick(Pointer pointer);
}

public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer) { }
}

public interface IHoverHandler : IPointerHandler
{
    void OnHover(bool isOver);
}

public interface IWheelHandler : IPointerHandler
{
    /// <param name="notches">Positive y is away from the player.</param>
    void OnWheel(Vector2 notches);
}

/// <summary>Takes the keyboard while it has the focus.</summary>
internal interface ITypingHandler : IHasNode
{
    /// <summary>False leaves the key to others.</summary>
    bool OnKey(Key key, bool withControl, bool withShift);

    void OnText(string text);

    void OnFocusLost();
}
