/*
 * Builds the widgets of a human driver's label in the constructor, so that the readonly fields
 * exist before Setup writes to them. The plate has the place on the left; on the right, a row of
 * profile button, name and level stands above a row of flag, trophies and time. Build only returns
 * the finished plate.
 */
using Vantor.Game.Social;

namespace Vantor.Game.Rewards;

public sealed partial class HumanPlayerResult
{
    /// <summary>
    /// Kept as a field because Setup recolours its outline: Theme.Action for the player's own car,
    /// Theme.Hairline for another's.
    /// </summary>
    private readonly Panel _frame;
    private readonly Label _playerNameText;
    private readonly Label _playerTimeText;
    private readonly Label _playerPositionText;
    private readonly Label _localPlayerPositionText;
    private readonly Label _trophiesText;
    private readonly PlayerProfileIconUI _playerIcon;
    private readonly Image _playerFlag;
    private readonly PlayerLevelIconUI _playerLevel;
    private readonly Button _profileButton;
    /// <summary>
    /// Setup shows this term when the car's player name is null or empty.
    /// </summary>
    private readonly Term _defaultHumanPlayerName = Terms.DefaultPlayerName;

    public HumanPlayerResult()
    {
        // The player's icon opens their profile.
        var icon = new Image().Size(ResultLabel.IconSize);
        // Setup makes this button interactable only when the car has a player id, which
        // ShowProfileButton needs to open a profile.
        _profileButton = Kit.Glowing(new Button(ShowProfileButton))
            .Size(ResultLabel.IconSize)
            .Named("Profile")
            .Containing(icon);
        _playerIcon = new PlayerProfileIconUI(icon);
        icon.Node.Add(_playerIcon);
        var levelText = Kit.Caption().Colored(Theme.Text).Centered();
        var level = new Panel(Theme.Raised, Theme.Pill) { BlocksInput = false }
            .Named("Level")
            .Size(ResultLabel.IconSize)
            .Containing(levelText);
        _playerLevel = new PlayerLevelIconUI(levelText, level);
        level.Node.Add(_playerLevel);
        // The two place labels share one stacked cell of fixed width. Setup activates the gold one
        // for the player's own car and the other for a ghost, so just one is seen at a time.
        _frame = ResultLabel.Plate(
            Kit.Row(
                    Kit.Stack(
                            _localPlayerPositionText = ResultLabel.Place(Theme.Gold),
                            _playerPositionText = ResultLabel.Place(Theme.Text)
                        )
                        .Width(ResultLabel.PlaceWidth),
                    Kit.Column(
                            Kit.Row(_profileButton, _playerNameText = ResultLabel.Name(), level).Gap(Theme.Step),
                            Kit.Row(
                                    _playerFlag = new Image().Named("Flag").Size(22f, 15f),
                                    _trophiesText = Kit.Strong().Colored(Theme.Gold),
                                    Kit.Spacer(),
                                    _playerTimeText = ResultLabel.Time()
                                )
                                .Gap(Theme.Tight)
                        )
                        .Gap(Theme.Tight)
                        .Grow()
                )
                .Gap(Theme.Step),
            ResultLabel.PlayerWidth
        );
    }

    protected override IHasNode Build() => _frame;
}
