/*
 * Keeps the event button's countdown and badge up to date. Setup stores the current event and the
 * list of events and refreshes at once; from then on the routine started in OnEnabled repeats the
 * same Refresh every second. Refresh works only from those stored values and the player's profile,
 * so a changed event list has to come in through Setup.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>
/// Opens the event selection. It tells how long the current event has left, and wears a badge while an event that the
/// player could race has not been looked at yet.
/// </summary>
public sealed class RaceTabEventButton : Component
{
    private const float RefreshSeconds = 1f;

    private readonly Term _timeLeftString = Terms.TimeLeft;
    private readonly Action _onPressed;
    private Button _button = null!;
    private Label _eventEndTimeString = null!;
    private Node _newEventOverlayButton = null!;
    private Node _contentContainer = null!;
    private Events.EventData? _eventData;
    private IReadOnlyList<Events.EventData> _currentEvents = [];

    public RaceTabEventButton(Action onPressed) => _onPressed = onPressed;

    public Button Button => _button;
    public bool ShowsNewEventBadge => _newEventOverlayButton.IsActiveSelf;
    public string TimeLeftText => _eventEndTimeString.Text.ToString();

    public void Setup(Events.EventData eventData, IReadOnlyList<Events.EventData> currentEvents)
    {
        Node.SetActive(!eventData.IsTutorial);
        _contentContainer.SetActive(true);
        (_eventData, _currentEvents) = (eventData, currentEvents);
        Refresh();
    }

    /// <summary>Whether any event that the player may race now has never been opened.</summary>
    public static bool HasUnseenEvent(IReadOnlyList<Events.EventData> events)
    {
        var profile = BackendServices.Required.Profile;
        // Each slot is judged once, because GetPlayableEventInSlot picks the slot's event from the
        // whole list. For events in slots a, a and b, the second a is skipped and two lookups are
        // made.
        var slots = new HashSet<string>();
        foreach (var candidate in events)
        {
            if (!slots.Add(candidate.Slot))
                continue;
            var shown = Events.GetPlayableEventInSlot(events, candidate.Slot, true, true, false, true);
            // A slot without a fitting event gives null, which fails the pattern, and tutorials
            // never count as unseen.
            if (shown is { IsPlayable: true, IsTutorial: false } && !profile.HasEventBeenSeen(shown.Id))
                return true;
        }
        return false;
    }

    protected override void OnCreated() => _newEventOverlayButton.SetActive(false);

    /// <summary>
    /// The loop refreshes before its first wait, so the time is brought up to date as soon as the
    /// button is enabled.
    /// </summary>
    protected override void OnEnabled() => StartRoutine(KeepCurrent());

    private IEnumerable<Wait> KeepCurrent()
    {
        while (true)
        {
            Refresh();
            // Until Setup has supplied an event the loop looks again every frame; after that it
            // settles to one refresh per RefreshSeconds.
            yield return _eventData is null ? Wait.NextFrame : Wait.Seconds(RefreshSeconds);
        }
    }

    private void Refresh()
    {
        // Without an event only the time is blanked; the badge stays as OnCreated left it, hidden.
        if (_eventData is null)
        {
            _eventEndTimeString.Text = "";
            return;
        }
        _eventEndTimeString.Text = _timeLeftString.ToString(
            TimeUtils.GetTimeUntil(_eventData.EndDateTime).ToLowerInvariant()
        );
        // The badge is worked out again on every pass, so once the profile counts the last unseen
        // event as seen, it goes within about a second without another Setup.
        _newEventOverlayButton.SetActive(HasUnseenEvent(_currentEvents));
    }

    protected override IHasNode Build()
    {
        var badge = new Panel(Theme.Gold, Theme.Pill) { Outline = Theme.Ink, OutlineWidth = 2f }
            .Size(16f)
            .Align(Anchor.TopRight, 4f, -4f)
            .Floating()
            .Untouchable();
        _newEventOverlayButton = badge.Node;
        _button = Kit.Plated(new Button(_onPressed), Theme.Raised);
        // The content and the badge lie over the button and are untouchable, so that presses reach
        // the button itself.
        _contentContainer = Kit.Row(
                Kit.Picture(Icon.Named("CalendarStar"), Theme.IconSize, Theme.Accent),
                Kit.Column(Kit.Strong(Terms.EventChooseHint), _eventEndTimeString = Kit.Caption()).Gap(0f).Grow()
            )
            .Gap(Theme.Step)
            .Align(Anchor.Fill)
            .Padding((Theme.Gap, Theme.Step))
            .Untouchable();
        return _button.Named("Events").Align(Anchor.Fill).Containing(_contentContainer, badge);
    }
}
