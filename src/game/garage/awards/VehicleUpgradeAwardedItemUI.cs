using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;

namespace Vantor.Game.Garage.Awards;

/// <summary>
/// Upgrade points won for one car. Being awarded, the car's upgrade bar fills from its points before the prize to its
/// points after, and only then is the prize credited.
/// </summary>
public sealed partial class VehicleUpgradeAwardedItemUI : AwardedItemUI
{
    /// <summary>Points a second of game time.</summary>
    private const float CountRate = 8f;

    private readonly Term _upgradeString = Terms.GarageUpgradePrizeName;
    private ProfileVehicleData? _vehicleData;
    private int _currentLevelUpgradeCost;
    private AwardIconRef? _iconAssetRef;

    // The count while it runs: the value shown, and where it stops. Once it has stopped, the next frame awards.
    private float? _counted;
    private float _countEnd;
    private bool _awardNextFrame;

    public bool ShowsUpgradeBar => _upgradeProgressArea.IsActiveSelf;
    public bool ShowsUpgradeAvailable => _upgradeAvailableText.IsActiveSelf;
    public string BarText => _upgradeProgressBarText.PlainText;
    public float BarFill => _upgradeProgressBar.Amount;
    public bool ShowsVantorLogo => _vantorLogo.IsActiveSelf;
    public bool ShowsAltrexLogo => _altrexLogo.IsActiveSelf;

    protected override void Setup(bool itemBeingAwarded, bool itemHasBeenAwarded)
    {
        var identifier = AwardedItem.GetStringValue("identifier") ?? "";
        _valueText.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"<sprite name=\"UpgradePoints\">{AwardedItem.Quantity}"
        );
        _iconAssetRef?.Dispose();
        var icon = _iconAssetRef = AwardedItemConfig.Instance.GetIconTextureForItem(AwardedItem);
        _ = icon.WhenLoaded(sprite => _prizeImage.Sprite = sprite);

        var vehicle = VehicleConfigs.Instance.GetVehicleConfig(identifier);
        _vehicleNameText.Text = _upgradeString.ToString(vehicle?.FormattedFullName ?? RichText.Literal(identifier));
        _vantorLogo.SetActive(vehicle?.Category == VehicleConfig.VehicleCategory.Quenmoor);
        _altrexLogo.SetActive(vehicle?.Category == VehicleConfig.VehicleCategory.Altrex);

        // A car the player does not own has no upgrade cost, and so no bar to fill.
        _vehicleData = BackendServices.Instance?.Profile.GetVehicle(identifier);
        var showsBar = (itemBeingAwarded || itemHasBeenAwarded) && _vehicleData is not null;
        _upgradeProgressArea.SetActive(showsBar);
        if (showsBar)
        {
            _currentLevelUpgradeCost = BackendServices.Required.Profile.GetVehicleUpgradePointsCost(_vehicleData!);
            ShowUpgradeLevel(_vehicleData!.UpgradePoints, _currentLevelUpgradeCost);
        }
    }

    public void ShowUpgradeLevel(float value, int maxLevelUpgradeCost)
    {
        // The card has room for one of the two: the points while they count up, then the news that they are enough.
        var available = value >= maxLevelUpgradeCost;
        _upgradeAvailableText.SetActive(available);
        _upgradeProgressBarText.Node.SetActive(!available);
        _upgradeProgressBar.Amount = maxLevelUpgradeCost > 0 ? value / maxLevelUpgradeCost : 1f;
        _upgradeProgressBarText.Text = string.Create(
            CultureInfo.InvariantCulture,
            $"<sprite name=\"UpgradePoints\">{(int)MathF.Round(value)}/{maxLevelUpgradeCost}"
        );
    }

    protected override void ReadyToAward()
    {
        if (_vehicleData is not { } owned || !_upgradeProgressArea.IsActiveSelf)
        {
            _awardNextFrame = true;
            return;
        }
        _counted = owned.UpgradePoints;
        _countEnd = owned.UpgradePoints + AwardedItem.Quantity;
    }

    protected override void Update()
    {
        if (_awardNextFrame)
        {
            _awardNextFrame = false;
            AwardItem();
            Complete();
            return;
        }
        if (_counted is not { } counted)
            return;

        counted += CountRate * Time.Delta;
        var done = counted >= _countEnd;
        if (done)
            counted = _countEnd;
        ShowUpgradeLevel(counted, _currentLevelUpgradeCost);
        _counted = done ? null : counted;
        _awardNextFrame = done;
    }

    protected override void OnDestroyed() => _iconAssetRef?.Dispose();
}
