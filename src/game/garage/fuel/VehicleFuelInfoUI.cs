/*
 * Shows a car's fuel as a count and, below a full tank, the wait for the next unit. Setup supplies
 * the car, and the Refresh routine, started on each enable, calls UpdateUI about once a second of
 * real time. ShowFuelBeingRemoved plays a short animation over the same icon and text, then
 * reports back to its caller.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Garage;

/// <summary>A car's fuel, refreshed once a second, that can show a unit being taken from the tank.</summary>
public sealed class VehicleFuelInfoUI : Component
{
    public const string FuelRemoved = "Fuel Removed";

    private const float RemovalSeconds = 0.5f;

    private readonly Term _fuelRefillString = Terms.FuelRefill;
    private Animator _animator = null!;
    private Image _fuelIcon = null!;
    private Label _fuelText = null!;
    private Label _fuelRefillText = null!;
    private ProfileVehicleData? _vehicleData;
    private int _maxFuel;
    private Routine? _updateLoop;

    public Node FuelIcon => _fuelIcon.Node;

    /// <summary>
    /// The tank size is read here once, so a later change to the constant shows only after another
    /// Setup.
    /// </summary>
    public void Setup(ProfileVehicleData vehicleData) =>
        (_vehicleData, _maxFuel) = (vehicleData, BackendServices.Required.Profile.Constants.MaxFuel);

    public void UpdateUI()
    {
        // Refresh can run before Setup has supplied a car; the texts are then left as they are.
        if (_vehicleData is not { } vehicle || _maxFuel == 0)
            return;

        // Fuel beyond the tank shows as full: 7 with a maximum of 5 reads 5/5 and hides the wait.
        var fuel = Math.Clamp(vehicle.Fuel, 0, _maxFuel);
        _fuelText.Text = string.Create(CultureInfo.InvariantCulture, $"{fuel}/{_maxFuel}");
        _fuelRefillText.Node.SetActive(fuel < _maxFuel);
        if (fuel < _maxFuel)
            _fuelRefillText.Text = _fuelRefillString.ToString(TimeUtils.GetTimeUntil(vehicle.NextFuelResetTime));
    }

    /// <summary>
    /// The count is redrawn at once, so the car's fuel should already be lowered before this call.
    /// The callback may be null, and runs after the animation's half second.
    /// </summary>
    public void ShowFuelBeingRemoved(Action? onAnimationComplete)
    {
        _animator.SetTrigger(FuelRemoved);
        UpdateUI();
        After(Wait.RealSeconds(RemovalSeconds), () => onAnimationComplete?.Invoke());
    }

    protected override void OnEnabled() => _updateLoop = StartRoutine(Refresh());

    protected override void OnDisabled() => _updateLoop = null;

    protected override IHasNode Build()
    {
        var chip = Kit.Chip(
            _fuelIcon = Kit.Picture(Icons.Fuel, Theme.IconSize, Theme.Gold),
            _fuelText = Kit.Strong(),
            _fuelRefillText = Kit.Caption()
        );
        _animator = new Animator().Trigger(
            FuelRemoved,
            RemovalSeconds,
            amount =>
            {
                // The icon swells with the pulse, to 1.5 times its size at a pulse of 1, while the
                // count starts in the warning colour and fades back to normal.
                _fuelIcon.Node.Rect.Scale = new Vector2(1f + 0.5f * Ease.Pulse(amount));
                _fuelText.Color = Theme.Bad.LerpTo(Theme.Text, amount);
            }
        );
        return chip.With(_animator);
    }

    private IEnumerable<Wait> Refresh()
    {
        yield return Wait.NextFrame;
        UpdateUI();
        yield return Wait.NextFrame;
        while (true)
        {
            UpdateUI();
            yield return Wait.RealSeconds(1f);
        }
    }
}
