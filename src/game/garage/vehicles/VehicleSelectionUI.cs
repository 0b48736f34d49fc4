/*
 * Runs the vehicle picker from opening to choice. The ways in store the callback, filter, opponent
 * and race, hide the screens underneath and have SetUpList fill the list; the feed's way shows a
 * spinner first and fills the list when its race arrives. A pressed car comes back to
 * OnVehicleSelected, which reports an expired event, calls the callback or starts the race. Hide
 * restores screens from flags that HideWhatIsUnder recorded, so the two go in pairs.
 */
using Vantor.Game.Frontend;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track.Save;

namespace Vantor.Game.Garage.Vehicles;

/// <summary>
/// Asks which of the player's cars to race before a race from the track hub, a leaderboard or a race-back starts.
/// It starts the race itself through the game controller, or hands the chosen car to its caller.
/// </summary>
public sealed partial class VehicleSelectionUI : SingletonBehaviour<VehicleSelectionUI>
{
    /// <summary>
    /// Describes the back entry; Leave finds that entry by its action, BackButtonPressed, and not
    /// by this text.
    /// </summary>
    private const string BackDescription = "VehicleSelectionUI";

    private IRaceSetupConfig? _raceSetupConfig;
    /// <summary>
    /// This and _wasInboxVisible are recorded by HideWhatIsUnder and read by Hide.
    /// </summary>
    private bool _wasProfileUIVisible;
    private bool _wasInboxVisible;
    /// <summary>
    /// Null for a race without a chosen rival.
    /// </summary>
    private string? _opponentId;
    private Action<VehicleConfig>? _onVehicleSelected;
    private Func<VehicleConfig, bool>? _filterVehiclesFunc;

    private static Profile Profile => BackendServices.Required.Profile;

    /// <summary>
    /// Also true while the spinner is up, as it looks at the whole pop-up.
    /// </summary>
    public bool IsShowing => Node.IsActiveSelf;

    public VehicleListUI VehicleListUI => _vehicleListUI;

    /// <summary>For a race-back from the feed: the race is fetched first, and the cars are those of the racer's group.</summary>
    public void Show(
        Services.Social.SocialFeedObject? socialFeedObject,
        string opponentId,
        VehicleRestrictionGroupConfig? vehicleRestrictionGroup
    ) => ShowForFeed(socialFeedObject, opponentId, vehicleRestrictionGroup);

    /// <param name="onVehicleSelected">None starts the race here.</param>
    public void Show(
        IRaceSetupConfig raceSetupConfig,
        Action<VehicleConfig>? onVehicleSelected,
        Func<VehicleConfig, bool>? filterVehicles
    )
    {
        (_raceSetupConfig, _onVehicleSelected, _filterVehiclesFunc, _opponentId) = (
            raceSetupConfig,
            onVehicleSelected,
            filterVehicles,
            null
        );
        // The fields above must be set by now: filling the list runs FilterVehicles at once, which
        // reads them.
        ShowInternal(null);
        ShowWindowContent();
    }

    /// <summary>For a race against a row of a leaderboard: its player is the rival, and the cars are those of its car's group.</summary>
    public void ShowForFriendlyRace(IRaceSetupConfig raceSetupConfig, LeaderboardEntry leaderboardEntry)
    {
        (_raceSetupConfig, _onVehicleSelected, _filterVehiclesFunc, _opponentId) = (
            raceSetupConfig,
            null,
            null,
            leaderboardEntry.PlayerUserId
        );
        // An entry without a vehicle gives a null group, which means no restriction.
        ShowInternal(leaderboardEntry.Vehicle?.GetVehicleRestrictionGroup());
        ShowWindowContent();
    }

    /// <summary>
    /// Leaves the back entry in place; Leave is the one that also removes it.
    /// </summary>
    public void Hide()
    {
        FrontendUI.Instance?.Show();
        Node.SetActive(false);
        if (_wasProfileUIVisible)
            ProfileUI.Instance?.Show();
        if (_wasInboxVisible)
            InboxUI.Instance?.Node.SetActive(true);
    }

