/*
 * Lays out the daily calendar: a grid for the days above a row with the caption, the spinner and
 * the collect button. The grid starts empty and is filled by BuildCalendar once the prize list
 * arrives.
 */
namespace Vantor.Game.Rewards;

public sealed partial class DailyPrizeUI
{
    private Animator _animator = null!;
    private Node _days = null!;
    private Button _claimButton = null!;
    private Spinner _spinner = null!;

    /// <summary>
    /// The width fits seven days in a row: 7 × 124 = 868 for the days, plus six gaps and two edges.
    /// </summary>
    protected override IHasNode Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.DailyPrizeTitle,
                    CloseButton,
                    _days = Kit.Grid(DailyPrizeItem.Width, DailyPrizeItem.Height).Gap(Theme.Step).Named("Days"),
                    Kit.Row(
                            Kit.Caption(Terms.DailyPrizeBody).Lines(2).Grow(),
                            (_spinner = new Spinner()).Size(Theme.ControlHeight),
                            _claimButton = Kit.MainButton(Terms.DailyPrizeCollect, CollectButton, Icon.Named("Gift"))
                                .Named("Collect")
                        )
                        .Justify(1f)
                )
                .Width(7 * DailyPrizeItem.Width + 6 * Theme.Step + 2 * Theme.Edge)
        );
}
