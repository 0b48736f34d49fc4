using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Vehicles;

/// <summary>A list of vehicle buttons, which tells its buttons whose vehicles they show and hears which was pressed.</summary>
public abstract class VehicleListItemContainer
    : ListUI<VehicleListItemContainer, GarageVehicleListUIButton, VehicleConfig>
{
    public bool ShouldShowUpgradeOptions { get; protected set; }
    public IPlayerProfile? PlayerProfile { get; protected set; }

    public abstract void ButtonPressed(VehicleConfig vehicleConfig);
}
