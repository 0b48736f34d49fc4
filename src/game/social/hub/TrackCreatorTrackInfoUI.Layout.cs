/*
 * Lays out the window for one track: its picture and details, a row of actions, a retry area and a
 * loading spinner. Build creates the labels, images and buttons and keeps in fields those that
 * depend on the track, leaving them without track data. The info area, the retry area and the
 * spinner share one stack, so they occupy the same place and their visibility decides what the
 * player sees. The fields marked null! hold nothing until Build has run.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Editor.UI;

namespace Vantor.Game.Social;

public sealed partial class TrackCreatorTrackInfoUI
{
    private const float WindowWidth = 1000f;
    /// <summary>
    /// Leaves 560 of the window's 1000 units for the details column, less the gap and the dialog's
    /// own spacing.
    /// </summary>
    private const float PictureWidth = 440f;
    private const float PictureHeight = 264f;

    private readonly RemotePicture _trackImage = new();
    private readonly Spinner _loadingSpinner = new();
    private readonly TrackTypeDisplayUI _trackTypeDisplayUI = new(hasTooltip: true);
    /// <summary>
    /// Assigned in the constructor because a field initialiser can't refer to the instance method
    /// ShowPlayerProfile.
    /// </summary>
    private readonly TrackCreatorCard _trackCreator;
    private Animator _animator = null!;
    private Label _trackName = null!;
    private Label _likeCountText = null!;
    private Label _playCountText = null!;
    private Label _createdTimeText = null!;
    private Label _modeText = null!;
    private Label _racersText = null!;
    private Label _lapsText = null!;
    private Label _trackIdText = null!;
    private Label _favouriteButtonText = null!;
    private Image _favouriteButtonAddImage = null!;
    private Image _favouriteButtonRemoveImage = null!;
    private Button _favouriteButton = null!;
    private TextButton _raceButton = null!;
    private TextButton _reportButton = null!;
    /// <summary>
    /// This area and the retry area below are kept so that each can be switched as a whole, without
    /// touching the controls inside.
    /// </summary>
    private Node _trackInfoArea = null!;
    private Node _retryFindingArea = null!;

    public TrackCreatorTrackInfoUI() => _trackCreator = new TrackCreatorCard(ShowPlayerProfile);

    public string CreatorName => _trackCreator.CreatorName;

    protected override IHasNode Build()
    {
        // The details column grows into the width that the fixed-size picture leaves. Its labels
        // start without text, while the captions beside them are fixed terms.
        var details = Kit.Column(
                Kit.Row(
                        Figure(Icon.Named("Heart"), _likeCountText = Kit.Strong()),
                        Figure(Icons.Flag, _playCountText = Kit.Strong()),
                        Figure(Icon.Named("Clock"), _createdTimeText = Kit.Strong())
                    )
                    .Gap(Theme.Edge),
                Kit.Row(
                        Fact(Terms.RaceModeTitle, _modeText = Kit.Strong()),
                        Fact(Terms.TrackInfoRacers, _racersText = Kit.Strong()),
                        Fact(Terms.TrackInfoLaps, _lapsText = Kit.Strong())
                    )
                    .Gap(Theme.Step),
                Kit.Row(
                        _trackTypeDisplayUI,
                        Kit.Spacer(),
                        _trackIdText = Kit.Caption().Colored(Theme.Accent),
                        Kit.LinkButton(Terms.CopyId, CopyTrackId).Named("CopyTrackId")
                    )
                    .Gap(Theme.Step),
                _trackCreator
            )
            .Gap(Theme.Gap)
            .Grow();

        // Built from a card instead of a Kit button because it needs two icons and a label that
        // can be changed. The outline and the filled heart lie on top of each other, so only one
        // should be visible at a time; the layout itself hides neither. The minimum width of 160
        // limits how far the button can shrink when its text changes.
        _favouriteButton = Kit.Card(
                FavouriteTrack,
                Kit.Row(
                        Kit.Stack(
                                _favouriteButtonAddImage = Kit.Picture(Icon.Named("HeartOutline")),
                                _favouriteButtonRemoveImage = Kit.Picture(Icon.Named("Heart"), color: Theme.Bad)
                            )
                            .Size(Theme.IconSize),
                        _favouriteButtonText = Kit.Strong()
                    )
                    .Gap(Theme.Step)
                    .Justify(0.5f)
                    .Padding((Theme.Edge, 0f))
            )
            .AtLeast(160f, Theme.ControlHeight)
            .Named("Favourite");

        // The spacer pushes the leaderboard and race buttons to the far end. The favourite, report
        // and race buttons are kept in fields; share and leaderboard are not, so nothing else in
        // the class can reach those two without searching the tree.
        var buttons = Kit.Row(
                _favouriteButton,
                Kit.Button(Terms.TrackInfoShare, Share, Icon.Named("ShareVariant")).Named("Share"),
                _reportButton = Kit.Button(Terms.TrackInfoReport, ReportTrack, Icon.Named("Flag")).Named("ReportTrack"),
                Kit.Spacer(),
                Kit.Button(Terms.TrackInfoLeaderboard, ViewLeaderboard, Icons.Trophy).Named("Leaderboard"),
                _raceButton = Kit.MainButton(Terms.TrackInfoRace, PlayTrack, Icons.Flag).Named("RaceTrack")
            )
            .Gap(Theme.Step);

        _trackInfoArea = Kit.Column(
                Kit.Row(_trackImage.Node.Size(PictureWidth, PictureHeight), details).Gap(Theme.Edge),
                Kit.Divider(),
                buttons
            )
            .Gap(Theme.Gap);

        // The title is an empty label rather than a term, since it has to carry the track's own
        // name. The stack is at least 264 + 80 = 344 units high, so the window doesn't collapse
        // around the spinner or the retry message when the info area is hidden. The retry area
        // starts inactive, but the info area doesn't.
        var window = Kit.Dialog(
                _trackName = Kit.Title(),
                BackButton,
                Kit.Stack(
                        _trackInfoArea,
                        _retryFindingArea = Kit.Column(
                                Kit.EmptyState(Icons.Alert, Terms.TrackInfoNotLoaded),
                                Kit.Button(Terms.TryAgain, RetryButton).Named("RetryTrack")
                            )
                            .Justify(0.5f)
                            .Inactive(),
                        _loadingSpinner.Node.Align(Anchor.Center)
                    )
                    .AtLeast(height: PictureHeight + 80f)
            )
            .Width(WindowWidth)
            .Named("TrackInfo");
        return Kit.PopUpScreen(out _animator, window);
    }

    /// <summary>
    /// Takes a label made by the caller, who can keep it in a field and set its text later; Fact
    /// works the same way.
    /// </summary>
    private static Node Figure(Sprite icon, Label value) =>
        Kit.Row(Kit.Picture(icon, Theme.IconSize, Theme.Muted), value).Gap(Theme.Step);

    /// <summary>
    /// Each panel grows, so the mode, racers and laps share the width of their row. The caption
    /// stands above the value with no gap between them.
    /// </summary>
    private static Node Fact(Term name, Label value) =>
        new Panel(Theme.Raised, Theme.Corner)
            .LaidOut(UiLayout.Column(0f))
            .Padding((Theme.Gap, Theme.Step))
            .Containing(Kit.Caption(name), value)
            .Grow()
            .Node;
}
