/*
 * Connects one section of the vehicle list with its cards. Setup stores the callback, title,
 * profile and upgrade flag, then has ShowList show the vehicles in the grid. The cards read the
 * profile and the flag back from this container, and report presses to ButtonPressed, which passes
 * them on.
 */
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Vehicles;

/// <summary>One titled group of vehicle buttons in a grid, which grows with its buttons.</summary>
public sealed class VehicleSectionList : VehicleListItemContainer
{
    private Label _sectionTitle = null!;
    private Node _grid = null!;
    private Action<VehicleConfig> _onVehicleSelected = delegate { };

    public override Node ItemContainer => _grid;
    public string Title => _sectionTitle.PlainText;
    public IEnumerable<GarageVehicleListUIButton> Buttons => Views;

    public void Setup(
        IEnumerable<VehicleConfig> vehicleConfigs,
        IPlayerProfile profile,
        string? sectionTitle,
        bool showUpgradeOptions,
        Action<VehicleConfig> onVehicleSelected
    )
    {
        _onVehicleSelected = onVehicleSelected;
        _sectionTitle.Text = RichText.Literal(sectionTitle ?? "");
        // A null or empty title hides the heading and leaves the grid alone.
        _sectionTitle.Node.SetActive(!string.IsNullOrEmpty(sectionTitle));
        (PlayerProfile, ShouldShowUpgradeOptions) = (profile, showUpgradeOptions);
        // Comes last, because a card reads PlayerProfile and ShouldShowUpgradeOptions during its
        // own Setup.
        ShowList(vehicleConfigs);
    }

    public override void ButtonPressed(VehicleConfig vehicleConfig) => _onVehicleSelected(vehicleConfig);

    protected override GarageVehicleListUIButton Template() => new();

    protected override IHasNode? Build() =>
        Kit.Column(
            _sectionTitle = Kit.Strong().Colored(Theme.Muted),
            _grid = Kit.Grid(GarageVehicleListUIButton.Width, GarageVehicleListUIButton.Height)
        );
}
