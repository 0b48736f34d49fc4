/*
 * Keeps a two-state press cycle on one card. Build makes the labels and the animator, so it has to
 * run before Setup, which writes to them, loads a car with its prices and clears the preview.
 * ButtonPressed then picks between an error, the preview callback and the upgrade callback. The
 * button itself deducts nothing and raises no level: that is left to the callbacks, and it stays
 * in the preview until Setup is called again.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Info;

/// <summary>
/// Upgrades a car in two presses: the first shows what the next level gives, the second pays for it. Either press
/// says so when the points or the coins fall short, and changes nothing.
/// </summary>
public sealed class GarageVehicleUpgradeButton : Component
{
    public const string PreviewingUpgrade = "PreviewingUpgrade";
    public const string CanUpgrade = "CanUpgrade";

    private readonly Term _titleTextString = Terms.GarageUpgradeTitle;
    private readonly Term _notEnoughUpgradePointsErrorString = Terms.GarageNotEnoughUpgradePoints;
    private readonly Term _notEnoughCurrencyErrorString = Terms.GarageNotEnoughCoins;
    private Label _titleText = null!;
    private Label _costText = null!;
    private Animator _animator = null!;
    private Button _button = null!;
    private Action _onDoUpgrade = delegate { };
    private Action _onPreviewUpgrade = delegate { };
    private bool _previewingUpgrade;
    private bool _canUpgrade;
    private ProfileVehicleData? _vehicleData;
    /// <summary>
    /// Both prices are read in Setup and reused by each press, so a car whose level has changed
    /// needs Setup again before the next one.
    /// </summary>
    private int _upgradePointCost;
    private int _upgradeCurrencyCost;

    public bool IsPreviewingUpgrade => _previewingUpgrade;
    public bool CanAfford => _canUpgrade;
    public string Title => _titleText.PlainText;

    /// <summary>
    /// CanAfford does not feed into this, so a car that costs too much can still be pressed, which
    /// is how ButtonPressed gets to show its error.
    /// </summary>
    public bool Interactable
    {
        get => _button.Interactable;
        set => _button.Interactable = value;
    }

    /// <summary>Back to the first press, for the car's next level.</summary>
    public void Setup(ProfileVehicleData vehicleData, Action onPreviewUpgrade, Action onDoUpgrade)
    {
        _previewingUpgrade = false;
        (_vehicleData, _onPreviewUpgrade, _onDoUpgrade) = (vehicleData, onPreviewUpgrade, onDoUpgrade);
        var profile = BackendServices.Required.Profile;
        _upgradePointCost = profile.GetVehicleUpgradePointsCost(vehicleData);
        _upgradeCurrencyCost = profile.GetVehicleUpgradeCurrencyCost(vehicleData);
        // Both balances must cover their price, and an exact match is enough: 10 points against
        // 10, with 499 coins against 500, gives false. This is a snapshot for CanAfford and the
        // animator; ButtonPressed compares afresh.
        _canUpgrade = vehicleData.UpgradePoints >= _upgradePointCost && profile.Currency >= _upgradeCurrencyCost;
        _costText.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"<sprite name=\"Currency\">{_upgradeCurrencyCost}"
        );
        _titleText.Text = _titleTextString.ToString(vehicleData.Level + 1);
        _animator.SetBool(PreviewingUpgrade, false);
        _animator.SetBool(CanUpgrade, _canUpgrade);
    }

    public void ButtonPressed()
    {
        // Until the first Setup there is no car, and a press does nothing.
        if (_vehicleData is not { } vehicle)
            return;

        // Points are tested first, so a player short of both sees the points error alone. The
        // second press is tested too, as the balances can change during the preview.
        if (vehicle.UpgradePoints < _upgradePointCost)
            TransientErrorUI.Required.ShowError(_notEnoughUpgradePointsErrorString);
        else if (BackendServices.Required.Profile.Currency < _upgradeCurrencyCost)
            TransientErrorUI.Required.ShowError(_notEnoughCurrencyErrorString);
        else if (!_previewingUpgrade)
        {
            _animator.SetBool(PreviewingUpgrade, true);
            // Set before the callback runs, so that if the callback calls Setup, the return to the
            // first press stands.
            _previewingUpgrade = true;
            _onPreviewUpgrade();
        }
        else
            _onDoUpgrade();
    }

    protected override IHasNode Build()
    {
        // Green as the upgrade points are, so that the screen keeps one orange button: the race.
        var ready = new Panel(Theme.Good.Darker(0.45f), Theme.Corner) { BlocksInput = false };
        var confirm = Kit.Caption(Terms.GarageUpgradeConfirm).Colored(Theme.Text);
        var lit = new Panel(Theme.Good.WithAlpha(0.18f), Theme.Corner)
        {
            Outline = Theme.Good,
            OutlineWidth = 2f,
            BlocksInput = false,
        };
        _animator = new Animator()
            .Flag(CanUpgrade, Theme.Quick, Motions.Fade(ready, 0f, 1f))
            .Flag(PreviewingUpgrade, Theme.Quick, Motions.Fade(lit) + Motions.Fade(confirm), shows: confirm);
        _button = Kit.Card(
                ButtonPressed,
                ready,
                lit,
                Kit.Row(
                        Kit.Picture(Icon.Named("ArrowUpBoldCircle"), Theme.IconSize + Theme.Step),
                        Kit.Column(_titleText = Kit.Strong().Lines(1), confirm).Gap(0f).Justify(0.5f).Grow(),
                        _costText = Kit.Strong().Colored(Theme.Gold)
                    )
                    .Gap(Theme.Gap)
                    .Padding((Theme.Gap, Theme.Step))
                    .Untouchable()
            )
            .AtLeast(height: Theme.ControlHeight + Theme.Gap)
            .Named("Upgrade");
        return _button.With(_animator);
    }
}