    public void BackButtonPressed() => Hide();

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    // The feed's items are tracks or events; anything else leaves the picker on its spinner.
    private void ShowForFeed(
        Services.Social.SocialFeedObject? feedObject,
        string opponentId,
        VehicleRestrictionGroupConfig? group
    )
    {
        (_onVehicleSelected, _filterVehiclesFunc, _opponentId) = (null, null, opponentId);
        // No list can be shown yet, because which cars are allowed depends on the race still to be
        // fetched.
        _windowContent.SetActive(false);
        _loadingArea.SetActive(true);
        _spinner.StartSpinning();
        // Done before the wait and not in Arrived, so that leaving during it brings the right
        // screens back.
        HideWhatIsUnder();
        Node.SetActive(true);

        void Arrived(IRaceSetupConfig setup)
        {
            // The player may have left while the race was being fetched. Without this check a late
            // answer would fill a closed picker and push a back entry for it.
            if (!Node.IsActiveSelf)
                return;
            // Must precede SetUpList, whose filter and title both read it.
            _raceSetupConfig = setup;
            SetUpList(group);
            ShowWindowContent();
        }

        switch (feedObject)
        {
            case Services.Social.TrackSocialFeedObject track:
                // A feed track is raced as a free race, so the track found is wrapped in that
                // setup.
                BackendServices
                    .Required.Tracks.GetTrack(track.ShortId)
                    .Then(found => Arrived(new FreeRaceConfig(new RaceSetupData(found))), _ => { });
                break;
            case Services.Social.EventSocialFeedObject feedEvent:
                BackendServices
                    .Required.Events.GetActiveEvent(feedEvent.Id)
                    .Then(found =>
                    {
                        // Null is not passed on, since Arrived needs a setup to choose the cars
                        // by.
                        if (found is not null)
                            Arrived(found);
                    });
                break;
        }
    }

    /// <summary>
    /// Does not touch the spinner or the content; callers follow it with ShowWindowContent.
    /// </summary>
    private void ShowInternal(VehicleRestrictionGroupConfig? group)
    {
        HideWhatIsUnder();
        Node.SetActive(true);
        SetUpList(group);
    }

    private void HideWhatIsUnder()
    {
        PlayerInfoUI.Instance?.Hide();
        FrontendUI.Instance?.Hide();
        // Visibility has to be read before hiding, or Hide would find nothing to restore. A
        // missing instance counts as not visible.
        _wasInboxVisible = InboxUI.Instance?.Node.IsActiveSelf ?? false;
        InboxUI.Instance?.Node.SetActive(false);
        _wasProfileUIVisible = ProfileUI.Instance?.IsShowing ?? false;
        ProfileUI.Instance?.Hide();
    }

    /// <summary>
    /// Category None lets the race, not a category, decide which cars are offered.
    /// </summary>
    private void SetUpList(VehicleRestrictionGroupConfig? group)
    {
        _vehicleListUI.Setup(
            VehicleListUI.Mode.VehicleSelector,
            VehicleConfig.VehicleCategory.None,
            group,
            Profile,
            OnVehicleSelected,
            FilterVehicles
        );
        _vehicleListUI.ResetScroll();
        // Setup builds the sections before it returns, so the count is already right.
        _noVehicles.SetActive(_vehicleListUI.Sections.Count == 0);
        _title.Text = RichText.Literal(_raceSetupConfig?.RaceSetupData.TrackData?.Name);
    }

    private void ShowWindowContent()
    {
        _spinner.StopSpinning();
        _loadingArea.SetActive(false);
        _windowContent.SetActive(true);
        // Lets the back button close the picker through the same path as its own back icon.
        BackButtonUI.Instance?.PushBackButtonAction(BackDescription, BackButtonPressed);
    }

    /// <summary>
    /// Both tests must pass. Without a race no car does; without a caller's filter the race alone
    /// decides.
    /// </summary>
    private bool FilterVehicles(VehicleConfig vehicle) =>
        (_raceSetupConfig?.CanVehiclePlay(vehicle) ?? false) && (_filterVehiclesFunc?.Invoke(vehicle) ?? true);

    private void OnVehicleSelected(VehicleConfig vehicle)
    {
        if (_raceSetupConfig is not { } setup)
            return;
        // Checked at the press, because an event can end while the picker is open.
        if (!setup.IsPlayable)
        {
            MessageBoxUI.Required.Show(MessageBoxes.EventExpired);
            Leave();
        }
        else if (_onVehicleSelected is { } handOver)
        {
            // Goes before the callback: Hide shows the frontend again, and done afterwards that
            // could undo what the caller has just opened.
            Leave();
            handOver(vehicle);
        }
        else if (Profile.GetVehicle(vehicle.Identifier) is { } owned)
            // The loading screen covers the picker; a refusal leaves it open for another choice.
            GameController.Required.StartRace(setup, _opponentId, owned, GameController.RaceMode.Normal);
    }

    /// <summary>
    /// Removes the back entry only if it is the current one, so another screen's entry stays.
    /// </summary>
    private void Leave()
    {
        Hide();
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButtonPressed);
    }
}
