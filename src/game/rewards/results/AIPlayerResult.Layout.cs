/*
 * Builds an AI driver's label once, in the constructor: a plate with the place beside a column of
 * name over time, whose three labels Setup fills later and whose frame Build hands over.
 */
namespace Vantor.Game.Rewards;

public sealed partial class AIPlayerResult
{
    private readonly Panel _frame;
    private readonly Label _playerNameText;
    private readonly Label _playerTimeText;
    private readonly Label _playerPositionText;

    public AIPlayerResult() =>
        _frame = ResultLabel.Plate(
            Kit.Row(
                    _playerPositionText = ResultLabel.Place(Theme.Text).Width(ResultLabel.PlaceWidth),
                    Kit.Column(_playerNameText = ResultLabel.Name(), _playerTimeText = ResultLabel.Time())
                        .Gap(Theme.Tight)
                        .Grow()
                )
                .Gap(Theme.Step)
        );

    protected override IHasNode Build() => _frame;
}
