/*
 * Lays out a fixed page of text and icons, with no state and no button of its own. The intro
 * screen switches to it when Bluetooth fails to start for want of permission, and going back
 * returns there, where the player can press continue again.
 */
namespace Vantor.Game.Remote;

/// <summary>Says that Bluetooth needs the player's permission, and how to give it. The player leaves it with back.</summary>
public sealed class BluetoothPermissionRequestScreen : UIScreen
{
    private const float Width = 640f;

    /// <summary>
    /// The title starts at BackButtonUI.Clearance, not at the screen edge as on the intro screen,
    /// because this page sits above another and so has a back button beside it.
    /// </summary>
    protected override Node Build() =>
        Kit.Stack(
            Kit.Header(Kit.Title(Terms.RemoteControl)).Align(Anchor.TopLeft, BackButtonUI.Clearance, Theme.Edge + 6f),
            Kit.Panel(
                    Kit.Row(
                        Kit.Picture(Icon.Named("ShieldLock"), 2f * Theme.ControlHeight, Theme.Gold),
                        Kit.Title(Terms.RemotePermissionTitle).Lines(2).Grow()
                    ),
                    Kit.Text(Terms.RemotePermissionBody),
                    Kit.Divider(),
                    Kit.Row(
                        Kit.Picture(Icon.Named("BluetoothConnect"), Theme.IconSize, Theme.Accent),
                        Kit.Text(Terms.RemotePermissionHint).Colored(Theme.Muted).Grow()
                    )
                )
                .Gap(Theme.Gap)
                .Width(Width)
                .Align(Anchor.Center)
        );
}
