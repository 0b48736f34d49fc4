/*
 * Lays out one driver's side of the card: the framed icon, and beside it the name, a row of flag
 * and trophies, and the vehicle. Build only creates the labels and images and keeps them in
 * fields; Show fills them in for either kind of driver that Setup accepts.
 */
using Vantor.Game.Social;

namespace Vantor.Game.Racing.Hud;

public sealed partial class TimeTrialPreRacePlayerUI
{
    private const float IconSize = 56f;

    private Label _playerNameText = null!;
    private Label _vehicleNameText = null!;
    private Label _trophiesText = null!;
    private Image _playerFlag = null!;
    /// <summary>
    /// Holds flag and trophies together so that Show can hide both for a driver with no account.
    /// The flag is also hidden alone when its region has none.
    /// </summary>
    private Node _standing = null!;
    private PlayerProfileIconUI _playerIcon = null!;

    protected override IHasNode Build()
    {
        _playerIcon = PlayerProfileIconUI.Framed(IconSize);
        return Kit.Panel(
                Kit.Row(
                        _playerIcon,
                        Kit.Column(
                                _playerNameText = Kit.Title().Lines(1),
                                _standing = Kit.Row(
                                        _playerFlag = new Image().Named("Flag").Size(22f, 15f),
                                        _trophiesText = Kit.Strong().Colored(Theme.Gold)
                                    )
                                    .Gap(Theme.Tight),
                                _vehicleNameText = Kit.Caption().Lines(1)
                            )
                            .Gap(Theme.Tight)
                            .Grow()
                    )
                    .Gap(Theme.Gap)
            )
            .Padding((Theme.Edge, Theme.Gap))
            .Colored(Theme.Glass);
    }
}
