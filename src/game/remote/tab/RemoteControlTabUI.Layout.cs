namespace Vantor.Game.Remote;

public sealed partial class RemoteControlTabUI
{
    private RemoteControlIntroScreen _remoteControlIntroScreen = null!;
    private BluetoothPermissionRequestScreen _bluetoothPermissionRequestScreen = null!;
    private RemoteControlScreen _remoteControlScreen = null!;

    protected override Node Build() =>
        Kit.Screen(
            CanvasOrder.Screen,
            Kit.Backdrop(),
            _remoteControlIntroScreen = new RemoteControlIntroScreen(),
            _bluetoothPermissionRequestScreen = new BluetoothPermissionRequestScreen(),
            _remoteControlScreen = new RemoteControlScreen()
        );
}
