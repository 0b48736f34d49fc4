namespace Vantor.Game.Core.UI;

/// <summary>The tooltips, by the names that callers use.</summary>
public sealed class ToolTipConfig : ScriptableObjectSingleton<ToolTipConfig>
{
    public required IReadOnlyList<ToolTip> Tooltips { get; init; }

    /// <summary>A later entry replaces an earlier one of the same name.</summary>
    public ToolTip GetTooltip(string tooltipName) =>
        Tooltips.LastOrDefault(tooltip => tooltip.TooltipName == tooltipName)
        ?? throw new KeyNotFoundException($"There is no tooltip '{tooltipName}'.");
}
