/*
 * Builds the chooser's dialog around an empty scrolling column, which Show fills with one row for
 * each car.
 */
namespace Vantor.Game.Remote;

public sealed partial class MultipleBatteriesFoundUI
{
    /// <summary>
    /// Rows are 72 high, so three take 216 before the gaps; a longer list has to scroll.
    /// </summary>
    private const float ListHeight = 240f;

    private Animator _animator = null!;
    private Node _list = null!;
    private TextButton _selectButton = null!;

    protected override Node Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                Terms.RemoteChooseCar,
                Close,
                Kit.Text(Terms.RemoteChooseCarBody).Colored(Theme.Muted),
                Kit.Scroll(_list = Kit.Column().Gap(Theme.Step)).Height(ListHeight),
                Kit.Row(_selectButton = Kit.MainButton(Terms.RemoteDriveThisCar, Select, Icon.Named("Steering")))
                    .Justify(1f)
            )
        );
}
