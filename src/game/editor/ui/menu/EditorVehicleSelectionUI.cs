/*
 * Opens a pop-up of cars filtered by track type and reports the one picked. Show fills the list,
 * highlights the current car and stores the caller's two callbacks. A pick arrives in
 * OnVehicleSelected, a dismissal in CloseButton, and both end in Hide. A pick does not run the
 * closing callback, and calling Hide directly runs neither.
 */
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Track;

namespace Vantor.Game.Editor.UI.Menu;

/// <summary>Chooses the car that test drives are driven in, from the player's cars that may drive this kind of track.</summary>
public sealed partial class EditorVehicleSelectionUI : Component
{
    private VehicleConfig? _selectedVehicle;
    private Action<VehicleConfig> _onTestVehicleSelected = delegate { };
    private Action _onClosed = delegate { };

    /// <summary>
    /// Follows the animator's flag, so it turns false as soon as Hide is called, although the node
    /// stays active.
    /// </summary>
    public bool IsShowing => _animator.GetBool(Animator.Visible);
    public VehicleListUI VehicleList => _vehicleListUI;

    public void Show(
        VehicleConfig? selectedVehicle,
        TrackType trackType,
        Action<VehicleConfig> onTestVehicleSelected,
        Action onClosed
    )
    {
        BackButtonUI.Instance?.SetBackButtonVisibility(false);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(EditorVehicleSelectionUI), CloseButton);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        _vehicleListUI.Setup(
            VehicleListUI.Mode.VehicleSelector,
            VehicleConfig.VehicleCategory.None,
            null,
            BackendServices.Required.Profile,
            OnVehicleSelected,
            vehicle => vehicle.ValidTrackTypes.Contains(trackType)
        );
        _vehicleListUI.ResetScroll();
        _noVehicles.SetActive(_vehicleListUI.Sections.Count == 0);
        // A car that the filter left out has no button, so nothing is highlighted, though it is
        // still stored as the selection.
        if (selectedVehicle is not null && _vehicleListUI.FindVehicleListUIButton(selectedVehicle) is { } button)
            button.Selected = true;
        (_selectedVehicle, _onTestVehicleSelected, _onClosed) = (selectedVehicle, onTestVehicleSelected, onClosed);
    }

    public void OnVehicleSelected(VehicleConfig vehicle)
    {
        // Clearing comes before setting, so picking the car that is already selected leaves it
        // highlighted.
        if (_selectedVehicle is not null && _vehicleListUI.FindVehicleListUIButton(_selectedVehicle) is { } previous)
            previous.Selected = false;
        if (_vehicleListUI.FindVehicleListUIButton(vehicle) is { } chosen)
            chosen.Selected = true;
        _selectedVehicle = vehicle;
        _onTestVehicleSelected(vehicle);
        Hide();
    }

    public void CloseButton()
    {
        _onClosed();
        Hide();
    }

    public void Hide()
    {
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        // This delegate equals the one Show pushed, since both have the same target and method, so
        // the entry can be recognised.
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(CloseButton);
        _animator.SetBool(Animator.Visible, false);
    }

    protected override void OnCreated() => Node.SetActive(false);
}
