/*
 * Builds the spotlight and the five bubbles from which BubbleFor picks one for each Show. The
 * names tell where on the canvas the target lies, so a Top bubble hangs below its point and a
 * Bottom one stands above it.
 */
namespace Vantor.Game.Core.UI;

public sealed partial class ToolTipUI
{
    private TutorialUIElementFocus _focusElement = null!;
    private TooltipVariantUI _topTooltip = null!;
    private TooltipVariantUI _topLeftTooltip = null!;
    private TooltipVariantUI _topRightTooltip = null!;
    private TooltipVariantUI _bottomTooltip = null!;
    private TooltipVariantUI _bottomLeftTooltip = null!;

    protected override Node Build()
    {
        // Y grows downwards, so up is negative. Each pair below must agree: a bubble that lies
        // down from its point has its tail on its top edge, at y = 0.
        var (up, down, right) = (-Vector2.UnitY, Vector2.UnitY, Vector2.UnitX);
        Node.Add(new Canvas(CanvasOrder.Tutorial));
        return Kit.Stack(
            _focusElement = new TutorialUIElementFocus(),
            _topTooltip = new TooltipVariantUI(new Vector2(0.5f, 0f), down).Named("Top"),
            // Its tail is low on its side, so that a bubble beside the tab rail rises clear of what lies below it.
            _topLeftTooltip = new TooltipVariantUI(new Vector2(0f, 0.7f), right).Named("TopLeft"),
            _topRightTooltip = new TooltipVariantUI(new Vector2(0.85f, 0f), down).Named("TopRight"),
            _bottomTooltip = new TooltipVariantUI(new Vector2(0.5f, 1f), up).Named("Bottom"),
            _bottomLeftTooltip = new TooltipVariantUI(new Vector2(0.15f, 1f), up).Named("BottomLeft")
        );
    }
}
