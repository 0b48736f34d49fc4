/*
 * Builds the results screen: a shade, a next button and a closing row of buttons, each driven by
 * an animator flag, with the step panels between. The results routine and the button handlers set
 * the flags, while GoToStep shows and hides the panels that OnCreated has put into _steps. Those
 * panels must therefore exist before OnCreated runs.
 */
using Vantor.Game.Garage;
using Vantor.Game.Rewards;

namespace Vantor.Game.Racing.Hud;

public sealed partial class RaceFinishedUI
{
    private const float BackgroundHeight = 240f;

    private Animator _animator = null!;
    private RaceCompleteUI _raceCompleteUI = null!;
    /// <summary>
    /// Not in _steps, so GoToStep never hides it; the results routine shows and hides it, and Show
    /// clears away one left from the last race.
    /// </summary>
    private RaceResultsUI _raceResultsUI = null!;
    private RacePrizeUI _racePrizeUI = null!;
    private RaceFinishedGoalUI _goalUI = null!;
    private TrackRatingUI _trackRatingUI = null!;
    private RaceFinishedRaceAgainUI _raceAgainUI = null!;
    private Label _returnToMainMenuButtonText = null!;
    private TextButton _restartRaceButton = null!;
    private VehicleFuelDisplay _vehicleFuelDisplay = null!;

    protected override IHasNode Build()
    {
        var background = Kit.Shadow(Anchor.BottomEdge, BackgroundHeight).Named("Background");
        // The click sets _showNextStep, which WaitForNextStepButton waits for; without it the
        // routine stays at its step.
        var next = Kit.MainButton(Terms.Continue, NextStepButton, Icon.Named("ChevronRight")).Named("NextStep");
        var quit = Kit.MainButton(Terms.ResultsBackToMenu, QuitButton, Icon.Named("Home")).Named("Quit");
        // Kept because Show rewrites the text for each race: a test drive leads back to the
        // editor, not the menu.
        _returnToMainMenuButtonText = quit.Label;
        var buttons = Kit.Row(
                _vehicleFuelDisplay = new VehicleFuelDisplay(),
                _restartRaceButton = Kit.Button(Terms.RaceAgain, RaceAgainButton, RaceIcons.Restart).Named("RaceAgain"),
                quit
            )
            .Gap(Theme.Gap)
            .Named("Buttons");
        // The next button and the row share the bottom right corner, so NextStepButton drops its
        // flag before the routine can go on to ShowButtons.
        _animator = new Animator()
            .Flag(ShowBackgroundFlag, Theme.Slide, Motions.Fade(background), shows: background)
            .Flag(ShowNextStepButtonFlag, Theme.Slide, Entrance(next), shows: next)
            .Flag(ShowButtonsFlag, Theme.Slide, Entrance(buttons), shows: buttons);

        // The shade lies under the steps' panels, the buttons over them.
        return new Node("Race finished")
            .With(_animator)
            .Containing(
                Kit.Screen(CanvasOrder.Screen - 1, background).Named("Backdrop"),
                _raceCompleteUI = new RaceCompleteUI(),
                _raceResultsUI = new RaceResultsUI(),
                _racePrizeUI = new RacePrizeUI(),
                _goalUI = new RaceFinishedGoalUI(),
                _trackRatingUI = new TrackRatingUI(),
                _raceAgainUI = new RaceFinishedRaceAgainUI(),
                Kit.Screen(
                        CanvasOrder.Screen + 1,
                        next.Align(Anchor.BottomRight, -Theme.Edge, -Theme.Edge),
                        buttons.Align(Anchor.BottomRight, -Theme.Edge, -Theme.Edge)
                    )
                    .Named("Frame")
            );
    }

    private static Motion Entrance(IHasNode control) =>
        Motions.Fade(control) + Motions.SlideFrom(control, 0f, 2f * Theme.Gap);
}
