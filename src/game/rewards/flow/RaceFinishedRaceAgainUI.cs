using Vantor.Game.Racing.Hud;
using Vantor.Game.Services;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Rewards;

/// <summary>
/// After a time trial against another player's ghost: a friendly rematch against the same ghost, or a race against a
/// rival newly found, whose car comes onto the stage beside the old one once the backend has answered.
/// </summary>
public sealed partial class RaceFinishedRaceAgainUI : RaceFinishedStep
{
    private Action _onFriendlyRace = static () => { };
    private Action<PlaySession?> _onNewOpponent = static _ => { };
    private PlaySession? _newPlaySession;
    private int _setups;

    public PlaySession? NewPlaySession => _newPlaySession;

    public bool IsLookingForOpponent => _spinner.IsSpinning;

    public bool FoundNoOpponent => _noOpponentFound.IsActiveSelf;

    /// <summary>Runs while the panel comes in; the backend's search for a new rival may take a while.</summary>
    public async Task Setup(
        IRaceSetupConfig raceSetupConfig,
        ProfileVehicleData playerVehicle,
        PlaySession existingSession,
        Action onFriendlyRace,
        Action<PlaySession?> onNewOpponent
    )
    {
        var setup = ++_setups;
        (_onFriendlyRace, _onNewOpponent) = (onFriendlyRace, onNewOpponent);
        _noOpponentFound.SetActive(false);
        _searching.SetActive(true);
        _spinner.StartSpinning();
        _vehicleFuelDisplay.Setup(playerVehicle, isFriendlyRace: false);
        var newSession = _newPlaySession = new PlaySession(raceSetupConfig, null);

        var stage = RaceFinishedEnvironmentController.Required;
        var oldOpponent = existingSession.Opponent;
        _ = stage.SetupRaceAgain(oldOpponent?.Recording?.VehicleName ?? "");
        Fill(_existingPlayerPreRacePlayerUI, _existingTime, oldOpponent);
        Fill(_newPlayerPreRacePlayerUI, _newTime, null);
        _newOpponentButton.Node.SetActive(false);
        _newOpponentButton.Interactable = true;

        var opponent = await newSession.StartSession(playerVehicle);
        if (setup != _setups || IsDestroyed)
            return;
        if (opponent is not null)
        {
            await stage.ShowRaceAgainOpponent(opponent.Recording?.VehicleName ?? "");
            if (setup != _setups || IsDestroyed)
                return;
            Fill(_newPlayerPreRacePlayerUI, _newTime, opponent);
        }
        else
            _noOpponentFound.SetActive(true);
        _newOpponentButton.Node.SetActive(true);
        _spinner.StopSpinning();
        _searching.SetActive(false);
    }

    /// <summary>
    /// Leaves the race as the results' own button does. The panel covers those buttons, and a player with a mouse
    /// needs a way out on screen as well as the back key.
    /// </summary>
    public void QuitButton() => RaceFinishedUI.Instance?.QuitButton();

    /// <summary>The rematch wins nothing, so the player says so first.</summary>
    public void FriendlyRaceButton() => MessageBoxUI.Required.Show(MessageBoxes.FriendlyRaceWarning, _onFriendlyRace);

    /// <summary>Also when no rival was found: the race is then against the clock. A session is raced once.</summary>
    public void OnNewOpponentButton()
    {
        if (_newPlaySession is not { } session)
            return;
        _newPlaySession = null;
        _newOpponentButton.Interactable = false;
        _onNewOpponent(session);
    }

    private static void Fill(TimeTrialPreRacePlayerUI card, Label time, PlaySession.PlaySessionOpponent? opponent)
    {
        card.Setup(opponent);
        time.Text = opponent is null ? "" : TimeUtils.SecondsToMinutesSecondsMillisecondsString(opponent.Time);
    }
}
