using Vantor.Engine.Devices;
using Vantor.Engine.Input;
using Vantor.Game.Garage;
using Vantor.Tools.Scripts;

namespace Vantor.Tools.Touring;

/// <summary>The toy scanner with its pad and help, and a car in the room at both sizes, with its photo screen.</summary>
public static class RoomTour
{
    public static void Walk(Driver driver)
    {
        FrontEndStart.Open(
            driver,
            () =>
            {
                App.Current.Get<Permissions>().Grant(Permissions.Camera);
                ARManager.UpdateARSupportState();
            }
        );

        WalkTheScanner(driver);
        WalkTheRoom(driver);
    }

    private static void WalkTheScanner(Driver driver)
    {
        driver.Click("#ScanToy").Wait(0.5f).Shot("scan-blank");
        driver.Click("#Help").Wait(0.5f).Shot("scan-help").Key(Key.Escape).Wait(0.5f);
        driver.Click("#TypeCode").Wait(0.3f);
        foreach (var digit in "2000000000046")
            driver.Key(Key.Digit0 + (digit - '0'));
        driver.Wait(0.3f).Shot("scan-entry").Key(Key.Enter).Step(3).Shot("scan-highlight");
        driver.Sees("OK", 10f).Wait(0.5f).Shot("scan-message").Click("OK").Wait(0.3f);
        driver.Key(Key.Escape).Wait(0.5f);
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
}
