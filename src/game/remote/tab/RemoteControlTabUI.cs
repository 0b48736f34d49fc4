using Vantor.Game.Services;

namespace Vantor.Game.Remote;

/// <summary>
/// The remote-control tab: a small stack of screens, from bringing Bluetooth up to driving a car. While more than one
/// screen is on the stack, back leads down it and the front end's tab bar should be hidden.
/// </summary>
public sealed partial class RemoteControlTabUI : SingletonBehaviour<RemoteControlTabUI>, Frontend.IFrontendTab
{
    private const string BackDescription = "Toy Tab Show Screen ";

    private readonly Stack<ScreenId> _screenHistory = new();
    private readonly Action _goBack;

    public RemoteControlTabUI() => _goBack = GoBack;

    public enum ScreenId
    {
        None,
        RemoteControlIntro,
        BluetoothPermissionRequest,
        RemoteControl,
    }

    /// <summary>Raised with false when the tab needs the whole window, and with true when the tab bar may return.</summary>
    public event Action<bool>? TabBarWanted;

    public ScreenId CurrentScreen => _screenHistory.TryPeek(out var top) ? top : ScreenId.None;

    public IReadOnlyCollection<ScreenId> ScreenHistory => _screenHistory;

    public RemoteControlIntroScreen IntroScreen => _remoteControlIntroScreen;
    public RemoteControlScreen DrivingScreen => _remoteControlScreen;

    public void Show()
    {
        Node.SetActive(true);
        // The tab covers the whole window: the 3D scene behind it need not be drawn.
        SetSceneCamera(enabled: false);
        SwitchScreen(ScreenId.RemoteControlIntro);
        AnalyticsSystem.SendEvent("remote_control_tab_opened");
    }

    /// <summary>Closes every screen, the driving screen first, and so takes Bluetooth down.</summary>
    public void Hide()
    {
        SwitchScreen(ScreenId.None);
        SetSceneCamera(enabled: true);
        Node.SetActive(false);
    }

    public void SwitchScreen(ScreenId target)
    {
        var current = CurrentScreen;
        var screen = ScreenOf(target);
        if (target == current)
            return;

        if (target == ScreenId.None)
        {
            while (_screenHistory.TryPop(out var top))
            {
                ScreenOf(top)!.Hide(stillInStack: false);
                BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(_goBack);
            }
            TabBarWanted?.Invoke(true);
        }
        else if (_screenHistory.Contains(target))
        {
            while (CurrentScreen != target)
            {
                ScreenOf(_screenHistory.Pop())!.Hide(stillInStack: false);
                BackButtonUI.Instance?.PopBackButtonAction(_goBack);
            }
            if (_screenHistory.Count == 1)
                TabBarWanted?.Invoke(true);
        }
        else
        {
            ScreenOf(current)?.Hide(stillInStack: true);
            _screenHistory.Push(target);
            if (_screenHistory.Count > 1)
            {
                TabBarWanted?.Invoke(false);
                BackButtonUI.Instance?.PushBackButtonAction(
                    BackDescription + target,
                    _goBack,
                    BackButtonUI.SpriteType.Back,
                    shouldAutomaticallyPop: false
                );
            }
        }
        screen?.Show();
    }

    /// <summary>To the screen's own choice, or else the one below it.</summary>
    public void GoBack()
    {
        if (ScreenOf(CurrentScreen) is { BackOverride: not ScreenId.None } screen)
            SwitchScreen(screen.BackOverride);
        else if (_screenHistory.Count > 1)
            SwitchScreen(_screenHistory.ElementAt(1));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
        foreach (var id in Enum.GetValues<ScreenId>())
            ScreenOf(id)?.Setup(this);
    }

    private static void SetSceneCamera(bool enabled)
    {
        if (Core.VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = enabled;
    }

    private UIScreen? ScreenOf(ScreenId screenId) =>
        screenId switch
        {
            ScreenId.None => null,
            ScreenId.RemoteControlIntro => _remoteControlIntroScreen,
            ScreenId.BluetoothPermissionRequest => _bluetoothPermissionRequestScreen,
            ScreenId.RemoteControl => _remoteControlScreen,
            _ => throw new ArgumentOutOfRangeException(nameof(screenId), screenId, null),
        };
}
