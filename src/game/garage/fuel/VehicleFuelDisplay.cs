using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Garage;

/// <summary>A car's fuel and the wait for its next unit, beside every place that it is raced from.</summary>
public sealed partial class VehicleFuelDisplay : Component
{
    private ProfileVehicleData? _profileVehicle;
    private bool _isFriendlyRace;
    private int _shownFuel = -1;
    private int _shownMaxFuel = -1;
    private long _shownRefillSecond = long.MinValue;

    public Node FuelIcon => _fuelIcon.Node;

    /// <summary>A friendly race costs no fuel, so its display never warns of an empty tank.</summary>
    public void Setup(ProfileVehicleData? profileVehicleData, bool isFriendlyRace) =>
        (_profileVehicle, _isFriendlyRace) = (profileVehicleData, isFriendlyRace);

    protected override void Update()
    {
        if (_profileVehicle is not { } vehicle || _isFriendlyRace)
        {
            _container?.SetActive(false);
            return;
        }

        var (fuel, maxFuel) = (vehicle.Fuel, BackendServices.Required.Profile.Constants.MaxFuel);
        _container?.SetActive(fuel == 0);
        if ((fuel, maxFuel) != (_shownFuel, _shownMaxFuel))
        {
            (_shownFuel, _shownMaxFuel) = (fuel, maxFuel);
            _fuelText.Text = string.Create(CultureInfo.InvariantCulture, $"{fuel}/{maxFuel}");
        }

        _fuelRefillText.Node.SetActive(fuel < maxFuel);
        if (fuel >= maxFuel)
            return;
        // The countdown changes once a second, so its text is made only then.
        var refillSecond = (long)(vehicle.NextFuelResetTime - Time.Utc).TotalSeconds;
        if (refillSecond != _shownRefillSecond)
        {
            _shownRefillSecond = refillSecond;
            _fuelRefillText.Text = _fuelRefillString.ToString(TimeUtils.GetTimeUntil(vehicle.NextFuelResetTime));
        }
    }
}
