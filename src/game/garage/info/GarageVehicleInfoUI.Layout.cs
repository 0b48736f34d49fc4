/*
 * Lays out the studio's car panel: an information card on the left and, bottom right, a row with
 * the fuel, the AR button and the select button. Build creates the content for owned and locked
 * cars alike, and keeps in fields what UpdateUI later fills or switches. The buttons call straight
 * into the panel's own methods, such as SelectVehicle and ViewInAR.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage.Info;

public sealed partial class GarageVehicleInfoUI
{
    private const float PanelWidth = 420f;
    private const float SelectButtonWidth = 320f;
    private const float SelectButtonHeight = 72f;

    private readonly Term _levelString = Terms.GarageVehicleLevel;
    private readonly Term _purchaseOnlyUnlockString = Terms.GarageLockedToy;
    private readonly Term _unlockSoonString = Terms.GarageComingSoon;
    /// <summary>
    /// These child components exist from construction and Build only places them, unlike the fields
    /// set to null! below, which hold nothing until Build has run.
    /// </summary>
    private readonly VehicleStatsUI _vehicleStatsUI = new();
    private readonly GarageVehicleUpgradeButton _upgradeButton = new();
    private readonly VehicleFuelDisplay _vehicleFuelDisplay = new();
    private readonly Spinner _selectVehicleSpinner = new();
    private Button _arButton = null!;
    private Label _vehicleNameText = null!;
    private Label _levelText = null!;
    private Panel _rarityBadge = null!;
    private Label _rarityText = null!;
    private Fill _upgradeProgressBar = null!;
    private Label _upgradeProgressText = null!;
    private Label _topLevelText = null!;
    /// <summary>
    /// Shown only for an owned car below the top level; at the top level _topLevelText takes its
    /// place.
    /// </summary>
    private Node _vehicleOwnedArea = null!;
    private Node _lockedArea = null!;
    private Node _racingClubLockedArea = null!;
    private TextButton _joinRacingClubButton = null!;
    private Node _purchaseOnlyLockedArea = null!;
    private Node _trophyRewardLockedArea = null!;
    private Node _comingSoonLockedArea = null!;
    /// <summary>
    /// This message and the next are filled at run time, one with the car's name and the other with
    /// a countdown. The other lock messages are fixed terms.
    /// </summary>
    private Label _purchaseOnlyLockedMessageText = null!;
    private Label _unlockSoonMessageText = null!;
    private Node _ownedVehicleBottomLeftElements = null!;
    private TextButton _selectButton = null!;

    /// <summary>
    /// The array is made afresh on each read from the current fields, so it must be read after
    /// Build. UpdateUI goes through it to hide each reason for a lock once the car is owned; a new
    /// lock area has to be added here too, or it would stay on show after the car is won.
    /// </summary>
    private Node[] LockAreas =>
        [_lockedArea, _racingClubLockedArea, _purchaseOnlyLockedArea, _trophyRewardLockedArea, _comingSoonLockedArea];

    // The car stands in the studio to the right; its card runs down the left, under the back button, and the way to
    // the race waits bottom right.
    protected override IHasNode Build()
    {
        // Made ahead of the layout because the button's size and name are set on its node, while
        // the stack at the bottom right needs the button itself.
        _selectButton = Kit.MainButton(Terms.GarageSelect, SelectVehicle, Icons.Flag);
        _selectButton.Node.Size(SelectButtonWidth, SelectButtonHeight).Named("Select");
        // Areas that exclude each other sit in the same column, and UpdateUI decides which are
        // active. The club's area holds its lock message and the join button together, so hiding
        // the area hides both, while the button can also be hidden alone.
        var card = Kit.Panel(
                Kit.Row(
                    _rarityBadge = new Panel(Theme.Muted, Theme.Pill) { BlocksInput = false }
                        .Padding((Theme.Gap, Theme.Tight))
                        .Containing(_rarityText = Kit.Caption().Colored(Theme.Ink)),
                    _levelText = Kit.Caption().Colored(Theme.Accent)
                ),
                _vehicleNameText = Kit.Title().Lines(3).Named("VehicleName"),
                Kit.Divider(),
                _vehicleStatsUI,
                Kit.Divider(),
                _vehicleOwnedArea = Kit.Column(
                        Kit.Row(
                            Kit.Caption(Terms.GarageUpgradePoints).Grow(),
                            _upgradeProgressText = Kit.Strong(),
                            Kit.IconButton(Icon.Named("HelpCircleOutline"), ShowUpgradePointsTooltip)
                                .Size(Theme.IconSize + Theme.Step)
                                .Named("UpgradeHelp")
                        ),
                        _upgradeProgressBar = Kit.ProgressBar().Colored(Theme.Good),
                        _upgradeButton
                    )
                    .Gap(Theme.Step),
                _topLevelText = Kit.Strong(Terms.GarageTopLevel).Colored(Theme.Gold),
                _lockedArea = LockArea(Kit.Text(Terms.GarageLockedCrate)),
                _racingClubLockedArea = Kit.Column(
                    LockArea(Kit.Text(Terms.GarageLockedClub)),
                    _joinRacingClubButton = Kit.Button(Terms.ClubJoin, JoinRacingClubButtonPressed).Named("JoinClub")
                ),
                _purchaseOnlyLockedArea = LockArea(_purchaseOnlyLockedMessageText = Kit.Text()),
                _trophyRewardLockedArea = LockArea(Kit.Text(Terms.GarageLockedTrophyRoad)),
                _comingSoonLockedArea = LockArea(_unlockSoonMessageText = Kit.Text())
            )
            .Width(PanelWidth)
            .Align(Anchor.TopLeft, Theme.Edge, BackButtonUI.Clearance)
            .Named("Vehicle info");
        card.Color = Theme.Panel.WithAlpha(0.9f);
        card.Shadow = Theme.Edge;

        _arButton = Kit.IconButton(Icon.Named("Sofa"), ViewInAR).Size(SelectButtonHeight).Named("InYourRoom");
        // UpdateUI hides this whole row for a car that is not owned, so select, AR and fuel go
        // together. The spinner lies over the right end of the select button and turns while the
        // events load.
        _ownedVehicleBottomLeftElements = Kit.Row(
                _vehicleFuelDisplay,
                _arButton,
                Kit.Stack(_selectButton, _selectVehicleSpinner.Size(Theme.IconSize).Align(Anchor.Right, -Theme.Gap))
            )
            .Gap(Theme.Gap)
            .Align(Anchor.BottomRight, -Theme.Edge, -Theme.Edge);

        return Kit.Stack(Kit.Shadow(Anchor.BottomEdge, 160f), card, _ownedVehicleBottomLeftElements).Align(Anchor.Fill);
    }

    /// <summary>
    /// Gives each lock message the same padlock and lets the text take the remaining width.
    /// </summary>
    private static Node LockArea(Label message) =>
        Kit.Row(Kit.Picture(Icons.Lock, Theme.IconSize, Theme.Muted), message.Grow()).Gap(Theme.Gap).Named("Locked");
}
