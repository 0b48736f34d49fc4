/*
 * Builds the chip whose texts and warning Update fills and switches.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

public sealed partial class VehicleFuelDisplay
{
    private readonly Term _fuelRefillString = Terms.FuelRefill;

    private Image _fuelIcon = null!;
    private Label _fuelText = null!;
    private Label _fuelRefillText = null!;
    /// <summary>
    /// Holds the out-of-fuel caption, not the whole chip. Update shows it only at zero fuel, and
    /// hides it for a friendly race or no car.
    /// </summary>
    private Node? _container;

    protected override IHasNode Build() =>
        Kit.Chip(
            _fuelIcon = Kit.Picture(Icons.Fuel, Theme.IconSize, Theme.Gold),
            _fuelText = Kit.Strong().Colored(Theme.Text),
            _fuelRefillText = Kit.Caption(),
            _container = Kit.Caption(Terms.OutOfFuel).Colored(Theme.Bad).Node
        );
}
