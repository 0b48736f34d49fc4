/*
 * Shows one slot's event on a card and keeps it current as time passes and the player's trophies
 * change. EventsUpdated stores the list and picks the slot's event, SetCurrentEvent fills the card
 * for it, and Update watches the clock, lifting the cover at the start and picking again at the
 * end. The rank and the prize picture arrive later by callback. Setup supplies the actions that a
 * press or a tap on the new badge reports to. Whether the card can be pressed rests on two flags,
 * started and locked by trophies, so a change to either must be followed by RefreshPressable.
 */
using System.Globalization;
using Vantor.Engine.Graphics;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Editor.UI;
using Vantor.Game.Rewards;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

/// <summary>
/// One card of the event selection: the event of its slot with its track's picture, top prize, the player's rank
/// and time left, and whether it is new, yet to start, locked by trophies or for club members only.
/// </summary>
public sealed partial class EventSelectButton : Component
{
    private readonly Term _timeLeftString = Terms.EventTimeLeft;
    private readonly Term _leaderboardEventPrizeString = Terms.EventLeaderboardPrize;
    private readonly Term _beatEventPrizeString = Terms.EventBeatPrize;
    private readonly Term _vehicleRequirementString = Terms.EventVehicleRequirement;

    private Action<Events.EventData>? _onSelected;
    private Action<Events.EventData, Vector2>? _onNewEventTapped;
    private Events.EventData? _currentEvent;
    private IReadOnlyList<Events.EventData> _allEvents = [];
    private AwardIconRef? _prizeImageAssetRef;
    private bool _hasEventStarted;
    private bool _wasRequiredToJoinClub;
    private bool _isLockedByTrophies;
    /// <summary>
    /// Mirrors whether TrophyCountChanged is subscribed, so that it is not added twice or removed
    /// without need.
    /// </summary>
    private bool _isListeningToTrophies;
    /// <summary>
    /// Whole seconds left when the label was last written. The minimum value matches no real count
    /// and so forces the text to be written for a new event.
    /// </summary>
    private long _shownSecond = long.MinValue;
    private readonly float _width;

    public EventSelectButton(string slotName, float width = Width)
    {
        SlotName = slotName;
        _width = width;
    }

    public string SlotName { get; }
    public Events.EventData? CurrentEvent => _currentEvent;
    public bool IsPressable => _button.Interactable;
    public bool IsNew => _newEventContent.Node.IsActiveSelf;
    public bool IsLocked => _lockedContent.Node.IsActiveSelf;
    public bool IsNotStarted => _notStartedEventSelectContent.Node.IsActiveSelf;
    public bool ShowsClubBanner => _clubEventBanner.Node.IsActiveSelf;
    public string PrizeRankText => _prizeText.IsActiveSelf ? _prizeRankText.Text.ToString() : "";
    public string LeaderboardPositionText =>
        _rankedContainer.IsActiveSelf ? _leaderboardPositionText.Text.ToString() : "";
    public bool IsShownAsUnranked => _notRankedContainer.IsActiveSelf;
    public EventDataUILoader Look => _look;
    public Color EventNameColour => _eventNameText.Color;

    private static Profile Profile => BackendServices.Required.Profile;

    public void Setup(Action<Events.EventData> onSelected, Action<Events.EventData, Vector2> onNewEventTapped) =>
        (_onSelected, _onNewEventTapped) = (onSelected, onNewEventTapped);

    /// <summary>Takes a new event list and shows the event of this card's slot, or hides the card.</summary>
    public void EventsUpdated(IReadOnlyList<Events.EventData> events)
    {
        _allEvents = events;
        ShowEventOfSlot();
    }

    public static bool PlayerMustJoinRacingClubToPlayEvent(Events.EventData e) =>
        e.IsRacingClubMembersEvent && !Profile.IsRacingClubMember;

