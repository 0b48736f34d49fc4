using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Racing.Vehicles;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Social;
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
    private Events.EventData? _requestedEvent;
    private List<Events.EventData> _currentEvents = [];
    private bool _isLoadingEvents;

    public Events.EventData? CurrentEvent => _currentEvent;
    public Social.ProfileButton ProfileButton => _profileButton;
    public FriendlyRaceOpponentInfoButton FriendlyRaceOpponentInfoButton => _friendlyRaceOpponentInfoButton;
    public RaceTabPlayerVehicleInfoUI PlayerVehicleInfo => _raceTabPlayerVehicleInfoUI;
    public FriendlyRaceOpponentVehicleInfoUI FriendlyRaceOpponentVehicleInfoUI => _friendlyRaceOpponentVehicleInfoUI;
    public bool IsLoadingEvents => _isLoadingEvents;

    /// <summary>The Race button is on screen and live, whatever pop-up may stand over it.</summary>
    public bool CanRace => _raceButton is { Interactable: true, Node.IsActive: true };
    public RaceTabCreatorInfoButton CreatorInfo => _trackCreatorInfoButton;

    private static Profile Profile => BackendServices.Required.Profile;
    private static FrontendEnvironmentController? Preview => FrontendEnvironmentController.Instance;
    private static FrontendSimpleEnvironmentController? SimplePreview => FrontendSimpleEnvironmentController.Instance;

    public void Setup()
    {
        _currencyProfileUIElement.Setup(Profile);
        _profileButton.Setup();
        _gachaButton.Setup(PerformGacha);
        _inboxButton.Setup(OpenInbox);
    }

    public void PerformGacha()
    {
        AnalyticsSystem.SendEvent("crated_opened");
        GachaPopupUI.Required.Show(AwardedItemSource.Crate, () => { });
    }

    /// <summary>The window on its controls page, over the tab, with the preview's orbiting held meanwhile.</summary>
    public void ShowSettings()
    {
        Preview?.DisableCameraInput();
        SettingsUI.ShowOver(Node, () => Preview?.EnableCameraInput(), SettingsUI.ControlsTab);
    }

    /// <summary>The event's prizes over the tab, with the preview's orbiting held meanwhile.</summary>
    public void ShowPrizes()
    {
        if (_currentEvent is not { } shown || PrizePopupUI.Instance is not { } prizes)
            return;
        Preview?.DisableCameraInput();
        prizes.Show(shown, () => Preview?.EnableCameraInput());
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
        SimplePreview?.Hide();
        Node.SetActive(false);
    }

    public void ReloadEvents()
    {
        _isLoadingEvents = true;
        _loadingOverlay.Show();
        if (_currentEvent is null)
        {
            _trackCreatorInfoButton.Node.SetActive(false);
            _leaderboardButton.Node.SetActive(false);
            _eventButton.Node.SetActive(false);
        }
        BackendServices.Required.Events.Load(force: false).Then(EventsLoaded);
    }

    public void SetCurrentEvent(Events.EventData eventData)
    {
        _requestedEvent = eventData;
        _loadingOverlay.ShowSpinner();
        _leaderboardButton.Node.SetActive(true);
        _eventButton.Node.SetActive(true);
        ShowEventTutorialIfRequired(eventData);
        _gachaButton.Enabled = true;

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
        _leaderboardButton.Setup(eventData, vehicle, ReloadEvents);
        _raceTabPlayerVehicleInfoUI.Setup(vehicle, showYouText: opponent is not null);
        _vehicleFuelDisplay.Setup(vehicle, isFriendlyRace: opponent is not null);
        _friendlyRaceOpponentInfoButton.Setup(eventData, ReloadEvents);
        if (opponent is not null)
            _friendlyRaceOpponentVehicleInfoUI.Setup(opponent);
        else
            _friendlyRaceOpponentVehicleInfoUI.Hide();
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
                _raceButton.Interactable = true;
                _loadingOverlay.Hide();
                ShowCurrencyAwards().Forget();
                _isLoadingEvents = false;
            }
        );
        _eventButton.Setup(eventData, _currentEvents);
        if (isSameEvent)
            return;
        _trackCreatorInfoButton.Setup(eventData);
        if (eventData.RaceSetupData.TrackData is { } track)
            _trackTypeDisplayUI.Setup(track.TrackMetadata.TrackType);
        _prizeButton.Node.SetActive(!eventData.IsTutorial);
    }

    /// <summary>
    /// Opens the choice among the current events over the tab. The crate button stands down meanwhile, so that keys
    /// won there fly to the stand-by button over the screen rather than to a covered one.
    /// </summary>
    public void ShowEventSelect()
    {
        _gachaButton.Enabled = false;
        EventSelectUI.Required.Show(SetCurrentEvent, BackFromEventSelect);
    }

    public void BackFromEventSelect()
    {
        _gachaButton.Enabled = true;
        ReloadEvents();
    }

    /// <summary>For the event shown, or the one whose track is still being built when the tab has none yet.</summary>
    public void ShowEventTutorialIfRequired() => ShowEventTutorialIfRequired(_currentEvent ?? _requestedEvent);

    /// <summary>Points the player at the event selection once, when nothing else is on screen.</summary>
    public void ShowEventTutorialIfRequired(Events.EventData? eventData)
    {
        var frontend = FrontendUI.Instance;
        if (
            eventData is null
            || ToolTipUI.Instance is { IsActive: true }
            || Version3WelcomeUI.Instance is { IsActive: true }
            || frontend is null
            || frontend.CurrentTab != FrontendUI.Tab.Race
            || frontend.WebPopup is { IsActive: true }
            || frontend.IsSettingUp
            || eventData.IsTutorial
            || Profile.HasSeenTutorialStep(EventSelectUI.EventSelectorStep)
        )
            return;

        AnalyticsSystem.SendEvent("events_tutorial_started");
        FrontendTutorial.Required.ShowEventTutorial(_eventButton, eventData, _currentEvents);
    }

    /// <summary>The backdrop that shows the current track: the still one while it is up, else the 3D one.</summary>
    public static ITrackPreview? ShownPreview =>
        SimplePreview is { Node.IsActiveSelf: true } simple ? simple
        : Preview is { IsActive: true } full ? full
        : null;

    /// <summary>A tap on the player's car opens its garage, once the front end has one.</summary>
    public void ShowGarageTab()
    {
        if (FrontendUI.Instance is { } frontend && frontend.HasTab(FrontendUI.Tab.Garage))
            frontend.GoToTab(FrontendUI.Tab.Garage, instantly: false);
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

    /// <summary>
    /// Lets what the last race won fly in, one kind after the other: keys, coins, then trophies. Trophies that a lost
    /// race took away fly nowhere; their tally is cleared, so that the counters show what the player holds.
    /// </summary>
    public async Task ShowCurrencyAwards()
    {
        var controller = GameController.Required;
        if (controller.GachaCurrencyToShowAwardedOnReturnToFrontend is > 0 and var keys)
        {
            GachaCurrencyAwardUI.Required.ShowDoobers(
                keys,
                _availableGachaCurrencyUI.IconPosition,
                () => controller.GachaCurrencyToShowAwardedOnReturnToFrontend = 0
            );
            await Wait.Seconds(AwardPause);
        }
        if (controller.CurrencyToShowAwardedOnReturnToFrontend is > 0 and var coins)
        {
            _currencyProfileUIElement.ShowDoobers(
                coins,
                CoinsFrom(),
                () => controller.CurrencyToShowAwardedOnReturnToFrontend = 0
            );
            await Wait.Seconds(AwardPause);
        }
        if (controller.TrophiesToShowAwardedOnReturnToFrontend is > 0 and var trophies)
        {
            _profileButton.ShowDoobers(
                trophies,
                _raceTabPlayerVehicleInfoUI.TrophyTextPosition,
                () => controller.TrophiesToShowAwardedOnReturnToFrontend = 0
            );
        }
        else
            controller.TrophiesToShowAwardedOnReturnToFrontend = 0;
    }

    // Coins come in from the track hub's button on the rail, or from the Race button where the rail has no such tab.
    private Vector2 CoinsFrom() =>
        FrontendUI.Instance is { } frontend && frontend.HasTab(FrontendUI.Tab.TrackCreator)
            ? frontend.GetTabPosition(FrontendUI.Tab.TrackCreator)
            : _raceButton.Node.Rect.OnCanvas.Center;

    protected override void OnCreated()
    {
        Node.SetActive(false);
        App.Current.Console.Register(
            "FakeAwardGachaCurrency",
            (int quantity) =>
                ItemAwardHelper.AwardItemVisually(
                    new AwardedItem(AwardedItem.ItemType.gacha_currency, quantity),
                    Node.Rect.OnCanvas.Center,
                    AwardedItemSource.None
                ),
            this
        );
    }

    protected override void Update()
    {
        if (!_isLoadingEvents && _currentEvent is { HasEnded: true })
            ReloadEvents();
    }

    private void EventsLoaded(List<Events.EventData> events)
    {
        // A retry may answer after the player has gone racing and the menu with it.
        if (IsDestroyed)
            return;
        _currentEvents = events;
        if (Profile.GetSelectedEvent(events) is { } selected)
            SetCurrentEvent(selected);
        else
            _loadingOverlay.ShowNoEvent();
    }

    /// <summary>Developer setting: builds the still start-line preview beside the full one.</summary>
    public bool SimpleCameraSetupMode { get; set; }

    // A low-quality machine gets the still start-line preview instead of the track built in 3D.
    private void ShowTrack(
        Events.EventData eventData,
        LeaderboardEntry? opponent,
        Promise<Racing.Recordings.VehicleRecording>? ghost,
        Action onTrackLoaded
    )
    {
        var lowQuality = QualityManager.Instance?.IsLowQualityModeActive ?? false;
        if (SimpleCameraSetupMode || lowQuality)
            Load(SimplePreview);
        else
            SimplePreview?.Hide();

        if (SimpleCameraSetupMode || !lowQuality)
            Load(Preview);
        else
            Preview?.HideTrack();

        void Load(ITrackPreview? preview) =>
            preview?.ShowTrack(
                eventData,
                opponent,
                ghost,
                onTrackLoaded,
                _loadingOverlay.ReportProgress,
                _loadingOverlay.ReportDownloadProgress
            );
    }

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
