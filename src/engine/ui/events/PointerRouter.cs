/*
 * Follows each pointer from press to release and sends its events to the nearest node with a
 * running handler of the right kind. Press picks the targets for press, click and drag once and
 * stores them on the Pointer; Move may turn the press into a drag, and Release ends it with either
 * an end of drag or a click. Positions are divided by the interface's scale on the way in, so
 * everything after that is in canvas units. Hovering is separate: RefreshHover tests the last
 * mouse position anew on each call.
 */
using Vantor.Engine.Input;

namespace Vantor.Engine.UI;

/// <summary>Turns raw pointer events into presses, clicks, drags and hovering.</summary>
internal sealed class PointerRouter(UiSystem ui)
{
    private const int Mouse = 0;
    private const float DragThreshold = 8f;

    private readonly Dictionary<int, Pointer> _down = [];
    /// <summary>
    /// Null until the first mouse event and after the window loses focus, when nothing counts as
    /// hovered.
    /// </summary>
    private Vector2? _mouse;
    private Node? _hovered;

    public void Route(InputEvent input)
    {
        switch (input)
        {
            case PointerEvent pointer:
                Route(pointer.Action, pointer.Pointer, pointer.Position / ui.Scale);
                break;
            case WheelEvent wheel:
                var scrolled = Nearest<IWheelHandler>(ui.HitTest(wheel.Position / ui.Scale));
                Send<IWheelHandler>(scrolled, handler => handler.OnWheel(wheel.Notches));
                break;
            case FocusEvent { HasFocus: false }:
                _mouse = null;
                // Copied, because Release removes from the dictionary.
                foreach (var pointer in _down.Values.ToArray())
                    Release(pointer, mayClick: false);
                break;
        }
    }

    /// <summary>Every frame, because things also move under a resting mouse.</summary>
    public void RefreshHover()
    {
        var hovered = _mouse is { } position ? Nearest<IHoverHandler>(ui.HitTest(position)) : null;
        if (hovered == _hovered)
            return;

        Send<IHoverHandler>(_hovered, static handler => handler.OnHover(false));
        _hovered = hovered;
        Send<IHoverHandler>(_hovered, static handler => handler.OnHover(true));
    }

    private void Route(PointerAction action, int id, Vector2 position)
    {
        if (id == Mouse)
            _mouse = position;

        // A second down without an up ends the old press without a click before the new one
        // starts.
        if (_down.TryGetValue(id, out var pointer))
        {
            // Moves first, so that a release far from the last position can still become a drag
            // instead of a click.
            Move(pointer, position);
            if (action != PointerAction.Move)
                Release(pointer, mayClick: action == PointerAction.Up);
        }

        if (action == PointerAction.Down)
            Press(_down[id] = new Pointer(id, position));
    }

    private void Press(Pointer pointer)
    {
        var hit = ui.HitTest(pointer.Position);
        // Before the handlers run, so that a text field pressed here can take the focus and keep
        // it.
        ui.Keyboard.BlurUnlessWithin(hit);
        // Searched separately, so one press may hit a button and drag the list around it.
        pointer.Pressed = Nearest<IPressHandler>(hit);
        pointer.Clicked = Nearest<IClickHandler>(hit);
        pointer.Dragged = Nearest<IDragHandler>(hit);
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerDown(pointer));
    }

    private static void Move(Pointer pointer, Vector2 position)
    {
        if (position == pointer.Position)
            return;

        pointer.MoveTo(position);
        // Until a drag begins, Delta is measured from the press: two moves of 5 the same way make
        // 10 and pass the threshold, though neither would alone.
        if (pointer is { IsDragging: false, Dragged: not null } && pointer.Delta.Length() > DragThreshold)
            BeginDrag(pointer);
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.Dragged, handler => handler.OnDrag(pointer));
    }

    private static void BeginDrag(Pointer pointer)
    {
        pointer.IsDragging = true;
        pointer.Clicked = null;
        // A node that handles both keeps its press through the drag and gets its up on release;
        // any other gets it now.
        if (pointer.Pressed != pointer.Dragged)
            EndPress(pointer);
        Send<IDragHandler>(pointer.Dragged, handler => handler.OnBeginDrag(pointer));
    }

    private void Release(Pointer pointer, bool mayClick)
    {
        _down.Remove(pointer.Id);
        // Decided before the up is sent, since its handlers may change what lies under the
        // pointer. Releasing over another child of the same clickable node still counts. Two nulls
        // match too, but then Click has no node to send to.
        var isOverTarget = mayClick && Nearest<IClickHandler>(ui.HitTest(pointer.Position)) == pointer.Clicked;
        EndPress(pointer);
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.Dragged, handler => handler.OnEndDrag(pointer));
        else if (isOverTarget)
            Click(pointer.Clicked, pointer);
    }

    private static void EndPress(Pointer pointer)
    {
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer));
        pointer.Pressed = null;
    }

    internal static void Click(Node? node, Pointer pointer) =>
        Send<IClickHandler>(node, handler => handler.OnPointerClick(pointer));

    private static Node? Nearest<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsRunning: true } and T)
                    return node;
            }
        }
        return null;
    }

    // The handlers are chosen first: one of them may well switch the node off.
    private static void Send<T>(Node? node, Action<T> message) =>
        node?.Components.Where(component => component.IsRunning).OfType<T>().ToList().ForEach(message);
}
