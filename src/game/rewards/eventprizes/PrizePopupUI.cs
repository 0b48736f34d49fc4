/*
 * Opens and closes the popup for one event at a time. Show stores the event and the close
 * callback, activates the node, writes the description and starts the animation, while a routine
 * fills the list once its node is active. From Show until Close a language change rewrites the
 * description from the stored event; the bands follow the language by themselves.
 */
using System.Globalization;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>What an event gives and for what: its goal, then a band of prizes for each place or number of wins.</summary>
public sealed partial class PrizePopupUI : SingletonBehaviour<PrizePopupUI>
{
    private Events.EventData? _eventData;
    private Action? _onClose;

    public PrizePopupPrizeListUI List => _listUI;
    public string Description => _descriptionText.PlainText;

    public void Show(Events.EventData eventData, Action? onClose)
    {
        (_eventData, _onClose) = (eventData, onClose);
        AnalyticsSystem.SendEvent("prizes_viewed");
        Node.SetActive(true);
        Localize();
        _animator.SetBool(Animator.Visible, true);
        StartRoutine(SetUpListOnceShown(eventData));
        // Removing the handler first keeps it subscribed once when Show runs again without a Close
        // between; removing an absent handler does nothing.
        App.Current.Localiser.LanguageChanged -= Localize;
        App.Current.Localiser.LanguageChanged += Localize;
    }

    public void Close()
    {
        App.Current.Localiser.LanguageChanged -= Localize;
        _animator.SetBool(Animator.Visible, false);
        // Runs as soon as the hiding flag is set, without a wait for the animation to end.
        _onClose?.Invoke();
    }

    public void Localize()
    {
        // Localize is public and may be called before an event is stored; the text then stays as
        // it is.
        if (_eventData is not { } eventData)
            return;
        _descriptionText.Text = eventData.Goal switch
        {
            Events.EventGoal.Beat => Terms.PrizesBeatGoalDescription,
            _ when eventData.IsRacingClubMembersEvent => ClubDescription(eventData),
            _ => Terms.PrizesLeaderboardGoalDescription,
        };
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    // A club event names its richest points prize; without any points on offer, it is described as any other.
    private static string ClubDescription(Events.EventData eventData)
    {
        // Starts below zero so that a prize of 0 points still counts as one: quantities of 50 and
        // 200 give 200, a lone 0 gives 0, and only -1 means that no points prize was found.
        var most = -1;
        foreach (var rank in eventData.RankPrizes ?? [])
        foreach (var prize in rank.Prizes)
            if (prize.Type == AwardedItem.ItemType.racing_club_points)
                most = Math.Max(most, prize.Quantity);
        if (most < 0)
            return Terms.PrizesLeaderboardGoalDescription.ToString();
        var points = BackendServices.Required.Profile.RacingClub?.PointsName is { } name
            ? LocalizationUtils.GetLocalizedStringFromDictionary(name)
            : "";
        return string.Format(
            App.Current.Localiser.Culture,
            Terms.PrizesClubGoalDescription.ToString(),
            most,
            RichText.Literal(points)
        );
    }

    private IEnumerable<Wait> SetUpListOnceShown(Events.EventData eventData)
    {
        // Checks once a frame, and goes straight on to Setup if the list is already active.
        while (!_listUI.Node.IsActive)
            yield return Wait.NextFrame;
        _listUI.Setup(eventData);
    }
}
