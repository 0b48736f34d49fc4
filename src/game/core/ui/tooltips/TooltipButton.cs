/*
 * A click shows the named tooltip at the centre of the given node, or of its own, with no button
 * to press.
 */
namespace Vantor.Game.Core.UI;

/// <summary>Explains its node, or another, when clicked.</summary>
public sealed class TooltipButton(string tooltipToShow, IHasNode? itemToPointAt = null) : Component, IClickHandler
{
    public string TooltipToShow { get; set; } = tooltipToShow;

    public void OnPointerClick(Pointer pointer) =>
        ToolTipUI.Required.Show(TooltipToShow, (itemToPointAt ?? this).Node.Rect.OnCanvas.Center);
}
