using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Tab;

/// <summary>The garage's first screen, one button a collection of cars, and the list of one collection's cars.</summary>
public sealed partial class GarageVehicleList : Component
{
    public const string BackDescription = nameof(GarageVehicleList);

    private Action<VehicleConfig> _onShowVehicle = delegate { };

    public VehicleListUI VehicleListUI => _vehicleListUI;
    public IReadOnlyList<GarageVehicleCategoryButton> CategoryButtons => _vehicleCategoryButtons;
    public bool IsShowingCategories => _categoryButtonsContainer.IsActiveSelf;

    /// <param name="gachaPopupUI">Reveals the prizes of a scanned toy code.</param>
    public void Setup(Action<VehicleConfig> onShowVehicle, GachaPopupUI? gachaPopupUI)
    {
        _vehicleListArea.SetActive(false);
        _onShowVehicle = onShowVehicle;
        _categoryButtonsContainer.SetActive(true);
        foreach (var button in _vehicleCategoryButtons)
            button.Setup(OnCategorySelected);
        ToyScanUI.Instance?.Setup(gachaPopupUI);
    }

    /// <summary>The scan button: the toy-code scanner over the garage, with the tab bar back when it closes.</summary>
    public void ScanToy() => GarageShortcuts.OpenToyScan();

    /// <summary>Also what the list's back entry does.</summary>
    public void ShowCategories()
    {
        Show();
        FrontendUI.Instance?.ShowTabs();
        _vehicleListArea.SetActive(false);
        _categoryButtonsContainer.SetActive(true);
    }

    public void OnCategorySelected(VehicleConfig.VehicleCategory category)
    {
        _vehicleListArea.SetActive(true);
        _categoryButtonsContainer.SetActive(false);
        FrontendUI.Instance?.HideTabs();
        BackButtonUI.Required.PushBackButtonAction(BackDescription, ShowCategories);
        _categoryTitle.Text = RichText.Literal(VehicleConfigs.GetVehicleCategoryName(category));
        _vehicleListUI.Setup(
            VehicleListUI.Mode.Garage,
            category,
            null,
            BackendServices.Required.Profile,
            vehicle => _onShowVehicle(vehicle),
            null
        );
        _vehicleListUI.ResetScroll();
    }

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void PopBackButtonAction() => BackButtonUI.Required.PopBackButtonAction(ShowCategories);
}
