/*
 * Fills the race tab's event card from one EventData. Build creates the labels, pictures and rows,
 * and Setup then writes to them, so Build must have run first. Setup also keeps the event, because
 * a press on the creator's row looks the creator up in it again. Rows that do not apply are hidden
 * rather than emptied, and the readers of their text have to allow for that.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Services;
using Vantor.Game.Social;
using Vantor.Game.Track;

namespace Vantor.Game.Frontend;

/// <summary>The current event and its track: name, icon, how it is raced, and who built the track.</summary>
public sealed class RaceTabCreatorInfoButton : Component
{
    private readonly PlayerProfileIconUI _trackCreatorProfileImage = PlayerProfileIconUI.Framed(36f);
    /// <summary>
    /// The tooltip given here is only the starting one; Setup replaces it to match the event's
    /// type.
    /// </summary>
    private readonly TooltipButton _raceModeTooltipButton = new(Tooltips.RaceMode);
    /// <summary>
    /// Setup indexes this array with the numeric value of EventType, so the order must follow that
    /// enum. A new event type needs an entry here as well as an arm in Setup's switch.
    /// </summary>
    private readonly Term[] _modeNameStrings = [Terms.TimeTrialMode, Terms.RaceMode];
    private Label _trackNameText = null!;
    private Label _trackCreatorName = null!;
    private Image _trackCreatorFlag = null!;
    private Node _profileObject = null!;
    private Node _titleObject = null!;
    private Label _eventName = null!;
    private Label _modeText = null!;
    private Label _racersText = null!;
    private Label _lapsText = null!;
    private Image _eventIcon = null!;
    private Events.EventData? _eventData;

    /// <summary>
    /// The label keeps the last creator's text while its row is hidden, so the row's own active
    /// flag decides whether there is a name to give. The text also carries the trophy count behind
    /// the name.
    /// </summary>
    public string? CreatorName => _profileObject.IsActiveSelf ? _trackCreatorName.Text.ToString() : null;
    /// <summary>
    /// A time trial reads as 2 racers whatever NumberOfRacers says; a race shows NumberOfRacers
    /// itself.
    /// </summary>
    public string RacersText => _racersText.Text.ToString();
    public string LapsText => _lapsText.Text.ToString();

    public void Setup(Events.EventData eventData)
    {
        Node.SetActive(!eventData.IsTutorial);
        _eventData = eventData;
        var setup = eventData.RaceSetupData;
        var track = setup.TrackData;
        var creator = track?.Creator;
        // A hidden creator takes the track's name with it, so that nothing of the previous event is left showing.
        var showsCreator = !eventData.Customisation.Settings.HideCreator && track is not null;
        // Three cases follow from these two flags. With a track and a creator both rows show; with
        // a track but no creator only the title row does; with no track, or with HideCreator set,
        // neither does.
        _profileObject.SetActive(showsCreator && creator is not null);
        _titleObject.SetActive(showsCreator);
        if (showsCreator)
        {
            // showsCreator is true only when there is a track, which is why the null check can be
            // overridden here.
            _trackNameText.Text = RichText.Literal(track!.Name);
            if (creator is not null)
            {
                // Only the name is wrapped as a literal; the sprite tag is joined on outside it so
                // that it still works as markup and draws the trophy. The invariant culture keeps
                // the number's form the same in every language.
                _trackCreatorName.Text =
                    RichText.Literal(creator.Name)
                    + " <sprite name=\"Trophy\">"
                    + creator.Trophies.ToString(CultureInfo.InvariantCulture);
                _trackCreatorFlag.Sprite = CountryFlags.GetFlagForRegion(creator.RegionId);
                // The second argument tells the icon whether the creator is the local player,
                // judged by user id and not by name.
                _trackCreatorProfileImage.Setup(
                    creator.IconId,
                    creator.PlayerUserId == BackendServices.Required.Profile.PlayerUserId
                );
            }
        }

        _eventName.Text = RichText.Literal(eventData.Name);
        _eventIcon.Sprite = EventConfig.Instance.GetEventIcon(eventData.Icon);
        _modeText.Text = _modeNameStrings[(int)setup.EventType].ToString();
        _lapsText.Text = Terms.Laps.ForCount(setup.NumberOfLaps);
        // How the event is raced decides, not how the track was published: a time-trial track can host a race.
        (_racersText.Text, _raceModeTooltipButton.TooltipToShow) = setup.EventType switch
        {
            EventType.Race => (Terms.Racers.ForCount(setup.NumberOfRacers), Tooltips.RaceMode),
            EventType.TimeTrial => (Terms.Racers.ForCount(2), Tooltips.TimeTrialMode),
            _ => throw new ArgumentOutOfRangeException(nameof(eventData), setup.EventType, "Unknown event type"),
        };
    }

    /// <summary>The creator's profile opens where the player window exists; analytics hear of it either way.</summary>
    public void ShowTrackCreatorProfile()
    {
        // Does nothing before the first Setup, and nothing for an event whose track is missing or
        // has no creator.
        if (_eventData?.RaceSetupData.TrackData?.Creator is not { } creator)
            return;
        AnalyticsSystem.SendEvent("event_info_player_profile_viewed");
        // If either the front end or its player window is missing, the whole chain is skipped,
        // Forget included. Otherwise the window is opened without waiting for it to finish.
        FrontendUI.Instance?.PlayerInfo?.Show(creator.PlayerUserId, onHidden: null).Forget();
    }

    protected override IHasNode Build()
    {
        _trackCreatorFlag = new Image { Fit = ImageFit.Contain }.Size(CountryFlags.Width, CountryFlags.Height);
        _profileObject = Kit.Glowing(new Button(ShowTrackCreatorProfile))
            .LaidOut(UiLayout.Row(Theme.Step))
            .Padding((Theme.Tight, Theme.Tight))
            .Named("EventCreator")
            .Containing(
                _trackCreatorProfileImage,
                _trackCreatorFlag,
                _trackCreatorName = Kit.Caption().Colored(Theme.Text).Lines(1)
            )
            .Node;
        _titleObject = Kit.Row(
                Kit.Picture(Icon.Named("MapMarkerPath"), 18f, Theme.Muted),
                _trackNameText = Kit.Strong().Colored(Theme.Muted).Lines(1)
            )
            .Gap(Theme.Tight);
        // The button around the mode chip has no action of its own; it is there to carry the
        // tooltip component. The racers and laps chips are plain panels.
        return new Panel(Theme.Panel.WithAlpha(0.94f), Theme.Corner) { Outline = Theme.Hairline, Shadow = Theme.Step }
            .LaidOut(UiLayout.Column(Theme.Tight))
            .Padding((Theme.Gap, Theme.Gap))
            .Width(RaceTabUI.SideWidth)
            .Containing(
                Kit.Row(_eventIcon = Kit.Picture(null, 28f, Theme.Gold), _eventName = Kit.Title().Lines(1).Grow())
                    .Gap(Theme.Step),
                _titleObject,
                _profileObject,
                Kit.Row(
                        Kit.Glowing(new Button())
                            .With(_raceModeTooltipButton)
                            .LaidOut(UiLayout.Row(0f))
                            .Named("RaceMode")
                            .Containing(
                                Snug(
                                    Kit.Chip(
                                        _modeText = Kit.Caption().Colored(Theme.Text),
                                        Kit.Picture(Icon.Named("InformationOutline"), 16f, Theme.Accent)
                                    )
                                )
                            ),
                        Snug(Kit.Chip(_racersText = Kit.Caption().Colored(Theme.Text))),
                        Snug(Kit.Chip(_lapsText = Kit.Caption().Colored(Theme.Text)))
                    )
                    .Gap(Theme.Step)
            );
    }

    // Three chips share the card's width: narrow sides leave room for "6 kierowców" and "Contre-la-montre".
    private static Panel Snug(Panel chip) => chip.Padding((Theme.Step, Theme.Step));
}
