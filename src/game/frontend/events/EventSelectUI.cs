using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Services;
using Vantor.Game.Track;

namespace Vantor.Game.Frontend;

/// <summary>
/// The full-screen choice among the current events, one card a slot. It checks that the player has a car for the
/// event before it hands it to the race tab, and looks at the event list again every ten seconds while it is open.
/// </summary>
public sealed partial class EventSelectUI : SingletonBehaviour<EventSelectUI>
{
    public const string EventSelectorStep = "event_selector";
    private const float RefreshSeconds = 10f;

    private Action<Events.EventData>? _onEventSelected;
    private Action? _onBack;

    public bool IsLoading => _spinner.IsSpinning;
    public IReadOnlyList<EventSelectButton> Buttons => _buttons;

    private static Profile Profile => BackendServices.Required.Profile;

    public void Show(Action<Events.EventData> onEventSelected, Action onBack)
    {
        Profile.SetTutorialStepSeen(EventSelectorStep);
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = false;
        (_onEventSelected, _onBack) = (onEventSelected, onBack);
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        StartRoutine(RefreshPeriodically());

        _spinner.StartSpinning();
        _spinner.Node.SetActive(true);
        _scrollView.Node.SetActive(false);
        _emptyState.SetActive(false);
        _scrollView.Position = 0f;
        BackendServices.Required.Events.Load(force: false).Then(OnEventsLoaded);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(EventSelectUI), BackButton);
    }

    public void Hide()
    {
        if (VirtualCameraHandle.Instance is { } main)
            main.Camera.Enabled = true;
        _animator.SetBool(Animator.Visible, false);
        Node.SetActive(false);
    }

    public void BackButton()
    {
        Hide();
        _onBack?.Invoke();
    }

    /// <summary>The close button's way back, which also takes this screen's entry off the back-button stack.</summary>
    public void CloseButton()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButton);
        BackButton();
    }

    public void EventSelected(Events.EventData eventData)
    {
        if (eventData.RaceSetupData.TrackData is { } track && !track.DoesPlayerHaveAnyVehiclesThatCanPlayTrack())
        {
            MessageBoxUI.Required.Show(
                track.TrackMetadata.TrackType == TrackType.Motorsport
                    ? MessageBoxes.NoMotorsportVehicles
                    : MessageBoxes.NoArcadeVehicles
            );
            return;
        }
        var requirement = eventData.Requirement;
        if (requirement is not null && !requirement.DoesPlayerHaveAnyVehiclesMatchingRequirement())
        {
            MessageBoxUI.Required.Show(MessageBoxes.NoValidVehiclesForEvent, null, requirement.ToString());
            return;
        }

        _onEventSelected?.Invoke(eventData);
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(BackButton);
        Hide();
    }

    /// <summary>The keys for opening a new event fly from its card, and the event is marked as seen.</summary>
    public void NewEventTapped(Events.EventData eventData, Vector2 position)
    {
        var keys = new AwardedItem(AwardedItem.ItemType.gacha_currency, Profile.Constants.NewEventGachaCurrencyAward);
        ItemAwardHelper.AwardItemVisually(keys, position, AwardedItemSource.NewEvent);
        Profile.MarkEventAsSeen(eventData.Id);
    }

    public void OnEventsLoaded(List<Events.EventData> events)
    {
        _spinner.StopSpinning();
        _spinner.Node.SetActive(false);
        var anyShown = false;
        foreach (var button in _buttons)
        {
            button.EventsUpdated(events);
            anyShown |= button.Node.IsActiveSelf;
        }
        _scrollView.Node.SetActive(true);
        var topShown = false;
        foreach (var button in _topButtons)
            topShown |= button.Node.IsActiveSelf;
        _topContent.SetActive(topShown);
        _emptyState.SetActive(!anyShown);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
        foreach (var button in _buttons)
            button.Setup(EventSelected, NewEventTapped);
    }

    // The event service keeps its list for ten minutes, so most of these cost no request.
    private IEnumerable<Wait> RefreshPeriodically()
    {
        while (true)
        {
            yield return Wait.Seconds(RefreshSeconds);
            BackendServices.Required.Events.Load(force: false).Then(OnEventsLoaded);
        }
    }
}
