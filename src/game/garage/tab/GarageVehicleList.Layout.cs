/*
 * Builds the garage tab's two screens, the category buttons and the list of one category's cars.
 * Build creates both together and switches neither off, so Setup has to run before the tab is
 * shown to pick the one that is visible. After that the code toggles the two containers and
 * refills the list and its title, without building anything again.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Garage.Vehicles;
using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Garage.Tab;

public sealed partial class GarageVehicleList
{
    /// <summary>
    /// The order here is the order in the row. Build places these same instances and Setup gives
    /// each its callback.
    /// </summary>
    private readonly GarageVehicleCategoryButton[] _vehicleCategoryButtons =
    [
        new(VehicleConfig.VehicleCategory.Quenmoor),
        new(VehicleConfig.VehicleCategory.Altrex),
        new(VehicleConfig.VehicleCategory.Motorsport),
    ];

    private readonly VehicleListUI _vehicleListUI = new() { UnlockedTitleString = Terms.GarageOwned };
    private Node _categoryButtonsContainer = null!;
    private Node _vehicleListArea = null!;
    private Label _categoryTitle = null!;

    // The collections sit side by side under the tab's title; one collection's cars fill the screen, under the back
    // button, while the rail is away.
    protected override IHasNode Build()
    {
        // The tab bar stays up beside the categories, so their left margin is its width plus the
        // usual edge.
        var railInset = FrontendTabBarUI.Width + Theme.Edge;
        _categoryButtonsContainer = Kit.Column(
                Kit.Header(Kit.Title(Terms.TabGarage)),
                Kit.Row(
                        Kit.Caption(Terms.GarageDetail).Grow(),
                        Kit.Button(Terms.ToyScanOpen, ScanToy, Icon.Named("BarcodeScan")).Named("GarageScanToy")
                    )
                    .Gap(Theme.Gap),
                Kit.Row(_vehicleCategoryButtons).Gap(Theme.Edge).Justify(0.5f).Grow()
            )
            .Gap(Theme.Gap)
            .Align(Anchor.Fill)
            .Margin(new Insets(Left: railInset, Top: Theme.Edge, Right: Theme.Edge, Bottom: Theme.Edge))
            .Named("Categories");
        // The title is created empty and gets its text in OnCategorySelected.
        _vehicleListArea = Kit.Column(
                Kit.Header(_categoryTitle = Kit.Title()).Height(Theme.ControlHeight),
                _vehicleListUI.Node.Grow()
            )
            .Gap(Theme.Gap)
            .Align(Anchor.Fill)
            .Margin(new Insets(Left: BackButtonUI.Clearance, Top: Theme.Edge, Right: Theme.Edge, Bottom: Theme.Edge))
            .Named("Vehicle list");
        // Both columns fill the same area, so they would overlap if both were active.
        return Kit.Stack(_categoryButtonsContainer, _vehicleListArea).Align(Anchor.Fill);
    }
}
