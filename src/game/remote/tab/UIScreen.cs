namespace Vantor.Game.Remote;

/// <summary>One screen of the remote-control tab. The tab shows and hides it, and keeps the history.</summary>
public abstract class UIScreen : Component
{
    private RemoteControlTabUI? _container;

    /// <summary>Where back leads from this screen; <see cref="RemoteControlTabUI.ScreenId.None"/> for the one before it.</summary>
    public virtual RemoteControlTabUI.ScreenId BackOverride => RemoteControlTabUI.ScreenId.None;

    protected RemoteControlTabUI Container =>
        _container ?? throw new InvalidOperationException($"{GetType().Name} has not been set up.");

    /// <summary>Hides the screen until the tab shows it.</summary>
    public void Setup(RemoteControlTabUI container)
    {
        Node.SetActive(false);
        _container = container;
    }

    public void Show()
    {
        Node.SetActive(true);
        OnShow();
    }

    /// <param name="stillInStack">Another screen covers it, and back will return to it.</param>
    public void Hide(bool stillInStack)
    {
        OnHide(stillInStack);
        Node.SetActive(false);
    }

    public void SwitchScreen(RemoteControlTabUI.ScreenId screenId) => Container.SwitchScreen(screenId);

    protected virtual void OnShow() { }

    protected virtual void OnHide(bool stillInStack) { }
}
