using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Info;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;

namespace Vantor.Game.Garage.Tab;

/// <summary>
/// The front end's garage: the collections, one collection's cars, and a car in the studio with its panel, from which
/// the player upgrades it or takes it to the race tab.
/// </summary>
public sealed partial class GarageTabUI : Component, IFrontendTab
{
    // The car stands right of the middle, clear of the panel on the left.
    private static readonly Vector2 ShowroomFraming = new(-0.2f, 0.06f);

    // A photo has the car to itself.

    private VehicleConfig? _currentVehicleConfig;
    private bool _hasBeenShown;
    private GachaPopupUI? _gachaPopupUI;
    private TrackCreatorTabUI? _trackCreatorTabUI;

    public GarageVehicleList GarageVehicleList => _garageVehicleList;
    public GarageVehicleInfoUI VehicleInfoUI => _vehicleInfoUI;
    public VehicleConfig? CurrentVehicleConfig => _currentVehicleConfig;

    private static GarageEnvironmentController? Garage => GarageEnvironmentController.Instance;

    /// <summary>The crate pop-up and the track hub are for the toy-code scanner to hand its prizes and tracks to.</summary>
    public void Setup(GachaPopupUI? gachaPopupUI, TrackCreatorTabUI? trackCreatorTabUI) =>
        (_gachaPopupUI, _trackCreatorTabUI) = (gachaPopupUI, trackCreatorTabUI);

    public void Show()
    {
        SetMainCamera(enabled: false);
        if (!_hasBeenShown)
        {
            _garageVehicleList.Setup(OnVehicleChosen, _gachaPopupUI);
            _hasBeenShown = true;
        }
        _background.Node.SetActive(true);
        Node.SetActive(true);
        _garageVehicleList.ShowCategories();
    }

    public void Hide()
    {
        SetMainCamera(enabled: true);
        Node.SetActive(false);
    }

    /// <summary>Fetches the car if need be, puts it in the studio and opens its panel. Nobody waits for it.</summary>
    public async Task ShowVehicle(VehicleConfig vehicleConfig, bool returningFromAR)
    {
        try
        {
            FrontendUI.Instance?.HideTabs();
            _garageVehicleList.Hide();

            var download = AssetBundleDownloader.BeginDownloadingAssets(
                vehicleConfig.GetAssetReferencesForDownloadingVehicle(VehicleConfig.ModelType.Garage)
            );
            await AssetBundleDownloader.Required.WaitForDownloadToCompleteAndUpdateDownloadProgressOnLoadingScreen(
                download,
                0f,
                1f,
                showLoadingScreen: true
            );

            SetMainCamera(enabled: true);
            var garage = GarageEnvironmentController.Required;
            garage.ShowGarage();
            Frame(ShowroomFraming);
            await garage.ShowVehicle(vehicleConfig);

            _background.Node.SetActive(false);
            _currentVehicleConfig = vehicleConfig;
            _vehicleInfoUI.Show(vehicleConfig, OnBack, VehicleSelected, SwitchToARMode, returningFromAR);
        }
        catch (Exception error)
        {
            Log.Error($"Could not show {vehicleConfig.Identifier} in the garage: {error}");
        }
    }

    /// <summary>The panel has made the car the player's choice and taken its own back entry away.</summary>
    public void VehicleSelected()
    {
        _garageVehicleList.Hide();
        _garageVehicleList.PopBackButtonAction();
        Garage?.DisableOrbitCamera();
        Garage?.HideVehicle();
        Garage?.HideGarage();
        FrontendUI.Instance?.ShowTabs();
        FrontendUI.Instance?.GoToTab(FrontendUI.Tab.Race, instantly: true);
    }

    /// <summary>Puts the car on show into the room; leaving the room comes back to it here.</summary>
    public void SwitchToARMode()
    {
        AnalyticsSystem.SendEvent("ar_garage_button_pressed");
        if (ARGarage.Instance is not { } room || _currentVehicleConfig is not { } vehicle)
            return;
        Garage?.HideVehicle();
        Hide();
        Garage?.DisableCamera();
        FrontendUI.Instance?.Hide();
        room.Begin(vehicle, () => OnExitAR(vehicle));
    }

    // The download finds the car at hand, and the panel opens without a second back entry.
    private void OnExitAR(VehicleConfig vehicle)
    {
        Garage?.EnableCamera();
        FrontendUI.Instance?.Show();
        Node.SetActive(true);
        ShowVehicle(vehicle, returningFromAR: true).Forget();
    }

    protected override void OnCreated() => Node.SetActive(false);

    private void OnVehicleChosen(VehicleConfig vehicle)
    {
        AnalyticsSystem.SendEvent("vehicle_viewed", ("vehicle", vehicle.Identifier));
        ShowVehicle(vehicle, returningFromAR: false).Forget();
    }

    // The list comes back as it was: the same collection, its back entry still there, the rail still away.
    private void OnBack()
    {
        Garage?.HideGarage();
        _background.Node.SetActive(true);
        _garageVehicleList.Show();
        Garage?.DisableOrbitCamera();
        Garage?.HideVehicle();
        SetMainCamera(enabled: false);
    }

    private static void Frame(Vector2 framing)
    {
        if (Garage is { } garage)
            garage.OrbitCamera.FocalPoint = framing;
    }

    private static void SetMainCamera(bool enabled)
    {
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = enabled;
    }
}
