/*
 * Builds the ring and the arrow inside it, which LateUpdate moves and fades and Place turns.
 */
namespace Vantor.Game.Racing.Hud;

public sealed partial class OffScreenVehicleIndicatorUI
{
    private const float MarkerSize = 44f;

    private Node _marker = null!;
    private Image _directionArrow = null!;

    protected override IHasNode Build()
    {
        // LateUpdate sets Shift as a distance from the screen's top left, so this anchor and the
        // centred pivot put the ring's middle on MarkerPosition.
        _marker = new Panel(Theme.Action.WithAlpha(0.25f), Theme.Pill) { Outline = Theme.Action, OutlineWidth = 3f }
            .Size(MarkerSize)
            .Align(Anchor.TopLeft)
            .Pivot(0.5f, 0.5f)
            .Untouchable()
            .Containing(_directionArrow = Kit.Picture(RaceIcons.Arrow, Theme.IconSize, Theme.Text).Align(Anchor.Center))
            .Node;
        return Kit.Screen(CanvasOrder.Screen, _marker);
    }
}
