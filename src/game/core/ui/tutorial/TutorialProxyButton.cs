namespace Vantor.Game.Core.UI;

/// <summary>
/// Sits over a real control while a tutorial overlay blocks the rest of the screen, and passes the player's presses
/// on to it, telling the tutorial of each. Until it is set up it passes nothing on.
/// </summary>
public sealed class TutorialProxyButton : Component, IPressHandler, IClickHandler
{
    private IPressHandler? _proxiedDownHandler;
    private IPressHandler? _proxiedUpHandler;
    private IClickHandler? _proxiedClickHandler;
    private Action? _onDown;
    private Action? _onUp;
    private Action? _onClick;

    /// <summary>Passes presses and releases on; clicks stay here.</summary>
    public void Setup(IPressHandler control, Action? onDown, Action? onUp)
    {
        (_proxiedDownHandler, _proxiedUpHandler, _onDown, _onUp) = (control, control, onDown, onUp);
        (_proxiedClickHandler, _onClick) = (null, null);
    }

    /// <summary>Passes presses, releases and, where the control takes them, clicks on.</summary>
    public void SetupClickable(IPressHandler control, Action? onDown, Action? onUp, Action? onClick)
    {
        Setup(control, onDown, onUp);
        (_proxiedClickHandler, _onClick) = (control as IClickHandler, onClick);
    }

    public void OnPointerDown(Pointer pointer)
    {
        if (_proxiedDownHandler is null)
            return;
        _onDown?.Invoke();
        _proxiedDownHandler.OnPointerDown(pointer);
    }

    public void OnPointerUp(Pointer pointer)
    {
        if (_proxiedUpHandler is null)
            return;
        _onUp?.Invoke();
        _proxiedUpHandler.OnPointerUp(pointer);
    }

    public void OnPointerClick(Pointer pointer)
    {
        if (_proxiedDownHandler is null)
            return;
        _onClick?.Invoke();
        _proxiedClickHandler?.OnPointerClick(pointer);
    }
}
