namespace Vantor.Game.Core.UI;

/// <summary>Stands over a real control while a tutorial overlay blocks it, and passes the pointer on.</summary>
public sealed class TutorialProxyButton : Component, IPressHandler, IClickHandler
{
    private IPressHandler? _proxiedPressHandler;
    private IClickHandler? _proxiedClickHandler;
    private Action? _onDown;
    private Action? _onUp;
    private Action? _onClick;

    /// <summary>Passes on downs and ups, but no clicks.</summary>
    public void Setup(IPressHandler control, Action? onDown, Action? onUp) =>
        (_proxiedPressHandler, _proxiedClickHandler, _onDown, _onUp, _onClick) = (control, null, onDown, onUp, null);

    public void SetupClickable<T>(T control, Action? onDown, Action? onUp, Action? onClick)
        where T : IPressHandler, IClickHandler
    {
        Setup(control, onDown, onUp);
        (_proxiedClickHandler, _onClick) = (control, onClick);
    }

    public void OnPointerDown(Pointer pointer)
    {
        _onDown?.Invoke();
        _proxiedPressHandler?.OnPointerDown(pointer);
    }

    public void OnPointerUp(Pointer pointer)
    {
        _onUp?.Invoke();
        _proxiedPressHandler?.OnPointerUp(pointer);
    }

    public void OnPointerClick(Pointer pointer)
    {
        _onClick?.Invoke();
        _proxiedClickHandler?.OnPointerClick(pointer);
    }
}
