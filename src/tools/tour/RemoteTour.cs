/*
 * Plays one scripted session with a simulated car on the remote-control tab and saves a shot at
 * each stage. A console command brings the tab up, without the sign-in that other legs do through
 * FrontEndStart. The steps depend on their order: each click needs the screen the step before left
 * behind, and a held key stays down until a Hold with false releases it. The radio object from the
 * first line is kept to the end, where its Error is changed to bring up the two failure screens.
 */
using Vantor.Engine.Input;
using Vantor.Game.Core;
using Vantor.Game.Remote;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>The remote-control tab with simulated cars: finding one, choosing it, every scheme, tricks and settings.</summary>
public static class RemoteTour
{
    public static void Walk(Driver driver)
    {
        var radio = ToyRadio.Current.Simulate(SimulatedCar.Garage);
        driver.Console(RemoteControlTab.ConsoleCommand);
        driver.Sees(Terms.RemoteSearch.ToString()).Wait(0.5f).Shot("remote-intro");

        driver.Click(Terms.RemoteSearch.ToString()).Wait(1f).Shot("remote-searching");
        driver.Sees(Terms.RemoteChooseCar.ToString(), 10f).Wait(0.5f).Shot("remote-chooser");
        driver.Click(Terms.RemoteFlashLights.ToString()).Wait(1f).Shot("remote-chooser-identifying").Wait(2f);
        driver.Click("Comet").Wait(0.3f);

        // Waits for the tab's current screen and not for a text, so the driving keys below go down
        // only once the driving screen has taken over.
        driver.Click(Terms.RemoteDriveThisCar.ToString()).Until(IsDriving, 10f).Wait(0.6f);
        driver.Hold(Key.W).Hold(Key.L).Wait(1.2f).Hold(Key.L, false).Shot("remote-driving-buttons");
        // W is still held from the line above and stays down through this shot; T is only a 0.1 s
        // press, released before D goes down.
        driver.Hold(Key.T).Wait(0.1f).Hold(Key.T, false).Hold(Key.D).Wait(0.6f).Shot("remote-driving-turbo");
        driver.Hold(Key.D, false).Hold(Key.W, false).Wait(2.5f);

        driver.Click("#Settings").Wait(0.5f).Shot("remote-settings-controls");
        // The scheme is picked by its place in RemoteSchemes, so a new order in that list would
        // change what the wheel shot below shows.
        driver.Click(Terms.RemoteSchemes[1].Name.ToString()).Click(Terms.RemoteEngineTab.ToString()).Wait(0.4f);
        driver.Shot("remote-settings-engine").Click("#Close").Wait(0.5f);

        driver.Hold(Key.W).Hold(Key.D).Wait(0.6f).Shot("remote-driving-wheel");
        driver.Hold(Key.D, false).Hold(Key.W, false).Wait(1f);

        // Assigned directly instead of through the settings window. The last assignment of the leg
        // puts Touch_To_Steer in its place, so that tilt is not left chosen.
        GameSettings.CurrentRemoteControlScheme = GameSettings.RemoteControlScheme.Tilt_To_Steer;
        driver.Console("ToyCharge 0.18");
        driver.Hold(Key.A).Hold(Key.W).Wait(0.8f).Shot("remote-driving-tilt").Hold(Key.A, false).Hold(Key.W, false);

        driver.Wait(1f).Key(Key.Digit2).Wait(0.6f).Shot("remote-trick-j-turn").Wait(1.5f);
        driver.Key(Key.Digit1).Wait(1f).Shot("remote-trick-doughnuts").Key(Key.Digit1);

        driver.Console("ToyCharge 0");
        driver.Sees("TRY AGAIN", 5f).Wait(0.5f).Shot("remote-dropped");
        driver.Click("Cancel").Wait(0.5f);

        // The error is in place before the search is clicked, because it is the search that has to
        // run into it. The second error needs only another search, with no further Shutdown.
        radio.Error = "Bluetooth LE Not Authorized";
        BLEManager.Required.Shutdown();
        driver.Wait(0.5f).Click(Terms.RemoteSearch.ToString()).Wait(1f).Shot("remote-permission");
        driver.Click("#Back").Wait(0.5f);
        radio.Error = "Bluetooth LE Powered Off";
        driver.Click(Terms.RemoteSearch.ToString()).Wait(1f).Shot("remote-bluetooth-off");
        GameSettings.CurrentRemoteControlScheme = GameSettings.RemoteControlScheme.Touch_To_Steer;

        static bool IsDriving() =>
            RemoteControlTabUI.Required.CurrentScreen == RemoteControlTabUI.ScreenId.RemoteControl;
    }
}
