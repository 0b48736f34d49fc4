/*
 * Builds the card's node tree and keeps hold of the parts whose content changes with the event.
 * Build puts the picture area above the texts and the prize and rank buttons, while Picture, Prize
 * and Rank assign the fields of their own regions as they go. The look is created after the tree
 * because it needs the track image that Picture makes. No event is read here: SetCurrentEvent and
 * the methods it calls fill in texts, sprites and visibility afterwards, so Build must have run
 * before them.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Editor.UI;
using Vantor.Game.Services;

namespace Vantor.Game.Frontend;

public sealed partial class EventSelectButton
{
    public const float Width = 392f;
    public const float Height = 320f;
    /// <summary>
    /// Leaves 320 - 176 = 144 units of the card's height for the texts, prize and rank, padding
    /// included.
    /// </summary>
    private const float PictureHeight = 176f;
    private const float PrizeSize = 40f;

    private readonly Spinner _trackImageLoadingSpinner = new(automaticallySpin: true);
    private readonly TrackTypeDisplayUI _trackTypeDisplayUI = new();
    private readonly NewEventButtonContent _newEventContent = new();
    private readonly NotStartedEventSelectButtonContent _notStartedEventSelectContent = new();
    private readonly LockedEventSelectButtonContent _lockedContent = new();
    /// <summary>
    /// From here on the fields are null until Build and its helpers assign them. The rest of the
    /// class reads them without a check, so one left unassigned would fail at its first use.
    /// </summary>
    private Button _button = null!;
    private EventCardLook _look = null!;
    private Image _trackImage = null!;
    private Label _eventNameText = null!;
    private Label _trackNameText = null!;
    private Image _eventIconImage = null!;
    private Label _raceTypeText = null!;
    private Label _timeLeftText = null!;
    private Panel _timeLeftChip = null!;
    private Label _prizeRankText = null!;
    private Node _prizeText = null!;
    private Image _topPrizeImage = null!;
    private Image _topPrizeSecondaryImage = null!;
    private Node _leaderboardPositionContainer = null!;
    private Node _rankedContainer = null!;
    private Node _notRankedContainer = null!;
    private Label _leaderboardPositionText = null!;
    private Panel _clubEventBanner = null!;
    private Panel _vehicleRequirementBox = null!;
    private Label _vehicleRequirementText = null!;

    // The track's picture on top with its type, the time left and the badges over it; the words and the prize below,
    // over the event's own backdrop and colours where it brings them.
    protected override IHasNode Build()
    {
        var background = new Image { Fit = ImageFit.Cover, Radius = Theme.Corner };
        // The look records this clear colour as the built one, so an event without colours gets a
        // see-through panel back.
        var backgroundColor = new Panel(Color.Clear, Theme.Corner) { BlocksInput = false };
        // Each of these paints the labels and pictures under the node it is attached to. The track
        // line sits on a whole row, so its two labels change together, while the icon between them
        // is marked to stay gold.
        var eventName = new ColouredEventInfoItem(Events.EventCustomisationColours.ColorName.MainText);
        var trackLine = new ColouredEventInfoItem(Events.EventCustomisationColours.ColorName.SecondaryText);
        var timeLeft = new ColouredEventInfoItem(Events.EventCustomisationColours.ColorName.EventInfoText);
        _button = Kit.Card(ButtonPressed).Named("Event " + SlotName).Align(Anchor.Fill);
        _button.Containing(
            backgroundColor.Align(Anchor.Fill),
            background.Node.Align(Anchor.Fill),
            Kit.Column(
                    Picture(timeLeft).Height(PictureHeight),
                    Kit.Column(
                            (_eventNameText = Kit.Title().Lines(1)).Node.With(eventName),
                            Kit.Row(
                                    _trackNameText = Kit.Caption().Lines(1).Grow(),
                                    (_eventIconImage = Kit.Picture(null, 18f, Theme.Gold)).Node.With(new DontColour()),
                                    _raceTypeText = Kit.Caption().Colored(Theme.Text)
                                )
                                .Gap(Theme.Tight)
                                .With(trackLine),
                            Kit.Spacer(),
                            Kit.Row(Prize().Grow(), Rank()).Gap(Theme.Step)
                        )
                        .Gap(Theme.Tight)
                        .Padding((Theme.Gap, Theme.Step))
                        .Grow()
                )
                .Gap(0f)
                .Align(Anchor.Fill)
        );
        // The list has to name each colour item attached above: one missing here would keep its
        // built colours whatever the event. The track image exists by now because Picture ran
        // while the tree was put together.
        _look = new EventCardLook(
            background,
            backgroundColor,
            _trackImage,
            _trackImageLoadingSpinner,
            [eventName, trackLine, timeLeft]
        );
        // The covers stand beside the card, not in it, so that they keep their colour while it fades as disabled.
        return new Node("Event card " + SlotName)
            .Size(_width, Height)
            .With(_look)
            .Containing(
                _button,
                _notStartedEventSelectContent,
                _lockedContent,
                _newEventContent.Node.Align(Anchor.TopRight, -Theme.Step, Theme.Step).Floating()
            );
    }

    /// <summary>
    /// Makes the track image, the chips and the club banner, and returns them masked to the card's
    /// corner radius. The time-left label takes the event's colour through the item passed in.
    /// </summary>
    private Node Picture(ColouredEventInfoItem timeLeft)
    {
        _trackImage = new Image { Fit = ImageFit.Cover, Radius = Theme.Corner };
        // Only the label carries the colour item, so the timer icon beside it keeps its own
        // colour.
        _timeLeftChip = Kit.Chip(
            Kit.Picture(Icon.Named("TimerOutline"), 18f),
            (_timeLeftText = Kit.Caption().Colored(Theme.Text)).Node.With(timeLeft)
        );
        // Wording and colour are fixed because they do not depend on the event; SetCurrentEvent
        // only switches the banner on or off.
        _clubEventBanner = new Panel(Theme.Violet, Theme.Pill) { BlocksInput = false }
            .LaidOut(UiLayout.Row(Theme.Tight))
            .Padding((Theme.Step, Theme.Tight))
            .Containing(
                Kit.Picture(Icon.Named("CardAccountDetailsStar"), 18f),
                Kit.Caption(Terms.EventMembersOnly).Colored(Theme.Text)
            );
        _vehicleRequirementBox = Kit.Chip(
            Kit.Picture(Icon.Named("CarSports"), 18f),
            _vehicleRequirementText = Kit.Caption().Colored(Theme.Text).Lines(1)
        );
        return new Panel(Theme.Ink, Theme.Corner) { BlocksInput = false }
            .Masking(Theme.Corner)
            .Containing(
                _trackImage.Node.Align(Anchor.Fill),
                _trackImageLoadingSpinner.Node.Size(Theme.ControlHeight).Align(Anchor.Center),
                Kit.Shadow(Anchor.BottomEdge, 64f),
                _trackTypeDisplayUI.Node.Align(Anchor.TopLeft, Theme.Step, Theme.Step),
                _clubEventBanner.Align(Anchor.BottomRight, -Theme.Step, -Theme.Step),
                Kit.Column(_vehicleRequirementBox, _timeLeftChip)
                    .Gap(Theme.Tight)
                    .Align(Anchor.BottomLeft, Theme.Step, -Theme.Step)
            )
            .Node;
    }

    private Node Prize()
    {
        _topPrizeImage = new Image { Fit = ImageFit.Contain };
        _topPrizeSecondaryImage = Kit.Picture(null, 18f);
        var prize = Kit.Row(
                new Node("Top prize")
                    .Size(PrizeSize)
                    .Containing(
                        _topPrizeImage.Node.Align(Anchor.Fill),
                        _topPrizeSecondaryImage.Node.Align(Anchor.BottomRight).Floating()
                    ),
                _prizeRankText = Kit.Caption().Colored(Theme.Gold).Lines(2)
            )
            .Gap(Theme.Step);
        // A button of its own, nested in the card, whose press calls ShowPrizeInfo and not
        // ButtonPressed. The field holds the whole button, so hiding it takes away the tap target
        // too.
        _prizeText = Kit.Glowing(new Button(ShowPrizeInfo))
            .LaidOut(UiLayout.Row(Theme.Tight))
            .Padding((Theme.Step, 0f))
            .AtLeast(Theme.ControlHeight, Theme.ControlHeight)
            .Named("Prizes " + SlotName)
            .Containing(prize)
            .Node;
        return _prizeText;
    }

    /// <summary>
    /// The ranked row and the unranked caption share one button, and ShowLeaderboardRank shows
    /// exactly one of them, so the leaderboard can be opened from either state.
    /// </summary>
    private Node Rank()
    {
        _rankedContainer = Kit.Row(
                Kit.Picture(Icons.Trophy, 20f),
                _leaderboardPositionText = Kit.Strong().Colored(Theme.Text)
            )
            .Gap(Theme.Tight);
        _notRankedContainer = Kit.Caption(Terms.EventNotRanked).Node;
        var button = Kit.Glowing(new Button(ShowLeaderboard))
            .LaidOut(UiLayout.Row(Theme.Tight, justify: 0.5f))
            .Padding((Theme.Step, 0f))
            .AtLeast(Theme.ControlHeight, Theme.ControlHeight)
            .Named("Leaderboard " + SlotName)
            .Containing(_rankedContainer, _notRankedContainer);
        // Holding the button's own node lets RequestRank hide the rank and its tap target together
        // until an answer arrives.
        _leaderboardPositionContainer = button.Node;
        return _leaderboardPositionContainer;
    }
}
