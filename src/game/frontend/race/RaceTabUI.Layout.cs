/*
 * Builds the race tab's tree of widgets: the 3D view, the groups in the corners over it and the
 * loading overlay. Children that need nothing from the tab are made by field initializers; the
 * rest are assigned in Build and are null until it has run. Build places the widgets and wires
 * their clicks, but leaves most of their content open. Setup connects the profile, crate and inbox
 * widgets, and SetCurrentEvent then fills in the car, opponent and event widgets each time an
 * event is chosen.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;
using Vantor.Game.Editor.UI;
using Vantor.Game.Garage;
using Vantor.Game.Rewards;
using Vantor.Game.Social;

namespace Vantor.Game.Frontend;

public sealed partial class RaceTabUI
{
    public const float SideWidth = 400f;
    private const float RaceButtonHeight = 72f;
    private const float SideButtonHeight = 60f;
    /// <summary>
    /// Two halves plus the one Theme.Step between them add up to SideWidth, so the event and
    /// leaderboard buttons together are as wide as the Race button. The gap of their row in Build
    /// must stay the same Theme.Step.
    /// </summary>
    private const float HalfSideWidth = (SideWidth - Theme.Step) / 2f;

    /// <summary>
    /// ShowCurrencyAwards makes won coins fly to this counter.
    /// </summary>
    private readonly CurrencyProfileUIElement _currencyProfileUIElement = new();
    private readonly InboxButton _inboxButton = new();
    private readonly ProfileButton _profileButton = new();
    private readonly RaceTabLoadingTrackOverlay _loadingOverlay = new();
    private readonly RaceTabCreatorInfoButton _trackCreatorInfoButton = new();
    private readonly RaceTabLeaderboardButton _leaderboardButton = new();
    /// <summary>
    /// Its trophy count is also the point from which ShowCurrencyAwards sends won trophies towards
    /// _profileButton.
    /// </summary>
    private readonly RaceTabPlayerVehicleInfoUI _raceTabPlayerVehicleInfoUI = new();
    private readonly FriendlyRaceOpponentVehicleInfoUI _friendlyRaceOpponentVehicleInfoUI = new();
    private readonly FriendlyRaceOpponentInfoButton _friendlyRaceOpponentInfoButton = new();
    private readonly VehicleFuelDisplay _vehicleFuelDisplay = new();
    /// <summary>
    /// A tap on the car does nothing until Build replaces the handler's empty OnClick.
    /// </summary>
    private readonly RaceTabVehicleClickHandler _vehicleClickHandler = new();
    /// <summary>
    /// Made in Build because a field initializer cannot refer to the instance method
    /// ShowEventSelect.
    /// </summary>
    private RaceTabEventButton _eventButton = null!;
    private readonly GachaButton _gachaButton = new();
    /// <summary>
    /// The position of its icon is where won keys fly to, so it has to stay in the layout for
    /// ShowCurrencyAwards.
    /// </summary>
    private readonly AvailableGachaCurrencyUI _availableGachaCurrencyUI = new();
    private readonly TrackTypeDisplayUI _trackTypeDisplayUI = new();
    private Label _vehicleName = null!;
    private TextButton _raceButton = null!;
    /// <summary>
    /// Kept in a field so that SetCurrentEvent can hide the button for a tutorial event.
    /// </summary>
    private Button _prizeButton = null!;

    // The 3D scene fills the window; the player and coins run along the top, the car bottom left, the event and the
    // race bottom right, and the middle is left to the track.
    protected override IHasNode Build()
    {
        // The groups on the left start beyond the tab rail: its width of 112 plus the margin that
        // the right-hand side uses alone.
        var inset = FrontendTabBarUI.Width + Theme.Edge;
        _eventButton = new RaceTabEventButton(ShowEventSelect);
        // The button goes live in the callback that SetCurrentEvent passes to ShowTrack. StartRace
        // still checks for itself that there is an event and a selected car.
        _raceButton = Kit.MainButton(Terms.RaceButton, StartRace, Icons.Flag);
        _raceButton.Node.Size(SideWidth, RaceButtonHeight).Named("Race");
        // Until the first event's track is in, there is nothing to race.
        _raceButton.Interactable = false;
        _vehicleClickHandler.OnClick = ShowGarageTab;
        // The column of icon buttons at the top right takes its offset from
        // GachaCurrencyAwardUI.ButtonPlace instead of Theme.Edge, so a change to that place moves
        // these buttons too.
        return Kit.Screen(
            CanvasOrder.Screen,
            new Node("3D view").Align(Anchor.Fill).With(_vehicleClickHandler),
            Kit.Shadow(Anchor.TopEdge, 140f),
            Kit.Shadow(Anchor.BottomEdge, 220f),
            _raceTabPlayerVehicleInfoUI,
            _friendlyRaceOpponentVehicleInfoUI,
            _profileButton.Node.Align(Anchor.TopLeft, inset, Theme.Edge),
            _currencyProfileUIElement.Node.Align(Anchor.TopRight, -Theme.Edge, Theme.Edge),
            Kit.Column(
                    Kit.Row(
                            _prizeButton = Kit.IconButton(Icon.Named("TrophyVariantOutline"), ShowPrizes)
                                .Named("Event prizes"),
                            _inboxButton,
                            _gachaButton,
                            Kit.IconButton(Icons.Settings, ShowSettings).Named("Settings")
                        )
                        .Gap(Theme.Gap)
                        .Align(Anchor.TopRight),
                    // On a solid pill like the buttons above it, so that the line reads over the busiest scene.
                    KeysToWin().Align(Anchor.TopRight)
                )
                .Gap(Theme.Tight)
                .Align(Anchor.TopRight, GachaCurrencyAwardUI.ButtonPlace.X, GachaCurrencyAwardUI.ButtonPlace.Y),
            Kit.Column(
                    _vehicleName = Kit.Title(),
                    _vehicleFuelDisplay,
                    _friendlyRaceOpponentInfoButton,
                    GarageShortcuts.Build()
                )
                .Gap(Theme.Step)
                .Align(Anchor.BottomLeft, inset, -Theme.Edge),
            Kit.Column(
                    _trackTypeDisplayUI.Node.Align(Anchor.Right),
                    _trackCreatorInfoButton,
                    Kit.Row(
                            _eventButton.Node.Size(HalfSideWidth, SideButtonHeight),
                            _leaderboardButton.Node.Size(HalfSideWidth, SideButtonHeight)
                        )
                        .Gap(Theme.Step),
                    _raceButton
                )
                .Gap(Theme.Step)
                .Align(Anchor.BottomRight, -Theme.Edge, -Theme.Edge),
            _loadingOverlay
        );
    }

    /// <summary>
    /// Kit.Chip makes the pill and its colour is then replaced, which is why this is a method and
    /// not one more expression inside Build.
    /// </summary>
    private Panel KeysToWin()
    {
        var chip = Kit.Chip(_availableGachaCurrencyUI);
        chip.Color = Theme.Panel;
        return chip;
    }
}
