using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Frontend;

/// <summary>
/// An event's or a track's leaderboard, one ranking per vehicle group. From a ranking the player opens a racer's
/// profile, races a racer's ghost, or races with a car of the group.
/// </summary>
public sealed partial class LeaderboardPopupUI : SingletonBehaviour<LeaderboardPopupUI>, ILeaderboardPopup
{
    private const string BackToGroupListDescription = nameof(LeaderboardPopupUI) + " BackToGroupList";

    private IRaceSetupConfig? _raceSetupConfig;
    private Action? _onClose;
    private Action? _onRaceSelected;
    private bool _allowFriendlyRaces;
    private bool _allowRaces;
    private int _showing;

    public bool IsOpen { get; private set; }
    public bool IsShowingGroupList => _leaderboardVehicleGroupSelectionUI.Node.IsActiveSelf;
    public bool IsShowingGroup => _vehicleGroupLeaderboardUI.Node.IsActiveSelf;
    public LeaderboardVehicleGroupSelectionUI GroupList => _leaderboardVehicleGroupSelectionUI;
    public VehicleGroupLeaderboardUI Group => _vehicleGroupLeaderboardUI;
    public RaceSetupSummaryUI Summary => _raceSetupSummaryUI;

    /// <summary>
    /// Opens the leaderboard of an event or track in front of the element that asks, and fetches it, offering races
    /// and friendly races. The 3D scene behind it rests until it closes.
    /// </summary>
    public async Task Show(IRaceSetupConfig raceSetupConfig, Node inFrontOf, Action? onClose, Action? onRaceSelected)
    {
        _canvas.PlaceInFrontOf(inFrontOf);
        SetSceneCamera(enabled: false);
        var showing = Open();
        (_onClose, _onRaceSelected, _raceSetupConfig) = (onClose, onRaceSelected, raceSetupConfig);
        (_allowFriendlyRaces, _allowRaces) = (true, true);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(LeaderboardPopupUI), BackButton);

        var leaderboard = BackendServices.Required.Leaderboards.GetTopLeaderboardWithPlayer(
            raceSetupConfig.LeaderboardName,
            RaceVehicles.Groups(raceSetupConfig)
        );
        await Task.WhenAll(_raceSetupSummaryUI.Setup(raceSetupConfig), Arrived(leaderboard));
        if (showing != _showing)
            return;

        if (leaderboard.Value.VehicleGroupLeaderboards is [var only])
            await ShowGroup(only, showing);
        else
        {
            await _leaderboardVehicleGroupSelectionUI.Setup(leaderboard.Value, raceSetupConfig, OnGroupChosen);
            if (showing != _showing)
                return;
            _leaderboardVehicleGroupSelectionUI.Node.SetActive(true);
        }
        _spinner.StopSpinning();
    }

    /// <summary>Opens on the raced car's group of a leaderboard already asked for, as the race's results do.</summary>
    public async Task ShowVehicleGroupList(
        IRaceSetupConfig raceSetupConfig,
        Promise<Leaderboard> leaderboard,
        VehicleConfig vehicleConfig,
        bool allowFriendlyRaces,
        bool allowRaces,
        Action? onClose
    )
    {
        var showing = Open();
        (_allowFriendlyRaces, _allowRaces) = (allowFriendlyRaces, allowRaces);
        (_raceSetupConfig, _onClose) = (raceSetupConfig, onClose);
        BackButtonUI.Instance?.PushBackButtonAction(BackToGroupListDescription, BackButton);

        await _raceSetupSummaryUI.Setup(raceSetupConfig);
        await Arrived(leaderboard);
        if (showing != _showing)
            return;
        // A group that nobody has raced in may be missing from the reply; it is shown as the empty ranking it is.
        var group = vehicleConfig.GetVehicleRestrictionGroup()?.InternalName ?? "";
        var ranking =
            leaderboard.Value.GetVehicleGroupLeaderboard(group)
            ?? new VehicleGroupLeaderboard(group, [], null, BackendServices.Required.Profile.PlayerUserId);
        await ShowGroup(ranking, showing);
        _spinner.StopSpinning();
    }

    public void Hide()
    {
        if (!IsOpen)
            return;
        _showing++;
        IsOpen = false;
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackToVehicleGroupList);
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButton);
        _animator.SetBool(Animator.Visible, false);
        SetSceneCamera(enabled: true);
        Callbacks.CallOnce(ref _onClose);
    }

    /// <summary>Whether the 3D scene is being drawn behind the pop-up; the pop-up covers it while it is open.</summary>
    public static bool IsSceneCameraEnabled => VirtualCameraHandle.Instance?.Camera.Enabled ?? true;

    // Opened from the results, the pop-up leaves the camera as it found it, and so gives back only what it took.
    private bool _tookSceneCamera;

    private void SetSceneCamera(bool enabled)
    {
        if (VirtualCameraHandle.Instance?.Camera is not { } camera)
            return;
        if (!enabled && camera.Enabled)
        {
            _tookSceneCamera = true;
            camera.Enabled = false;
        }
        else if (_tookSceneCamera)
        {
            _tookSceneCamera = false;
            camera.Enabled = true;
        }
    }

    public void BackButton() => Hide();

    public void BackToVehicleGroupList()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackToVehicleGroupList);
        _leaderboardVehicleGroupSelectionUI.Node.SetActive(true);
        _vehicleGroupLeaderboardUI.Node.SetActive(false);
    }

    public void OnItemClicked(string userId) => PlayerInfoUI.Required.Show(userId, onHidden: null).Forget();

    public void OnFriendlyRace(LeaderboardEntry entry)
    {
        if (_raceSetupConfig is { } setup)
            FrontendController.Instance?.SetFriendlyRaceOpponent(setup, entry);
        RaceChosen();
    }

    public void OnVehicleSelected() => RaceChosen();

    protected override void OnCreated()
    {
        base.OnCreated();
        _animator.KeepsState = true;
        Node.SetActive(false);
    }

    private int Open()
    {
        IsOpen = true;
        Node.SetActive(false);
        Node.SetActive(true);
        _spinner.StartSpinning();
        _leaderboardVehicleGroupSelectionUI.Node.SetActive(false);
        _vehicleGroupLeaderboardUI.Node.SetActive(false);
        _animator.SetBool(Animator.Visible, true);
        AnalyticsSystem.SendEvent("leaderboard_viewed");
        return ++_showing;
    }

    private void OnGroupChosen(VehicleGroupLeaderboard group)
    {
        BackButtonUI.Instance?.PushBackButtonAction(BackToGroupListDescription, BackToVehicleGroupList);
        ShowGroup(group, _showing).Forget();
    }

    private async Task ShowGroup(VehicleGroupLeaderboard group, int showing)
    {
        _leaderboardVehicleGroupSelectionUI.Node.SetActive(false);
        _spinner.StartSpinning();
        var friendly = _raceSetupConfig!.RaceSetupData.EventType == EventType.TimeTrial && _allowFriendlyRaces;
        await _vehicleGroupLeaderboardUI.Setup(
            _raceSetupConfig,
            group,
            friendly,
            _allowRaces,
            OnItemClicked,
            OnFriendlyRace,
            OnVehicleSelected
        );
        if (showing != _showing)
            return;
        _spinner.StopSpinning();
        _vehicleGroupLeaderboardUI.Node.SetActive(true);
    }

    private void RaceChosen()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackToVehicleGroupList);
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButton);
        var onRaceSelected = _onRaceSelected;
        onRaceSelected?.Invoke();
        Hide();
    }

    private static async Task Arrived(Promise promise) => await promise;
}
