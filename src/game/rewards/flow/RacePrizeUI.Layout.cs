/*
 * Builds the prize panel at the right of the screen and assigns the nodes that the rest of the
 * class fills. Show adds a line per prize to the column, turns on the note for an empty list, and
 * hides the leaderboard block when there is no session or no board promise.
 */
namespace Vantor.Game.Rewards;

public sealed partial class RacePrizeUI
{
    public const float PanelWidth = 368f;

    private Label _awardReasonText = null!;
    private Node _lines = null!;
    private Node _noPrizes = null!;
    private Node _leaderboard = null!;
    /// <summary>
    /// Blank while the spinner beside it turns; LeaderboardLoaded writes the rank and stops the
    /// spinner.
    /// </summary>
    private Label _leaderboardRankText = null!;
    private Spinner _leaderboardRankLoadingSpinner = null!;

    protected override Node BuildPanel() =>
        Kit.Panel(
                Kit.Header(Kit.Title(Terms.PrizesTitle)),
                _awardReasonText = Kit.Text().Colored(Theme.Muted),
                _lines = Kit.Column().Gap(Theme.Step).Named("Prize lines"),
                _noPrizes = Kit.Text(Terms.PrizesNone).Colored(Theme.Muted).Node,
                _leaderboard = Kit.Column(
                        Kit.Divider(),
                        Kit.Row(
                                Kit.Picture(Icons.Trophy, Theme.IconSize),
                                Kit.Strong(Terms.PrizeLeaderboardPosition).Colored(Theme.Muted).Grow(),
                                _leaderboardRankLoadingSpinner = new Spinner(),
                                _leaderboardRankText = Kit.Title().Colored(Theme.Gold).Aligned(1f)
                            )
                            .Gap(Theme.Step)
                    )
                    .Gap(Theme.Gap)
                    .Named("Leaderboard")
            )
            .Colored(Theme.Scrim)
            .Width(PanelWidth)
            .Align(Anchor.Right, x: -Theme.Edge, y: -2f * Theme.Edge)
            .Node;
}