    public void SetCurrentEvent(Events.EventData e)
    {
        var mustJoin = PlayerMustJoinRacingClubToPlayEvent(e);
        // The same event on a visible card is not filled in again, which spares another rank
        // request and prize load. Membership is part of the test because it decides whether the
        // new badge may show.
        if (Node.IsActiveSelf && _currentEvent?.Id == e.Id && mustJoin == _wasRequiredToJoinClub)
            return;

        _wasRequiredToJoinClub = mustJoin;
        Node.SetActive(true);
        // Must be set before RequestRank, whose callback drops an answer that does not belong to
        // the current event.
        _currentEvent = e;
        _shownSecond = long.MinValue;
        var track = e.RaceSetupData.TrackData;
        _eventNameText.Text = RichText.Literal(e.Name);
        _trackNameText.Text = RichText.Literal(track?.Name ?? "");
        _eventIconImage.Sprite = EventConfig.Instance.GetEventIcon(e.Icon);
        _raceTypeText.Text = EventConfig.Instance.GetRaceTypeSetupString(e);
        _look.Setup(e);
        if (track is not null)
            _trackTypeDisplayUI.Setup(track.TrackMetadata.TrackType);
        ShowTopPrize(e);
        RequestRank(e);
        _clubEventBanner.Node.SetActive(e.IsRacingClubMembersEvent);

        _hasEventStarted = e.HasStarted;
        _notStartedEventSelectContent.SetVisible(!_hasEventStarted);
        if (!_hasEventStarted)
            _notStartedEventSelectContent.Setup(e);

        // A members' event is not marked as new to a player who would first have to join the club.
        if (mustJoin || Profile.HasEventBeenSeen(e.Id))
            _newEventContent.Hide();
        else
            _newEventContent.Show(EventSeen);

        var requirement = e.Requirement;
        var showsRequirement = requirement is not null && requirement.Type != Events.RequirementType.Any;
        _vehicleRequirementBox.Node.SetActive(showsRequirement);
        if (showsRequirement)
            _vehicleRequirementText.Text = RichText.Literal(
                _vehicleRequirementString.ToString(requirement!.ToString())
            );

        // The subscription made for the previous event goes first: the new one may not be locked
        // at all, and if it is, the handler would otherwise be added a second time.
        StopListeningToTrophies();
        // With 300 trophies required, 299 lock the card and 300 do not.
        _isLockedByTrophies = Profile.Trophies < e.TrophiesRequired;
        _lockedContent.SetVisible(_isLockedByTrophies);
        if (_isLockedByTrophies)
        {
            _lockedContent.Setup(e);
            Profile.OnTrophyCountChanged += TrophyCountChanged;
            _isListeningToTrophies = true;
        }
        RefreshPressable();
    }

    public void ButtonPressed()
    {
        if (_currentEvent is not { } current)
            return;

        if (!PlayerMustJoinRacingClubToPlayEvent(current))
        {
            _onSelected?.Invoke(current);
            return;
        }
        // Joining the club is offered where the club's screens exist; until then a members' event stays closed.
        AnalyticsSystem.SendEvent("racing_club_join", ("source", "event"));
        // The callback uses the event captured at the press, so the player goes on to that one
        // even if the card has changed meanwhile. Without a join screen the press ends here.
        FrontendUI.Instance?.RacingClubJoin?.Show(
            showIntroScreen: false,
            onJoined: () =>
            {
                // The club's reward vehicle is selected before the event opens, but only if the
                // club names one and the profile finds it; the event opens either way.
                if (
                    Profile.RacingClub?.RewardVehicleIdentifier is { Length: > 0 } reward
                    && Profile.GetVehicle(reward) is { } owned
                )
                    Profile.SetSelectedVehicle(owned);
                _onSelected?.Invoke(current);
            },
            onCancelled: null
        );
    }

    public void ShowPrizeInfo()
    {
        if (_currentEvent is { } current)
            PrizePopupUI.Instance?.Show(current, null);
    }

    public void ShowLeaderboard()
    {
        if (_currentEvent is { } current)
            FrontendUI
                .Instance?.LeaderboardPopup?.Show(
                    current,
                    EventSelectUI.Required.Node,
                    onClose: null,
                    () => _onSelected?.Invoke(current)
                )
                .Forget();
    }

    /// <summary>
    /// Subscribed only while the card is locked. Once the count reaches the requirement it lifts
    /// the lock and unsubscribes, so a later fall in trophies does not lock the card again until an
    /// event is filled in anew.
    /// </summary>
    public void TrophyCountChanged(int newTrophyCount)
    {
        if (_currentEvent is null || newTrophyCount < _currentEvent.TrophiesRequired)
            return;

        _isLockedByTrophies = false;
        _lockedContent.SetVisible(false);
        StopListeningToTrophies();
        RefreshPressable();
    }

    protected override void OnCreated() => Node.SetActive(false);

    protected override void Update()
    {
        if (_currentEvent is not { } current)
            return;

        if (current.HasStarted)
        {
            // The cast drops the fraction, so the text is rebuilt when the whole second changes
            // and not on each frame: 90.7 and 90.2 seconds left both give 90.
            var second = (long)(current.EndDateTime - Services.Profile.DeviceNow()).TotalSeconds;
            if (second != _shownSecond)
            {
                _shownSecond = second;
                _timeLeftText.Text = _timeLeftString.ToString(
                    TimeUtils.GetTimeUntil(current.EndDateTime).ToLowerInvariant()
                );
            }
            if (!_hasEventStarted)
            {
                _hasEventStarted = true;
                _notStartedEventSelectContent.SetVisible(false);
                RefreshPressable();
            }
        }
        _timeLeftChip.Node.SetActive(current.HasStarted);

        // An ended event gives way to whatever the stored list now offers for the slot, without
        // waiting for a new list; if it offers nothing, the card is hidden.
        if (current.HasEnded)
            ShowEventOfSlot();
    }

