/*
 * Lays out the profile window: a header with the player's details and buttons, a row of tab
 * buttons, and a stack of tab contents beneath it. Build creates the pieces from the inside out
 * and assigns the fields as it goes, and Tabs then pairs each tab with its button and content. The
 * profile, the not-found message and the spinner share one place in the dialog, so the window
 * itself can be open while its contents are still hidden.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class PlayerInfoUI
{
    private const float WindowWidth = 940f;
    /// <summary>
    /// Given to the stack of all tab contents, so the window keeps its size when the tab changes.
    /// </summary>
    private const float TabHeight = 340f;
    private const float IconSide = 112f;

    /// <summary>
    /// This and the other components created here exist before Build runs; the fields marked null!
    /// below get their values only in Build.
    /// </summary>
    private readonly PlayerProfileIconUI _icon = PlayerProfileIconUI.Framed(IconSide);
    private readonly TrackList _trackList = new();
    private readonly Garage.Vehicles.VehicleListUI _vehicleList = new();
    private readonly PlayerProfileStatsUI _stats = new();
    private readonly Rewards.TrophyRoadUI _trophyRoadUI = new();
    private readonly Rewards.PlayerInfoRacingClubTab _racingClubTabContents = new();
    private readonly Spinner _loadingSpinner = new();
    private Animator _animator = null!;
    private Label _playerNameText = null!;
    private Label _playerIdText = null!;
    private Label _trophiesText = null!;
    private Label _playerRegionText = null!;
    private Label _playerFollowersAndFollowingText = null!;
    private Label _lastOnlineText = null!;
    private Label _groupNameText = null!;
    private Panel _groupBadgeUI = null!;
    private Image _flagImage = null!;
    private TextButton _followButton = null!;
    private TextButton _changeIconButton = null!;
    private TextButton _reportButton = null!;
    private TabButton _rewardsTabButton = null!;
    private TabButton _tracksTabButton = null!;
    private TabButton _vehiclesTabButton = null!;
    private TabButton _statsTabButton = null!;
    private TabButton _racingClubTabButton = null!;
    /// <summary>
    /// Holds the header, the tab row and the tab contents as one node, which lets the InfoVisible
    /// motion move them together without the dialog's frame.
    /// </summary>
    private Node _windowContents = null!;
    private Node _tracksTab = null!;
    private Node _noTracksMessage = null!;
    private Node _notFound = null!;

    /// <summary>
    /// Built anew on each read from fields that Build assigns, so it must not be read before Build
    /// has run. The tracks entry uses _tracksTab and not the list itself, so that the empty message
    /// is shown and hidden along with its tab.
    /// </summary>
    private (Tab Tab, TabButton Button, Node Content)[] Tabs =>
        [
            (Tab.Rewards, _rewardsTabButton, _trophyRoadUI.Node),
            (Tab.Tracks, _tracksTabButton, _tracksTab),
            (Tab.Vehicles, _vehiclesTabButton, _vehicleList.Node),
            (Tab.Stats, _statsTabButton, _stats.Node),
            (Tab.RacingClub, _racingClubTabButton, _racingClubTabContents.Node),
        ];

    /// <summary>
    /// The order matters: the badge is needed by the header, the header and the tracks tab by the
    /// window's contents, and the contents by both the dialog and the animation.
    /// </summary>
    protected override IHasNode Build()
    {
        // Made ahead of the header, which places it beside the trophies. The group's name label is
        // assigned inside it, so hiding this panel hides the name too.
        _groupBadgeUI = new Panel(Theme.Gold.WithAlpha(0.18f), Theme.Pill) { Outline = Theme.Gold }
            .LaidOut(UiLayout.Row(Theme.Tight))
            .Padding((Theme.Gap, Theme.Tight))
            .Containing(
                Kit.Picture(Icon.Named("ShieldStar"), 18f, Theme.Gold),
                _groupNameText = Kit.Caption().Colored(Theme.Gold)
            );
        // Three blocks side by side: the icon, the details and the buttons. Only the details grow,
        // so they take up the spare width and keep the buttons at the far edge.
        var header = Kit.Row(
                _icon.Node,
                Kit.Column(
                        Kit.Row(
                                (_flagImage = new Image()).Size(CountryFlags.Width, CountryFlags.Height),
                                _playerRegionText = Kit.Strong()
                            )
                            .Gap(Theme.Step),
                        Kit.Row(_trophiesText = Kit.Strong().Colored(Theme.Gold), _groupBadgeUI).Gap(Theme.Gap),
                        _playerFollowersAndFollowingText = Kit.Caption(),
                        Kit.Row(
                                _playerIdText = Kit.Caption().Colored(Theme.Accent),
                                Kit.LinkButton(Terms.CopyId, CopyPlayerId).Named("CopyPlayerId"),
                                _lastOnlineText = Kit.Caption()
                            )
                            .Gap(Theme.Step)
                    )
                    .Gap(Theme.Step)
                    .Grow(),
                Kit.Column(
                        _followButton = Kit.MainButton(Terms.Follow, FollowOrUnfollow).Named("Follow"),
                        _changeIconButton = Kit.Button(
                                Terms.ChangeIcon,
                                SetLocalPlayerIconButtonPressed,
                                Icon.Named("AccountEdit")
                            )
                            .Named("ChangeIcon"),
                        _reportButton = Kit.Button(Terms.ReportPlayer, ReportUserButtonPressed, Icon.Named("Flag"))
                            .Named("ReportPlayer")
                    )
                    .Gap(Theme.Step)
            )
            .Gap(Theme.Edge);

        // The message lies in the same stack as the list and starts inactive, so it appears only
        // once it is switched on.
        _tracksTab = Kit.Stack(
            _trackList,
            _noTracksMessage = Kit.EmptyState(Icon.Named("MapMarkerPath"), Terms.PlayerNoTracks).Inactive()
        );
        // The five tab contents lie on top of one another in one stack, so only the chosen tab's
        // content should be active at a time. A new tab needs a button in this row, its content in
        // the stack and an entry in Tabs.
        _windowContents = Kit.Column(
                header,
                Kit.Row(
                        _rewardsTabButton = Kit.Tab(Terms.TrophyRoadOpen, Icons.Trophy).Named("TrophyRoad"),
                        _tracksTabButton = Kit.Tab(Terms.PlayerTracksTab, Icon.Named("MapMarkerPath")),
                        _vehiclesTabButton = Kit.Tab(Terms.PlayerVehiclesTab, Icon.Named("Car")),
                        _statsTabButton = Kit.Tab(Terms.PlayerStatsTab, Icon.Named("ChartBar")),
                        _racingClubTabButton = Kit.Tab(Terms.ClubTab, Icon.Named("ShieldStar")).Named("RacingClub")
                    )
                    .Gap(Theme.Step),
                Kit.Divider(),
                Kit.Stack(_trophyRoadUI, _tracksTab, _vehicleList, _stats, _racingClubTabContents).Height(TabHeight)
            )
            .Gap(Theme.Gap);

        // The title is a label kept in a field, so the player's name can be put in it later. The
        // minimum height is 340 + 200 = 540, which keeps the dialog from collapsing around the
        // spinner or the not-found message while the contents are hidden.
        var window = Kit.Dialog(
                _playerNameText = Kit.Title(),
                Hide,
                Kit.Stack(
                        _windowContents,
                        _notFound = Kit.EmptyState(Icons.Alert, Terms.PlayerNotFound).Inactive(),
                        _loadingSpinner.Node.Align(Anchor.Center)
                    )
                    .AtLeast(height: TabHeight + 200f)
            )
            .Width(WindowWidth)
            .Named("PlayerInfo");
        var popUp = Kit.PopUp(out _animator, window);
        // Adds a second flag to the pop-up's animator, separate from the one that shows the
        // window. It fades and slides the contents only, and it needs both the animator from
        // Kit.PopUp and _windowContents to be assigned already.
        _animator.Flag(
            InfoVisible,
            Theme.Slide,
            Motions.Fade(_windowContents) + Motions.SlideFrom(_windowContents, 0f, Theme.Gap)
        );
        // The pop-up and its screen are made in two steps here, so that the flag can be added to
        // the animator and the screen's canvas can be picked out for _canvas.
        var screen = Kit.Screen(CanvasOrder.PopUp, popUp);
        // Relies on Kit.Screen having put a Canvas on the node it returns; without one the field
        // would be null despite its type.
        _canvas = screen.Get<Canvas>()!;
        return screen;
    }
}
