/*
 * Builds the pause dialog and keeps the controls that Show changes for each race. Show writes
 * trophy costs into the restart and exit labels and switches the two cost buttons on or off. Those
 * buttons open tooltips at their own centres.
 */
namespace Vantor.Game.Racing.Hud;

public sealed partial class PauseUI
{
    private Animator _animator = null!;
    private TextButton _restartButton = null!;
    private TextButton _exitButton = null!;
    /// <summary>
    /// Follows RestartCost: a cost of 5 with no trophies left to win counts as 0 and hides it.
    /// </summary>
    private Button _restartTrophyCostTooltipButton = null!;
    /// <summary>
    /// Follows MaxTrophiesLosable, while the exit label's figure comes from
    /// TrophiesAwardedOrDeductedAtRaceStart, so either can appear without the other.
    /// </summary>
    private Button _exitRaceTrophyCostTooltipButton = null!;

    protected override IHasNode Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                Terms.Paused,
                onClose: null,
                Kit.Text(Terms.PausedDetail).Colored(Theme.Muted),
                Kit.MainButton(Terms.Resume, CloseButton, RaceIcons.Resume).Named("Resume"),
                Kit.Button(Terms.SettingsTitle, ShowSettings, Icons.Settings).Named("Settings"),
                Kit.Row(
                    (_restartButton = TwoLines(Kit.Button(Terms.Restart, RestartRace, RaceIcons.Restart))).Grow(),
                    _restartTrophyCostTooltipButton = CostButton("Restart cost", ShowRestartCost),
                    (_exitButton = TwoLines(Kit.Button(Terms.ReturnToMainMenu, ExitToGarage, RaceIcons.Exit))).Grow(),
                    _exitRaceTrophyCostTooltipButton = CostButton("Exit cost", ShowExitCost)
                )
            )
        );

    // A cost stands on a second line under the button's word.
    private static TextButton TwoLines(TextButton button)
    {
        // WithTrophies starts the cost with a line break, so the label needs room for two lines.
        button.Label.MaxLines = 2;
        return button.Padding((Theme.Edge, Theme.Tight));
    }

    private static Button CostButton(string name, Action onClick) =>
        Kit.IconButton(Icon.Named("InformationOutline"), onClick).Named(name);
}
