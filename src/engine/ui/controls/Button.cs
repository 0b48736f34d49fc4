using Vantor.Engine.Input;

namespace Vantor.Engine.UI;

public class Button : Control, IClickHandler
{
    public Button(Action? onClick = null) => Clicked = onClick;

    public event Action? Clicked;

    /// <summary>A key that clicks it while nothing covers it. Enter stands for a gamepad's main button too.</summary>
    public Key? Shortcut { get; set; }

    /// <summary>Does what a click does, unless the button is disabled.</summary>
    public void Click()
    {
        if (Interactable)
            Clicked?.Invoke();
    }

    public void OnPointerClick(Pointer pointer) => Click();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UiSystem.Current.Keyboard.Shortcuts.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        UiSystem.Current.Keyboard.Shortcuts.Remove(this);
    }
}
