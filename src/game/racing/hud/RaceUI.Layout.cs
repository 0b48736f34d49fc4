/*
 * Builds the race's figures: a row at the top left with place and lap, and a chip at the top
 * centre with the race time. Build stores each readout, which Update writes to, and each
 * surrounding node, which Covers tests against a box on the canvas.
 */
namespace Vantor.Game.Racing.Hud;

public sealed partial class RaceUI
{
    private Node _positionArea = null!;
    private Readout _positionText = null!;
    private Node _lapArea = null!;
    private Readout _lapText = null!;
    private Readout _raceTimeText = null!;
    private Node _raceTimeArea = null!;

    /// <summary>
    /// The fields are assigned while this expression runs, so they are null until then. The place
    /// starts inactive and is switched on by Update once there are rankings to read.
    /// </summary>
    protected override IHasNode Build() =>
        Kit.Screen(
            CanvasOrder.Screen,
            Kit.Stack(
                    Kit.Row(
                            _positionArea = Figure(Terms.RacePosition, _positionText = Big()).Inactive().Node,
                            _lapArea = Figure(Terms.RaceLap, _lapText = Big()).Node
                        )
                        .Align(Anchor.TopLeft, x: BackButtonUI.Clearance, y: Theme.Edge),
                    _raceTimeArea = Kit.Chip(
                            _raceTimeText = new Readout(Theme.TitleFont) { HasShadow = true }.AtLeast(150f)
                        )
                        .Align(Anchor.Top, y: Theme.Edge)
                        .Node
                )
                .With(new CanvasSafeAreaInset())
        );

    private static Readout Big() => new Readout(Theme.TitleFont) { HasShadow = true, Alignment = 0f }.AtLeast(64f);

    private static Panel Figure(Term caption, Readout value) =>
        Kit.Chip(Kit.Caption(caption).Colored(Theme.Accent), value).Named(caption.Key);
}
