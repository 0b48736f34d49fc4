/*
 * Builds the single chip with a caption and the running time, set nine steps lower than the race
 * time so that the two do not overlap.
 */
namespace Vantor.Game.Racing.Hud;

public sealed partial class TimeTrialUI
{
    private Readout _lapTimeText = null!;

    protected override IHasNode Build() =>
        Kit.Screen(
            CanvasOrder.Screen,
            Kit.Chip(
                    Kit.Caption(Terms.TimeTrialTime).Colored(Theme.Accent),
                    _lapTimeText = new Readout(Theme.TitleFont) { HasShadow = true }.AtLeast(150f)
                )
                .Align(Anchor.Top, y: Theme.Edge + 9 * Theme.Step)
        );
}
