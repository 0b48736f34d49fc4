using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Garage;

/// <summary>The buttons under the player's car that open the toy scanner, for screens that show the car.</summary>
public static class GarageShortcuts
{
    public static Node Build()
    {
        var room = Kit.Button(Terms.ARGarageOpen, OpenRoom, Icon.Named("Sofa")).Named("InYourRoom");
        return Kit.Row(Kit.Button(Terms.ToyScanOpen, OpenToyScan, Icon.Named("BarcodeScan")).Named("ScanToy"), room)
            .Gap(Theme.Step)
            .With(new RoomOffer(room.Node));
    }

    /// <summary>Puts the player's selected car into the room.</summary>
    public static void OpenRoom()
    {
        if (ARGarage.Instance is not { } garage || SelectedCar() is not { } car)
            return;

        var hadProfileBar = ProfileUI.Instance?.IsShowing ?? false;
        FrontendUI.Instance?.Hide();
        garage.Begin(
            car,
            () =>
            {
                FrontendUI.Instance?.Show();
                RestoreProfileBar(hadProfileBar);
            }
        );
    }

    private static VehicleConfig? SelectedCar() =>
        BackendServices.Instance?.Profile.SelectedVehicle is { VehicleConfig: { } config } ? config : null;

    // The room is offered for the player's own car, once the camera is allowed.
    private sealed class RoomOffer(Node button) : Component
    {
        protected override void Update() =>
            button.SetActive(
                ARManager.ARSupportedState == ARManager.ARSupportState.Supported && SelectedCar() is not null
            );
    }

    public static void OpenToyScan()
    {
        if (ToyScanUI.Instance is not { } scanner)
            return;

        var hadProfileBar = ProfileUI.Instance?.IsShowing ?? false;
        FrontendUI.Instance?.HideTabs();
        scanner.Show(() =>
        {
            FrontendUI.Instance?.ShowTabs();
            RestoreProfileBar(hadProfileBar);
        });
    }

    // The room and the scanner put the coins' bar away; it comes back only where it was up, since a bar left over the
    // front end's tabs would cover their own buttons in the top corner.
    private static void RestoreProfileBar(bool wasShowing)
    {
        if (wasShowing)
            ProfileUI.Instance?.Show();
    }
}
