namespace Vantor.Game.Editor.UI;

/// <summary>Hands a node's drags, and its presses and releases, to callbacks. A drag over it keeps the camera still.</summary>
public sealed class DragArea : Component, IDragHandler, IPressHandler
{
    public Action? Pressed { get; init; }
    public Action? Released { get; init; }
    public Action<Pointer>? DragStarted { get; init; }
    public Action<Pointer>? Dragged { get; init; }
    public Action<Pointer>? DragEnded { get; init; }

    public void OnPointerDown(Pointer pointer)
    {
        TrackEditor.Instance?.TouchCamera.TouchStartedOnLockedArea();
        Pressed?.Invoke();
    }

    // The touch that began here is over, so the camera may answer the next one.
    public void OnPointerUp(Pointer pointer)
    {
        TrackEditor.Instance?.TouchCamera.TouchEnded();
        Released?.Invoke();
    }

    public void OnBeginDrag(Pointer pointer)
    {
        TrackEditor.Instance?.TouchCamera.TouchStartedOnLockedArea();
        DragStarted?.Invoke(pointer);
    }

    public void OnDrag(Pointer pointer) => Dragged?.Invoke(pointer);

    public void OnEndDrag(Pointer pointer)
    {
        TrackEditor.Instance?.TouchCamera.TouchEnded();
        DragEnded?.Invoke(pointer);
    }
}
