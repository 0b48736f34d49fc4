namespace Vantor.Game.Remote;

/// <summary>
/// The remote-control tab with the Bluetooth pieces that it drives, for the front end's scene to hold; its rail opens
/// it. The developer console's "RemoteControl" opens it over whatever scene is loaded.
/// </summary>
public static class RemoteControlTab
{
    public const string ConsoleCommand = "RemoteControl";

    public static Node Build() =>
        new Node("RemoteControl").Containing(
            new BLEManager(),
            new BLEBatteryScanner(),
            new BLEVehicleController(),
            new RemoteControlTabUI()
        );

    /// <summary>Makes the console able to open the tab, building it in the main scene the first time.</summary>
    public static void RegisterConsoleCommand(App app) =>
        app.Console.Register(
            ConsoleCommand,
            () =>
            {
                if (RemoteControlTabUI.Instance is null)
                    App.Current.Scenes.Main.AddChild(Build());
                RemoteControlTabUI.WhenReady(() => RemoteControlTabUI.Required.Show());
            }
        );
}
