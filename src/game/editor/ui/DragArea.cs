namespace Vantor.Game.Editor.UI;

/// <summary>
/// Hands a node's drags, its presses and releases, and its wheel, to callbacks. A drag over it keeps the camera still, and
/// the wheel over it never reaches the camera.
/// </summary>
public sealed class DragArea : Component, IDragHandler, IPressHandler, IWheelHandler
{
    public Action? Pressed { get; init; }
    public Action? Released { get; init; }
    public Action<Pointer>? DragStarted { get; init; }
    public Action<Pointer>? Dragged { get; init; }
    public Action<Pointer>? DragEnded { get; init; }
    public Action<Vector2>? Wheeled { get; init; }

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

    public void OnWheel(Vector2 notches) => Wheeled?.Invoke(notches);
}
