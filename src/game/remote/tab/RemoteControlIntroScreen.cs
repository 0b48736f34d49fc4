/*
 * Takes the player from a press of the button to a connected car. Continue starts Bluetooth,
 * OnBluetoothUp scans, OnCarsFound either connects to the only car or opens the chooser, and
 * ConnectTo switches to the driving screen. Each step starts from the promise of the one before,
 * and the ways out that stay on this screen go through ResetScreen, which brings the button back.
 * Bluetooth is left running while other screens lie on top, because the driving screen needs the
 * link made here.
 */
using Vantor.Engine.Devices;
using Vantor.Game.Services;
using static Vantor.Game.Remote.BLEManager;

namespace Vantor.Game.Remote;

/// <summary>Brings Bluetooth up, looks for toy cars and connects to one, or says plainly why it cannot.</summary>
public sealed partial class RemoteControlIntroScreen : UIScreen
{
    /// <summary>Bluetooth stays up under the screens above; it goes down only when this screen leaves the tab.</summary>
    protected override void OnShow() => ResetScreen();

    protected override void OnHide(bool stillInStack)
    {
        // Covered by another screen, not closed: shutting down here would cut off the car just as
        // the driving screen opens.
        if (stillInStack)
            return;

        // Goes from the top down: closing the chooser may still have to disconnect a wiggling car,
        // so it comes before the scan is stopped and Bluetooth is shut down.
        _multipleBatteriesFoundUI.Close();
        BLEBatteryScanner.Instance?.StopScanning();
        BLEManager.Instance?.Shutdown();
    }

    /// <summary>The continue button.</summary>
    public void Continue()
    {
        // This also hides the button, so a second search cannot be started from it while one is
        // under way.
        ShowStatus(_bluetoothInitializingString);
        var initialising = BLEManager.Required.Initialize();
        AnalyticsSystem.SendEvent("remote_connect_button_pressed");
        initialising.Then(OnBluetoothUp, OnInitialisationFailed);
    }

    private void OnBluetoothUp()
    {
        // The status line is already showing since Continue, so only its words change.
        _statusText.Text = _bluetoothSearchingString;
        AnalyticsSystem.SendEvent("remote_ble_initialized");
        BLEBatteryScanner.Required.Scan().Then(OnCarsFound);
    }

    private void OnCarsFound(BLEDevice[] cars)
    {
        // A scan that finds nothing still succeeds, with an empty array, and ends in the default
        // case.
        switch (cars.Length)
        {
            case 1:
                AnalyticsSystem.SendEvent("remote_ble_one_devices_found");
                ConnectTo(cars[0]);
                break;
            case > 1:
                AnalyticsSystem.SendEvent("remote_ble_multiple_devices_found");
                // The wait is over while the player chooses; ConnectTo shows the status again once
                // a car is picked.
                ResetScreen();
                _multipleBatteriesFoundUI.Show(cars, ConnectTo);
                break;
            default:
                ResetScreen();
                MessageBoxUI.Required.Show(MessageBoxes.NoBluetoothDevicesFound, null, OpenHelp);
                AnalyticsSystem.SendEvent("remote_ble_no_devices_found");
                break;
        }
    }

    /// <summary>
    /// Used for a single car, for the one picked in the chooser, and for another try after a
    /// failure. The callback given to Connect outlives the attempt: it also reports a car lost
    /// later, while driving.
    /// </summary>
    private void ConnectTo(BLEDevice car)
    {
        ShowStatus(_bluetoothConnectingString);
        BLEVehicleController
            .Required.Connect(car, () => OnConnectionFailed(car))
            .Then(
                () =>
                {
                    AnalyticsSystem.SendEvent("remote_connected");
                    // The status is left showing under the driving screen; OnShow resets it when
                    // the player comes back.
                    SwitchScreen(RemoteControlTabUI.ScreenId.RemoteControl);
                },
                failure =>
                {
                    // The game gave the attempt up itself, for a newer one or a closing tab: nothing failed.
                    if (failure is BLEVehicleController.DisconnectedException { WasCancelled: true })
                        return;

                    AnalyticsSystem.SendEvent("remote_connect_failed");
                    OnConnectionFailed(car);
                }
            );
    }

    /// <summary>Also when a car that was driving drops out: it closes the driving screen and offers to try again.</summary>
    private void OnConnectionFailed(BLEDevice car)
    {
        // Needed although OnShow resets too: if this screen is already on top, SwitchScreen
        // returns at once and OnShow does not run.
        ResetScreen();
        SwitchScreen(RemoteControlTabUI.ScreenId.RemoteControlIntro);
        MessageBoxUI.Required.Show(MessageBoxes.FailedToConnectToBluetooth, () => ConnectTo(car), () => { });
    }

    private void OnInitialisationFailed(Exception failure)
    {
        ResetScreen();
        Log.Info($"Failed to initialize bluetooth: {failure}");
        // An exception of another kind carries no reason to explain, so it is only logged, and the
        // player is left with the button.
        if (failure is not BluetoothInitializationFailureException { Reason: var reason })
            return;

        AnalyticsSystem.SendEvent("remote_ble_failed_to_initialize", ("reason", reason.ToString()));
        switch (reason)
        {
            case InitFailureReason.NotSupported:
                MessageBoxUI.Required.Show(MessageBoxes.BluetoothNotSupported);
                break;
            case InitFailureReason.RequirePermission:
                // Goes on top of this screen, which stays in the stack, so back leads here again.
                SwitchScreen(RemoteControlTabUI.ScreenId.BluetoothPermissionRequest);
                break;
            case InitFailureReason.BluetoothNotEnabled:
                MessageBoxUI.Required.Show(MessageBoxes.BluetoothNotEnabled);
                break;
            case InitFailureReason.LocationNotEnabled:
                MessageBoxUI.Required.Show(MessageBoxes.BluetoothLocationNotEnabled, null, OpenHelp);
                break;
            case InitFailureReason.UnknownError:
                MessageBoxUI.Required.Show(MessageBoxes.BluetoothUnknownError);
                break;
            case InitFailureReason.KeyMissing:
                MessageBoxUI.Required.Show(MessageBoxes.BluetoothKeyMissing);
                break;
        }
    }

    private static void OpenHelp() => Links.Open(RemoteControlConfig.Instance.HelpAddress);

    /// <summary>
    /// Counterpart of ResetScreen: both set the picture, spinner, button and status line, so a
    /// control added to one needs its opposite in the other.
    /// </summary>
    private void ShowStatus(Term status)
    {
        _car.IsSearching = true;
        _spinner.StartSpinning();
        _continueButton.Node.SetActive(false);
        _statusText.Text = status;
        _status.SetActive(true);
    }

    private void ResetScreen()
    {
        _car.IsSearching = false;
        _spinner.StopSpinning();
        _continueButton.Node.SetActive(true);
        _status.SetActive(false);
    }
}
