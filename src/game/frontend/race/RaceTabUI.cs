using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track;

namespace Vantor.Game.Frontend;

/// <summary>
/// The front end's home: the current event over its track in 3D, the player's car, and the road into the race. It
/// picks the event, makes sure the chosen car may race it, drives the preview's loading and plays what the last race won.
/// </summary>
public sealed partial class RaceTabUI : Component, IFrontendTab
{
    private const string NoVehicleForEvent =
        "Don't have any vehicles that can play event - this should have been caught sooner";
    private const float AwardPause = 1.5f;

    private Events.EventData? _currentEvent;
    private List<Events.EventData> _currentEvents = [];
    private bool _isLoadingEvents;

    public Events.EventData? CurrentEvent => _currentEvent;
    public Social.ProfileButton ProfileButton => _profileButton;
    public bool IsLoadingEvents => _isLoadingEvents;

    private static Profile Profile => BackendServices.Required.Profile;
    private static FrontendEnvironmentController? Preview => FrontendEnvironmentController.Instance;

    public void Setup()
    {
        _currencyProfileUIElement.Setup(Profile);
        _profileButton.Setup();
        _gachaButton.Setup(() => GachaPopupUI.Required.Show(AwardedItemSource.Crate, () => { }));
        _inboxButton.Setup(OpenInbox);
        _profileButton.Pressed = () => TrophyRoadWindow.Instance?.Show(_profileButton.UpdateButton);
    }

    private void ShowEventPrizes()
    {
        if (_currentEvent is { } shown)
            PrizePopupUI.Instance?.Show(shown, null);
    }

    private static void OpenInbox()
    {
        Preview?.DisableCameraInput();
        InboxUI.Required.Show(() => Preview?.EnableCameraInput());
    }

    public void Show()
    {
        Node.SetActive(true);
        ReloadEvents();
    }

    public void Hide()
    {
        Preview?.HideTrack();
        Node.SetActive(false);
    }

    public void ReloadEvents()
    {
        _isLoadingEvents = true;
        _loadingOverlay.Show();
        if (_currentEvent is null)
            _eventCard.Node.SetActive(false);
        BackendServices.Required.Events.Load(force: false).Then(EventsLoaded);
    }

    public void SetCurrentEvent(Events.EventData eventData)
    {
        _loadingOverlay.ShowSpinner();
        _eventCard.Node.SetActive(true);

        var requirement = eventData.VehicleRequirement;
        if (
            Profile.SelectedVehicle?.VehicleConfig is not { } config
            || !requirement.DoesVehicleMatchRequirement(config)
        )
            SelectBest(requirement.GetPlayerVehiclesMatchingRequirement());

        var opponent = FrontendController.Required.GetFriendlyRaceOpponentLeaderboardEntry(eventData);
        if (opponent?.Vehicle is { } rival && Group(rival) != Group(Profile.SelectedVehicle?.VehicleConfig))
        {
            var candidates = eventData.Requirement is null
                ? Profile.Vehicles
                : requirement.GetPlayerVehiclesMatchingRequirement();
            SelectBest(candidates.Where(owned => Group(owned.VehicleConfig) == Group(rival)));
        }

        var vehicle = Profile.SelectedVehicle!;
        _vehicleName.Text = RichText.Literal(vehicle.VehicleConfig?.FullName ?? vehicle.Identifier);
        _vehicleFuelDisplay.Setup(vehicle, isFriendlyRace: opponent is not null);
        var ghost = FrontendController.Required.LoadFriendlyRaceOpponentGhost(eventData);

        var isSameEvent = _currentEvent?.Id == eventData.Id;
        if (!isSameEvent)
            Profile.SetSelectedEventSlot(eventData.Slot);
        _loadingOverlay.Show();
        ShowTrack(
            eventData,
            opponent,
            ghost,
            () =>
            {
                _currentEvent = eventData;
                _loadingOverlay.Hide();
                ShowCurrencyAwards().Forget();
                _isLoadingEvents = false;
            }
        );
        _eventCard.Setup(eventData);
    }

    public void StartRace()
    {
        if (_currentEvent is null || Profile.SelectedVehicle is not { } vehicle)
            return;

        var opponent = FrontendController.Required.GetFriendlyRaceOpponentLeaderboardEntry(_currentEvent);
        GameController.Required.StartRace(
            _currentEvent,
            opponent?.PlayerUserId,
            vehicle,
            GameController.RaceMode.Normal
        );
    }

    /// <summary>Lets the coins and trophies of the last race fly in, one kind after the other.</summary>
    public async Task ShowCurrencyAwards()
    {
        var controller = GameController.Required;
        if (controller.CurrencyToShowAwardedOnReturnToFrontend is > 0 and var coins)
        {
            _currencyProfileUIElement.ShowDoobers(
                coins,
                _raceButton.Node.Rect.OnCanvas.Center,
                () => controller.CurrencyToShowAwardedOnReturnToFrontend = 0
            );
            await Wait.Seconds(AwardPause);
        }
        if (controller.GachaCurrencyToShowAwardedOnReturnToFrontend is > 0 and var keys)
        {
            GachaCurrencyAwardUI.Required.ShowDoobers(
                keys,
                _availableGachaCurrencyUI.IconPosition,
                () => controller.GachaCurrencyToShowAwardedOnReturnToFrontend = 0
            );
            await Wait.Seconds(AwardPause);
        }
        if (controller.TrophiesToShowAwardedOnReturnToFrontend is > 0 and var trophies)
        {
            _profileButton.ShowDoobers(
                trophies,
                _vehicleName.Node.Rect.OnCanvas.Center,
                () => controller.TrophiesToShowAwardedOnReturnToFrontend = 0
            );
        }
    }

    protected override void OnCreated() => Node.SetActive(false);

    protected override void Update()
    {
        if (!_isLoadingEvents && _currentEvent is { HasEnded: true })
            ReloadEvents();
    }

    private void EventsLoaded(List<Events.EventData> events)
    {
        _currentEvents = events;
        if (Profile.GetSelectedEvent(events) is { } selected)
            SetCurrentEvent(selected);
        else
            _loadingOverlay.ShowNoEvent();
    }

    private void ShowTrack(
        Events.EventData eventData,
        LeaderboardEntry? opponent,
        Promise<Racing.Recordings.VehicleRecording>? ghost,
        Action onTrackLoaded
    ) => Preview?.ShowTrack(eventData, opponent, ghost, onTrackLoaded, _loadingOverlay.ReportProgress, null);

    // Of the cars that qualify, the one with the highest level; the first in the player's list of equals.
    private void SelectBest(IEnumerable<ProfileVehicleData> candidates)
    {
        ProfileVehicleData? best = null;
        foreach (var candidate in candidates)
        {
            if (best is null || candidate.Level > best.Level)
                best = candidate;
        }
        if (best is null)
        {
            _isLoadingEvents = false;
            throw new InvalidOperationException(NoVehicleForEvent);
        }
        Profile.SetSelectedVehicle(best);
    }

    private static string? Group(VehicleConfig? config) => config?.GetVehicleRestrictionGroup()?.InternalName;
}
