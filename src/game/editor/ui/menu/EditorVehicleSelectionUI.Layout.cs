/*
 * Builds the pop-up for choosing a test car and stores the animator, list and empty-state node
 * that the class's other methods fill and switch.
 */
using Vantor.Game.Garage.Vehicles;

namespace Vantor.Game.Editor.UI.Menu;

public sealed partial class EditorVehicleSelectionUI
{
    private const float LeastListHeight = 200f;
    private const float MostListHeight = 440f;

    private Animator _animator = null!;
    private VehicleListUI _vehicleListUI = null!;
    private Node _noVehicles = null!;

    /// <summary>
    /// The list and the empty notice share one stack held between 200 and 440 high. The width fits
    /// three car buttons with the two gaps between them, both edges and one gap more.
    /// </summary>
    protected override IHasNode? Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.EditorTestCarTitle,
                    CloseButton,
                    Kit.Caption(Terms.EditorTestCarDetail),
                    Kit.Stack(
                            _vehicleListUI = new VehicleListUI(),
                            _noVehicles = Kit.EmptyState(Icon.Named("CarOff"), Terms.EditorNoTestCars)
                                .Align(Anchor.Center)
                        )
                        .AtLeast(height: LeastListHeight)
                        .AtMost(height: MostListHeight)
                )
                .Width(3f * GarageVehicleListUIButton.Width + 2f * Theme.Gap + 2f * Theme.Edge + Theme.Gap)
                .Named("Test car chooser")
        );
}
