/*
 * Builds the tab's three screens inside one node, over a shared backdrop. Build fills the fields
 * that ScreenOf maps to screen ids, so it must run before OnCreated sets the screens up.
 */
namespace Vantor.Game.Remote;

public sealed partial class RemoteControlTabUI
{
    private RemoteControlIntroScreen _remoteControlIntroScreen = null!;
    private BluetoothPermissionRequestScreen _bluetoothPermissionRequestScreen = null!;
    private RemoteControlScreen _remoteControlScreen = null!;
    private Node _screens = null!;

    /// <summary>Room kept on the left for a rail of tabs that the screens stand beside.</summary>
    public float ContentInset
    {
        // Moves the screens together; the backdrop lies outside this node and still fills the
        // space behind the rail.
        set => _screens.Rect.Margin = new Insets(Left: value);
    }

    protected override Node Build() =>
        Kit.Screen(
            CanvasOrder.Screen,
            Kit.Backdrop(),
            _screens = new Node("Screens")
                .Align(Anchor.Fill)
                .Containing(
                    _remoteControlIntroScreen = new RemoteControlIntroScreen(),
                    _bluetoothPermissionRequestScreen = new BluetoothPermissionRequestScreen(),
                    _remoteControlScreen = new RemoteControlScreen()
                )
        );
}