    protected override void OnDestroyed()
    {
        // Unsubscribing reaches the profile through BackendServices.Required, so it is attempted
        // only while the services still exist.
        if (BackendServices.Instance is not null)
            StopListeningToTrophies();
        _prizeImageAssetRef?.Dispose();
    }

    private void ShowEventOfSlot()
    {
        var next = Events.GetPlayableEventInSlot(_allEvents, SlotName, true, true, true, true);
        if (next is not null)
        {
            SetCurrentEvent(next);
            return;
        }
        // Cleared so that Update, the buttons and a late rank answer find no event to act on.
        _currentEvent = null;
        StopListeningToTrophies();
        Node.SetActive(false);
    }

    // Pressable only once the event has started and the player has the trophies for it.
    private void RefreshPressable() => _button.Interactable = _hasEventStarted && !_isLockedByTrophies;

    private void EventSeen()
    {
        if (_currentEvent is { } current)
            _onNewEventTapped?.Invoke(current, _newEventContent.Node.Rect.OnCanvas.Center);
    }

    /// <summary>
    /// Hides the prize first and leaves it hidden when the event has none; otherwise
    /// SetPrizeTexture shows it again once the icon load reports back.
    /// </summary>
    private void ShowTopPrize(Events.EventData e)
    {
        _topPrizeImage.Sprite = null;
        _prizeText.SetActive(false);
        _prizeImageAssetRef?.Dispose();
        _prizeImageAssetRef = null;
        _topPrizeSecondaryImage.Node.SetActive(false);
        if (TopPrize(e) is not { Prizes.Length: > 0 } top)
            return;

        _prizeRankText.Text = PrizeRankLine(e.Goal, top.Rank);
        var prize = top.Prizes[0];
        var picture = _prizeImageAssetRef = AwardedItemConfig.Instance.GetIconTextureForItem(prize);
        _ = picture.WhenLoaded(sprite => SetPrizeTexture(prize, sprite));
    }

    private void SetPrizeTexture(AwardedItem topPrize, Sprite? sprite)
    {
        var secondary = AwardedItemConfig.Instance.GetSecondarySpriteForItem(topPrize);
        _topPrizeSecondaryImage.Sprite = secondary;
        _topPrizeSecondaryImage.Node.SetActive(secondary is not null);
        _prizeText.SetActive(true);
        _topPrizeImage.Sprite = sprite ?? Icons.Trophy;
    }

    /// <summary>The prize the card shows: the most wins of a beat event, the best places of a leaderboard.</summary>
    public static Events.EventRankPrizeData? TopPrize(Events.EventData e)
    {
        Events.EventRankPrizeData? top = null;
        foreach (var entry in e.RankPrizes ?? [])
        {
            // Comparing with a null top gives false in both directions, so the separate null test
            // takes the first entry. Ranks 1, 3 and 5 yield 5 for a beat event and 1 for a
            // leaderboard; of equal ranks the earlier entry stays.
            var better = e.Goal == Events.EventGoal.Beat ? entry.Rank > top?.Rank : entry.Rank < top?.Rank;
            if (top is null || better)
                top = entry;
        }
        return top;
    }

    /// <summary>
    /// A leaderboard prize covers the places from first down to its rank: 3 gives "1 - 3", while 1
    /// gives just "1".
    /// </summary>
    public static string PrizeRankLine(Events.EventGoal goal, int rank) =>
        goal == Events.EventGoal.Beat
            ? Terms.EventBeatPrize.ForCount(rank)
            : Terms.EventLeaderboardPrize.ToString(
                rank >= 2 ? $"1 - {rank}" : rank.ToString(CultureInfo.InvariantCulture)
            );

    /// <summary>
    /// Hides the rank until the answer comes, so that the previous event's place does not stand
    /// under the new event's name.
    /// </summary>
    private void RequestRank(Events.EventData e)
    {
        _leaderboardPositionContainer.SetActive(false);
        var asked = e;
        BackendServices
            .Required.Leaderboards.GetTopLeaderboardWithPlayer(e.LeaderboardName, e.ValidVehicleRestrictionGroups)
            .Then(leaderboard =>
            {
                // A late answer for an event that the card no longer shows is not this card's any more.
                if (asked == _currentEvent)
                    ShowLeaderboardRank(leaderboard);
            });
    }

    /// <summary>
    /// A null rank means that there is no place to show, and brings up the unranked caption instead
    /// of a number.
    /// </summary>
    private void ShowLeaderboardRank(Leaderboard leaderboard)
    {
        _leaderboardPositionContainer.SetActive(true);
        var rank = leaderboard.GetLowestRank();
        _notRankedContainer.SetActive(rank is null);
        _rankedContainer.SetActive(rank is not null);
        if (rank is { } position)
            _leaderboardPositionText.Text = "#" + position.ToString(CultureInfo.InvariantCulture);
    }

    private void StopListeningToTrophies()
    {
        if (!_isListeningToTrophies)
            return;
        Profile.OnTrophyCountChanged -= TrophyCountChanged;
        _isListeningToTrophies = false;
    }
}
