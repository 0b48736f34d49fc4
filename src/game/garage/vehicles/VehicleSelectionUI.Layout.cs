/*
 * Builds the vehicle picker's pop-up and fills the fields that its logic works through. The
 * spinner area and the window content are both created active; ShowForFeed and ShowWindowContent
 * switch between them.
 */
namespace Vantor.Game.Garage.Vehicles;

public sealed partial class VehicleSelectionUI
{
    private VehicleListUI _vehicleListUI = null!;
    private Spinner _spinner = null!;
    private Node _loadingArea = null!;
    private Node _windowContent = null!;
    /// <summary>
    /// Lies over the list in the same stack; SetUpList shows it when the list has no sections.
    /// </summary>
    private Node _noVehicles = null!;
    /// <summary>
    /// The caption under the fixed heading, which SetUpList fills with the track's name.
    /// </summary>
    private Label _title = null!;

    protected override IHasNode Build() =>
        Kit.Screen(
            CanvasOrder.PopUp,
            Kit.Backdrop(),
            _loadingArea = (_spinner = new Spinner()).Size(64f).Align(Anchor.Center).Node,
            _windowContent = Kit.Column(
                    Kit.Row(
                        Kit.IconButton(Icons.Back, BackButtonPressed).Named("Back"),
                        Kit.Column(Kit.Header(Kit.Title(Terms.ChooseCarTitle)), _title = Kit.Caption()).Gap(0f).Grow()
                    ),
                    Kit.Stack(
                            _vehicleListUI = new VehicleListUI(),
                            _noVehicles = Kit.EmptyState(Icon.Named("CarOff"), Terms.ChooseCarNone).Align(Anchor.Center)
                        )
                        .Grow()
                )
                .Padding(Theme.Edge)
                .Named("Vehicle picker")
        );
}
