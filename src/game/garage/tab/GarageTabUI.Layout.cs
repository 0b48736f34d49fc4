/*
 * Layers the garage tab's screen: the car list and the car panel both fill it, above a backdrop
 * that ShowVehicle hides once the car is in the studio.
 */
using Vantor.Game.Core.UI;
using Vantor.Game.Garage.Info;

namespace Vantor.Game.Garage.Tab;

public sealed partial class GarageTabUI
{
    private readonly GarageVehicleList _garageVehicleList = new();
    private readonly GarageVehicleInfoUI _vehicleInfoUI = new();
    private Backdrop _background = null!;

    protected override IHasNode Build() =>
        Kit.Screen(
            CanvasOrder.Screen,
            _background = Kit.Backdrop(),
            _garageVehicleList.Node.Align(Anchor.Fill),
            _vehicleInfoUI.Node.Align(Anchor.Fill)
        );
}
