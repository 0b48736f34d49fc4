namespace Vantor.Game.Editor.UI;

/// <summary>A tab that answers as soon as it is pressed, not when it is released.</summary>
public sealed class EditorModeSwitcherButton(Action onClicked) : Control
{
    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        TrackEditor.Instance?.TouchCamera.TouchStartedOnLockedArea();
        if (Interactable)
            onClicked();
    }

    public override void OnPointerUp(Pointer pointer)
    {
        base.OnPointerUp(pointer);
        TrackEditor.Instance?.TouchCamera.TouchEnded();
    }
}
