/*
 * Builds the panel with the win count in its header and the progress bar along the bottom of the
 * goal area. Setup later adds the markers to that same area, each placed along BarWidth by its
 * target's share of the highest target.
 */
namespace Vantor.Game.Rewards;

public sealed partial class RaceFinishedGoalUI
{
    private const float BarWidth = 640f;
    private const float BarHeight = 14f;

    // The markers stand on the bar, with room for the tallest of them.
    private const float MarkerLift = 2f * BarHeight;
    private const float MarkersHeight = 190f;

    private Label _winCountText = null!;
    private Node _goalParent = null!;
    private Fill _rankProgressBar = null!;

    /// <summary>
    /// A marker is centred on its target, so the one at x = 640 reaches 60 past the bar; the
    /// panel's width therefore adds half a marker at each end.
    /// </summary>
    protected override Node BuildPanel() =>
        Kit.Panel(
                Kit.Row(
                    Kit.Header(Kit.Title(Terms.GoalTitle)).Grow(),
                    _winCountText = Kit.Title().Colored(Theme.Gold).Aligned(1f)
                ),
                _goalParent = new Node("Goal")
                    .Size(BarWidth, MarkersHeight + MarkerLift)
                    .Containing(
                        (_rankProgressBar = Kit.ProgressBar())
                            .Size(BarWidth, BarHeight)
                            .Align(Anchor.BottomLeft, y: -BarHeight / 2f)
                    )
            )
            .Colored(Theme.Scrim)
            .Width(BarWidth + 2f * Theme.Edge + 2f * RaceFinishedGoalPrizeUI.Width / 2f)
            .Align(Anchor.Center, y: -Theme.Edge)
            .Node;
}
