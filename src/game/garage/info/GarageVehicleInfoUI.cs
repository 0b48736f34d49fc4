/*
 * Runs the studio's panel for one car, from opening it to upgrading the car or choosing it for a
 * race. Show stores the car and the caller's callbacks and looks up the player's copy; UpdateUI
 * then draws either the owned or the locked state from those two fields. SelectVehicle loads the
 * events, CheckAgainstEvent tests the car against the selected one, and Select commits the choice
 * and closes the panel. Update only keeps the release countdown of a locked crate car current.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Frontend;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Availability = Vantor.Game.Services.BackendVehicleConfig.Availability;

namespace Vantor.Game.Garage.Info;

/// <summary>
/// The panel beside a car in the studio. An owned car shows its level, stats, fuel and progress to the next upgrade,
/// and can be upgraded and taken racing; any other car says how it is won.
/// </summary>
public sealed partial class GarageVehicleInfoUI : Component
{
    public const string BackDescription = nameof(GarageVehicleInfoUI);

    /// <summary>
    /// Null until the first Show, which is why Update and the club callback test it although its
    /// type says it cannot be.
    /// </summary>
    private VehicleConfig _vehicleConfig = null!;
    /// <summary>
    /// Null means that the player does not own the car; the choice between the owned and the locked
    /// state rests on this.
    /// </summary>
    private ProfileVehicleData? _profileVehicle;
    private Action _onBack = delegate { };
    private Action _onSwitchToAR = delegate { };
    private Action _onVehicleSelected = delegate { };
    /// <summary>
    /// The latest request for events. SelectVehicle compares it with its own request, so that an
    /// answer to an earlier one is ignored.
    /// </summary>
    private Promise<List<Events.EventData>>? _eventsAsked;
    private long _shownCountdownSecond = long.MinValue;

    public VehicleConfig VehicleConfig => _vehicleConfig;
    public VehicleStatsUI Stats => _vehicleStatsUI;
    public GarageVehicleUpgradeButton UpgradeButton => _upgradeButton;
    public bool IsShowing => Node.IsActiveSelf;

    private static Profile Profile => BackendServices.Required.Profile;

    /// <summary>
    /// The config and the player's copy must both be set before UpdateUI, which reads them.
    /// Callbacks from an earlier Show are replaced.
    /// </summary>
    public void Show(
        VehicleConfig vehicleConfig,
        Action onBack,
        Action onVehicleSelected,
        Action onSwitchToAR,
        bool returningFromAR
    )
    {
        (_onBack, _onVehicleSelected, _onSwitchToAR, _vehicleConfig) = (
            onBack,
            onVehicleSelected,
            onSwitchToAR,
            vehicleConfig
        );
        Node.SetActive(true);
        // A return from AR adds no second back action, since ViewInAR does not take the first one
        // off itself.
        if (!returningFromAR)
            BackButtonUI.Required.PushBackButtonAction(BackDescription, BackButtonPressed);
        _profileVehicle = Profile.GetVehicle(vehicleConfig.Identifier);
        _vehicleStatsUI.Setup(vehicleConfig, _profileVehicle);
        // A rarity beyond the last colour uses the last one: with five colours, a value of 7
        // becomes index 4. The same index picks the name, so the two lists must keep the same
        // order.
        var rarity = Math.Min((int)vehicleConfig.Rarity, Theme.Rarities.Count - 1);
        _rarityBadge.Color = Theme.Rarities[rarity];
        _rarityText.Text = Terms.Rarities[rarity];
        ProfileUI.Instance?.Show();
        _arButton.Node.SetActive(
            _profileVehicle is not null && ARManager.ARSupportedState == ARManager.ARSupportState.Supported
        );
        _upgradeButton.Interactable = true;
        // If the panel was hidden while events were loading, their answer returns early and leaves
        // the controls busy, so each opening clears that state.
        SetSelectingControls(busy: false);
        UpdateUI();
    }

    /// <summary>A members' car offers the club; once joined, the car is looked up again, for joining may bring it.</summary>
    public void JoinRacingClubButtonPressed()
    {
        AnalyticsSystem.SendEvent("racing_club_join", ("source", "garage"));
        FrontendUI.Instance?.RacingClubJoin?.Show(
            showIntroScreen: false,
            onJoined: () =>
            {
                if (_vehicleConfig is not { } config)
                    return;
                _profileVehicle = Profile.GetVehicle(config.Identifier);
                _vehicleStatsUI.Setup(config, _profileVehicle);
                UpdateUI();
            },
            onCancelled: null
        );
    }

    /// <summary>
    /// Redraws from the stored car without looking it up again, so whoever changes ownership must
    /// refresh _profileVehicle first, as the club callback does.
    /// </summary>
    public void UpdateUI()
    {
        var name = _vehicleConfig.FormattedFullName;
        if (_profileVehicle is { } owned)
        {
            _vehicleFuelDisplay.Setup(owned, isFriendlyRace: false);
            // The costs array has one entry for each upgrade, so its length is the top level: with
            // 10 entries, level 9 can still be upgraded and level 10 cannot. The cost is asked for
            // only below the top.
            var belowTop = owned.Level < Profile.Constants.VehicleUpgradePointCosts.Length;
            _vehicleOwnedArea.SetActive(belowTop);
            _topLevelText.Node.SetActive(!belowTop);
            if (belowTop)
            {
                _upgradeButton.Setup(owned, OnPreviewUpgrade, OnDoUpgrade);
                var cost = Profile.GetVehicleUpgradePointsCost(owned);
                // The cast keeps the fraction, so 30 points of 40 give 0.75, where whole numbers
                // would give 0. A cost of zero counts as a full bar and avoids the division.
                _upgradeProgressBar.Amount = cost > 0 ? (float)owned.UpgradePoints / cost : 1f;
                _upgradeProgressText.Text = string.Create(
                    CultureInfo.InvariantCulture,
                    $"<sprite name=\"UpgradePoints\">{owned.UpgradePoints}/{cost}"
                );
            }
            name += string.Create(CultureInfo.InvariantCulture, $"\n<sprite name=\"Trophy\">{owned.Trophies}");
            _levelText.Text = _levelString.ToString(owned.Level);
            _vehicleFuelDisplay.Node.SetActive(true);
            foreach (var area in LockAreas)
                area.SetActive(false);
        }
        else
        {
            _vehicleOwnedArea.SetActive(false);
            _topLevelText.Node.SetActive(false);
            _vehicleFuelDisplay.Node.SetActive(false);
            // A car with no backend config counts as hidden, and none of the lock areas below is
            // shown for it.
            var availability = _vehicleConfig.BackendVehicleConfig?.Available ?? Availability.Hidden;
            _lockedArea.SetActive(availability is Availability.Gacha or Availability.Tutorial);
            _racingClubLockedArea.SetActive(availability == Availability.RacingClub);
            _joinRacingClubButton.Node.SetActive(
                Profile is { IsRacingClubMember: false, IsRacingClubAvailableInPlayersCountry: true }
            );
            _purchaseOnlyLockedArea.SetActive(availability == Availability.Toy);
            _trophyRewardLockedArea.SetActive(availability == Availability.TrophyRewards);
            // Switched off first, because only UpdateReleaseCountdown may turn it on. That call
            // must come after the areas are set, as it swaps the crate message for the countdown
            // while the release lies ahead.
            _comingSoonLockedArea.SetActive(false);
            if (availability == Availability.Toy)
                _purchaseOnlyLockedMessageText.Text = _purchaseOnlyUnlockString.ToString(_vehicleConfig.FullName);
            if (availability == Availability.Gacha)
                UpdateReleaseCountdown();
            // A car not yet owned is presented at level 1.
            _levelText.Text = _levelString.ToString(1);
        }

        _ownedVehicleBottomLeftElements.SetActive(_profileVehicle is not null);
        _vehicleNameText.Text = name;
    }

    /// <summary>
    /// The panel is hidden before the caller hears of it, so the callback may open another view
    /// without this one still on show.
    /// </summary>
    public void BackButtonPressed()
    {
        Hide();
        _onBack();
    }

    public void Hide()
    {
        Node.SetActive(false);
        ProfileUI.Instance?.Hide();
    }

    public void ViewInAR() => _onSwitchToAR();

    public void OnPreviewUpgrade() => _vehicleStatsUI.PreviewUpgrade();

    /// <summary>Pays and levels up at once; the control waits for the backend's answer before it takes another press.</summary>
    public void OnDoUpgrade()
    {
        if (_profileVehicle is not { } owned)
            return;

        // Disabled before the request is sent, so that an answer that comes at once can still
        // enable it again.
        _upgradeButton.Interactable = false;
        Profile.UpgradeVehicle(owned).Then(() => _upgradeButton.Interactable = true);
        _vehicleStatsUI.ApplyUpgrade();
        GarageEnvironmentController.Instance?.PlayUpgradeSequence();
        UpdateUI();
    }

    public void ShowUpgradePointsTooltip() =>
        ToolTipUI.Required.Show(Tooltips.UpgradePoints, _upgradeProgressBar.Node.Rect.OnCanvas.Center);

    /// <summary>Checks the car against the race tab's event before it becomes the player's car.</summary>
    public void SelectVehicle()
    {
        // Select relies on this check when it passes the car on as not null.
        if (_profileVehicle is null)
            return;

        SetSelectingControls(busy: true);
        var asked = _eventsAsked = BackendServices.Required.Events.Load(force: false);
        asked.Then(events =>
        {
            // An answer is dropped if a newer request has replaced it or the panel is no longer
            // active; otherwise a late answer could choose a car after the player had left.
            if (asked != _eventsAsked || !Node.IsActive)
                return;
            SetSelectingControls(busy: false);
            CheckAgainstEvent(Profile.GetSelectedEvent(events));
        });
    }

    protected override void OnCreated() => Node.SetActive(false);

    protected override void Update()
    {
        // Only an unowned crate car has a countdown to keep up; the other states change through
        // UpdateUI.
        if (_profileVehicle is null && _vehicleConfig?.BackendVehicleConfig is { Available: Availability.Gacha })
            UpdateReleaseCountdown();
    }

    /// <summary>
    /// The tests run from track to event to friendly rival, and the first that fails shows its
    /// message and ends the check. Only the rival's message offers a way on.
    /// </summary>
    private void CheckAgainstEvent(Events.EventData? selected)
    {
        // With no event to race, the car is simply the player's choice for the next one.
        if (selected is null)
        {
            Select();
            return;
        }

        var track = selected.RaceSetupData.TrackData;
        // An event without track data skips this test and goes on to the event's own rule.
        if (track is not null && !track.CanVehiclePlayTrack(_vehicleConfig))
        {
            MessageBoxUI.Required.Show(MessageBoxes.GarageVehicleNotSuitable);
            return;
        }

        if (!selected.CanVehiclePlay(_vehicleConfig))
        {
            MessageBoxUI.Required.Show(MessageBoxes.VehicleNotValidForEvent, null, RequirementText(selected));
            return;
        }

        var opponent = FrontendController.Instance?.GetFriendlyRaceOpponentLeaderboardEntry(selected);
        var rivalGroup = opponent?.Vehicle?.GetVehicleRestrictionGroup();
        // Cars must share a restriction group to race a friend. With no opponent, or an opponent
        // with no car, there is nothing to compare and the choice goes through.
        if (opponent?.Vehicle is { } rival && rivalGroup != _vehicleConfig.GetVehicleRestrictionGroup())
        {
            MessageBoxUI.Required.Show(
                MessageBoxes.UnsuitableVehicleForFriendlyRace,
                null,
                () =>
                {
                    // The opponent is cleared before the car is chosen, so the event no longer
                    // holds a rival that the new car may not meet.
                    FrontendController.Required.ClearFriendlyRaceOpponent(selected);
                    Select();
                },
                $"<b>{RichText.Literal(rival.FullName)}</b>",
                $"<b>{RichText.Literal(rivalGroup?.ToString() ?? "")}</b>"
            );
            return;
        }

        Select();
    }

    /// <summary>
    /// The panel closes and its back action is taken off before the callback runs, so the caller
    /// starts with neither left over.
    /// </summary>
    private void Select()
    {
        Profile.SetSelectedVehicle(_profileVehicle!);
        Hide();
        BackButtonUI.Required.PopBackButtonAction(BackButtonPressed);
        _onVehicleSelected();
    }

    /// <summary>
    /// Locks select, upgrade and AR together and hides the back button, so the player cannot leave
    /// or change the car while the events load. Every call with true needs a later one with false.
    /// </summary>
    private void SetSelectingControls(bool busy)
    {
        _selectButton.Interactable = !busy;
        _upgradeButton.Interactable = !busy;
        _arButton.Interactable = !busy;
        if (busy)
            _selectVehicleSpinner.StartSpinning();
        else
            _selectVehicleSpinner.StopSpinning();
        BackButtonUI.Instance?.SetBackButtonVisibility(!busy);
    }

    private void UpdateReleaseCountdown()
    {
        // A missing config gives the default time, which lies far in the past, so the car counts
        // as released and shows the crate message.
        var unlockTime = _vehicleConfig.BackendVehicleConfig?.UnlockTime ?? default;
        var comingSoon = unlockTime > Time.Utc;
        _comingSoonLockedArea.SetActive(comingSoon);
        _lockedArea.SetActive(!comingSoon);
        // The countdown changes once a second, so its text is made only then.
        var second = (long)(unlockTime - Time.Utc).TotalSeconds;
        // The fraction is cut off, so 90.7 and 90.2 seconds both give 90 and the text is made once
        // for the two. The starting long.MinValue matches no real countdown, so the first one is
        // always written.
        if (comingSoon && second != _shownCountdownSecond)
        {
            _shownCountdownSecond = second;
            _unlockSoonMessageText.Text = _unlockSoonString.ToString(
                TimeUtils.GetTimeUntil(unlockTime).ToLowerInvariant()
            );
        }
    }

    // The event names a car by its full name; other requirements read as they are.
    internal static string RequirementText(Events.EventData selected) =>
        selected.VehicleRequirement is { Type: Events.RequirementType.Vehicle } requirement
            ? requirement.RequiredVehicle?.FullName ?? requirement.ToString()
            : selected.VehicleRequirement.ToString();
}
