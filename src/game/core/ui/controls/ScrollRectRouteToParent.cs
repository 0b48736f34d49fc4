/*
 * Decides once, at the start of a drag, who gets it, and sends the whole gesture there through
 * Route. The receivers are found in OnStarted: the enclosing scroll view and the PageSnap on its
 * node, if there are any.
 */
namespace Vantor.Game.Core.UI;

/// <summary>
/// A scroll view inside another, which is handed every drag that starts across this one's direction. On its own it is a
/// plain scroll view.
/// </summary>
public sealed class ScrollRectRouteToParent(Orientation orientation, IHasNode content)
    : ScrollView(orientation, content)
{
    private IDragHandler[] _parentHandlers = [];
    private bool _routeToParent;

    public override void OnBeginDrag(Pointer pointer)
    {
        var (along, across) = (pointer.Delta[(int)Orientation], pointer.Delta[1 - (int)Orientation]);
        // With 3 along and -8 across, 8 beats 3 and the parent gets the drag; a tie stays here.
        _routeToParent = _parentHandlers.Length > 0 && MathF.Abs(across) > MathF.Abs(along);
        Route(handler => handler.OnBeginDrag(pointer), () => base.OnBeginDrag(pointer));
    }

    public override void OnDrag(Pointer pointer) =>
        Route(handler => handler.OnDrag(pointer), () => base.OnDrag(pointer));

    public override void OnEndDrag(Pointer pointer)
    {
        Route(handler => handler.OnEndDrag(pointer), () => base.OnEndDrag(pointer));
        // Cleared only after routing, so that whoever got the beginning also gets the end.
        _routeToParent = false;
    }

    protected override void OnStarted()
    {
        var parent = Node.Parent?.GetInParents<ScrollView>();
        _parentHandlers = [.. new IDragHandler?[] { parent?.Node.Get<PageSnap>(), parent }.OfType<IDragHandler>()];
    }

    private void Route(Action<IDragHandler> toParent, Action toSelf)
    {
        if (_routeToParent)
            Array.ForEach(_parentHandlers, toParent);
        else
            toSelf();
    }
}
