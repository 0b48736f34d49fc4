/*
 * Drives the scanner, then a car in the room, then a race on the room's table, in one game and one
 * front-end session. FrontEndStart.Open does the sign-in and opens the menu, with the camera
 * permission set up in between. Each of the three walks starts from the menu, so the first two end
 * with Escape presses that lead back to it. The table race also relies on the room walk having
 * gone first, as that one answers the room's warning.
 */
using Vantor.Engine.Devices;
using Vantor.Engine.Input;
using Vantor.Game.Garage;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>
/// The toy scanner with its pad, help and answers; a car in the room at both sizes, with its photo screen; and a race
/// on the room's table, from choosing it to the cars running.
/// </summary>
public static class RoomTour
{
    public static void Walk(Driver driver)
    {
        FrontEndStart.Open(
            driver,
            () =>
            {
                // Open runs this callback after the sign-in and before the front-end scene loads.
                // The permission is granted first, so that the support state is worked out with
                // the camera already allowed.
                App.Current.Get<Permissions>().Grant(Permissions.Camera);
                ARManager.UpdateARSupportState();
            }
        );

        WalkTheScanner(driver);
        WalkTheRoom(driver);
        WalkTheTableRace(driver);
    }

    private static void WalkTheScanner(Driver driver)
    {
        driver.Click("#ScanToy").Wait(0.5f).Shot("scan-blank");
        driver.Click("#Help").Wait(0.5f).Shot("scan-help").Key(Key.Escape).Wait(0.5f);
        TypeCode(driver, "2000000000046");
        driver.Wait(0.3f).Shot("scan-entry").Key(Key.Enter).Wait(0.6f).Shot("scan-highlight");
        driver.Sees("OK", 10f).Wait(0.5f).Shot("scan-message").Click("OK").Wait(0.3f);
        // A second code takes the same path as the first, so the message before it has to be
        // closed with OK or the entry pad could not be reached.
        TypeCode(driver, "5012345678900");
        driver.Key(Key.Enter).Sees("OK", 10f).Wait(0.5f).Shot("scan-wrong-code").Click("OK").Wait(0.3f);
        driver.Key(Key.Escape).Wait(0.5f);
    }

    private static void TypeCode(Driver driver, string digits)
    {
        driver.Click("#TypeCode").Wait(0.3f);
        // Turns a character into its key by offset: '7' - '0' is 7, and Digit0 + 7 is Digit7. This
        // needs the ten digit keys to be consecutive in Key, and a string of nothing but the
        // characters 0 to 9.
        foreach (var digit in digits)
            driver.Key(Key.Digit0 + (digit - '0'));
    }

    private static void WalkTheRoom(Driver driver)
    {
        driver.Click("#InYourRoom").Wait(1f).Shot("room-warning").Click("OK").Wait(0.5f).Shot("room-size");
        driver.Click("#RealLife").Wait(2f).Shot("room-life-size").Click("#PlaceVehicle").Wait(0.5f);
        driver.Shot("room-placed").Click("#Rescan").Wait(0.5f).Click("#Toy").Wait(0.3f);
        driver.Key(Key.Right, 0.5f).Wait(1f).Shot("room-toy").Click("#PlaceVehicle").Wait(0.3f);
        driver.Click("#TakePhoto").Wait(0.5f).Shot("room-photo").Click("#SharePhoto").Wait(0.4f).Shot("room-copied");
        driver.Key(Key.Escape).Wait(0.5f).Key(Key.Escape).Wait(1.5f);
    }

    private static void WalkTheTableRace(Driver driver)
    {
        // No OK is clicked here for the warning, unlike in WalkTheRoom, so this walk has to come
        // after that one.
        driver.Click("#InYourRoom").Wait(0.5f).Click("#Toy").Wait(1f).Click("#PlaceVehicle").Wait(0.5f);
        driver.Shot("room-race-offered").Click("#RaceHere").Wait(0.5f).Shot("room-race-choice");
        driver.Click("#RaceInRoom").Sees("Place track", 120f).Wait(1.5f).Shot("room-race-placing");
        driver.Click("#Smaller").Click("#Smaller").Wait(0.5f).Shot("room-race-smaller");
        driver.Click("#PlaceTrack").Sees("Start race", 30f).Wait(1f).Shot("room-race-placed");
        driver.Click("#StartRace").Wait(1f);
        if (driver.Shows("Click or press Enter to continue"))
            driver.Key(Key.Enter);
        // Up goes down only after the countdown shot and is held for 5 s, so that the racing shot
        // shows the cars under way.
        driver.Wait(2f).Shot("room-race-countdown").Hold(Key.Up).Wait(5f).Shot("room-race-racing").Hold(Key.Up, false);
    }
}
