using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Social;

namespace Vantor.Game.Racing.Hud;

/// <summary>One driver of the card before a time trial: who drives, from where, in which car, with how many trophies.</summary>
public sealed partial class TimeTrialPreRacePlayerUI : Component
{
    public string PlayerName => _playerNameText.PlainText;
    public string TrophiesText => _trophiesText.PlainText;
    public string VehicleText => _vehicleNameText.PlainText;

    /// <summary>The driver of a car on the grid, or nobody: then this side is hidden.</summary>
    public void Setup(Vehicle? car)
    {
        Node.SetActive(car is not null);
        if (car is null)
            return;

        // A driver with no account, such as the ghost of a seeded race, has no icon, flag or trophies to show.
        var hasAccount = car.PlayerId != "";
        _playerIcon.Node.SetActive(hasAccount);
        _standing.SetActive(hasAccount);
        _playerNameText.Text = RichText.Literal(car.PlayerName);
        _vehicleNameText.Text = string.Format(
            Terms.VehicleLevel.ToString(),
            car.VehicleConfig.FormattedFullName,
            car.VehicleLevel
        );
        _trophiesText.Text = Icons.TrophyCount(car.VehicleTrophies);
        _playerIcon.Setup(car.PlayerIcon, isLocalPlayer: false);
        var flag = CountryFlags.GetFlagForRegion(car.PlayerRegion);
        _playerFlag.Sprite = flag;
        _playerFlag.Node.SetActive(flag is not null);
    }
}
