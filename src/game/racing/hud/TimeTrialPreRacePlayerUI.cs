using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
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
        if (car is not null)
            Show(
                car.PlayerId,
                car.PlayerName,
                car.VehicleConfig,
                car.VehicleLevel,
                car.VehicleTrophies,
                car.PlayerIcon,
                car.PlayerRegion
            );
    }

    /// <summary>A rival of the results, known by the backend and the ghost's recording; nobody hides this side.</summary>
    public void Setup(PlaySession.PlaySessionOpponent? opponent)
    {
        Node.SetActive(opponent is not null);
        if (opponent is null)
            return;

        var recording = opponent.Recording;
        var car = recording is null ? null : VehicleConfigs.Instance.GetVehicleConfig(recording.VehicleName);
        Show(
            opponent.UserId,
            opponent.Name,
            car,
            recording?.VehicleLevel ?? 0,
            opponent.VehicleTrophies,
            opponent.Icon,
            opponent.RegionId
        );
    }

    private void Show(
        string playerId,
        string name,
        VehicleConfig? car,
        int level,
        int trophies,
        string icon,
        string region
    )
    {
        // A driver with no account, such as the ghost of a seeded race, has no icon, flag or trophies to show.
        var hasAccount = playerId != "";
        _playerIcon.Node.SetActive(hasAccount);
        _standing.SetActive(hasAccount);
        _playerNameText.Text = RichText.Literal(name);
        _vehicleNameText.Text = car is null
            ? ""
            : string.Format(Terms.VehicleLevel.ToString(), car.FormattedFullName.TrimEnd(), level);
        _trophiesText.Text = Icons.TrophyCount(trophies);
        _playerIcon.Setup(icon, isLocalPlayer: false);
        var flag = CountryFlags.GetFlagForRegion(region);
        _playerFlag.Sprite = flag;
        _playerFlag.Node.SetActive(flag is not null);
    }
}
