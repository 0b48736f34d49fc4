using Vantor.Game.Social;

namespace Vantor.Game.Rewards;

/// <summary>The label of the player's car or of another player's ghost: name, icon, flag, time, place and trophies.</summary>
public sealed partial class HumanPlayerResult : PlayerResult
{
    private const float TrophiesPerSecond = 15f;

    private int _trophies;
    private string _playerId = "";
    private Routine? _counting;

    public int Trophies => _trophies;
    public string PlayerId => _playerId;

    public void Setup(RaceFinishedCar vehicle, int position, float time)
    {
        Setup(vehicle);
        _playerId = vehicle.PlayerId;
        _profileButton.Interactable = _playerId.Length > 0;
        _playerNameText.Text = vehicle.PlayerName is { Length: > 0 } name
            ? RichText.Literal(name)
            : _defaultHumanPlayerName.ToString();
        _playerIcon.Setup(vehicle.PlayerIcon, isLocalPlayer: false);
        var flag = CountryFlags.GetFlagForRegion(vehicle.PlayerRegion);
        _playerFlag.Sprite = flag;
        _playerFlag.Node.SetActive(flag is not null);
        _playerTimeText.Text = TimeUtils.SecondsToMinutesSecondsMillisecondsString(time);

        var positionText = ResultTerms.Position(position).ToString();
        var isOwn = vehicle.IsHumanPlayer;
        (isOwn ? _localPlayerPositionText : _playerPositionText).Text = positionText;
        _localPlayerPositionText.Node.SetActive(isOwn);
        _playerPositionText.Node.SetActive(!isOwn);
        _frame.Outline = isOwn ? Theme.Action : Theme.Hairline;

        // The level boundaries come with the signed-in profile.
        var hasLevels = Services.BackendServices.Instance?.Profile is { IsLoaded: true };
        _playerLevel.Node.SetActive(hasLevels);
        if (hasLevels)
            _playerLevel.Setup(vehicle.PlayerTrophies);

        _counting?.Stop();
        _trophies = vehicle.VehicleTrophies;
        DrawTrophies();
    }

    /// <summary>Opens the driver's profile over the results, with a way back that goes when the window does.</summary>
    public void ShowProfileButton()
    {
        if (_playerId.Length == 0 || PlayerInfoUI.Instance is not { } window)
            return;
        BackButtonUI.Instance?.SetBackButtonVisibility(true);
        window.Show(_playerId, () => BackButtonUI.Instance?.SetBackButtonVisibility(false)).Forget();
    }

    /// <summary>Counts the trophies shown up or down to their new number, at an even pace.</summary>
    public void ShowTrophiesAwarded(int trophiesToAddOrRemove)
    {
        _counting?.Stop();
        _counting = StartRoutine(CountTo(_trophies + trophiesToAddOrRemove));
    }

    private IEnumerable<Wait> CountTo(int target)
    {
        var counter = (float)_trophies;
        while (_trophies != target)
        {
            yield return Wait.NextFrame;
            counter = MathX.MoveTowards(counter, target, TrophiesPerSecond * Time.Delta);
            _trophies = (int)MathF.Round(counter);
            DrawTrophies();
        }
    }

    private void DrawTrophies() => _trophiesText.Text = Icons.TrophyCount(_trophies);
}
