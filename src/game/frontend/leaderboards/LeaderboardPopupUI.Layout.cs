/*
 * Builds the pop-up's window: the race summary on top and, below a divider, one area shared by the
 * group list, a group's ranking and the spinner. The rest of the class swaps these by switching
 * their nodes on and off.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Frontend;

public sealed partial class LeaderboardPopupUI
{
    private const float WindowWidth = 1000f;
    private const float ListHeight = 400f;

    private readonly RaceSetupSummaryUI _raceSetupSummaryUI = new();
    private readonly LeaderboardVehicleGroupSelectionUI _leaderboardVehicleGroupSelectionUI = new();
    private readonly VehicleGroupLeaderboardUI _vehicleGroupLeaderboardUI = new();
    private readonly Spinner _spinner = new();
    private Animator _animator = null!;
    private Canvas _canvas = null!;

    protected override IHasNode Build()
    {
        // Both lists start inactive, and the stack's fixed height keeps the window the same size
        // whichever is shown.
        var window = Kit.Dialog(
                Terms.LeaderboardTitle,
                BackButton,
                _raceSetupSummaryUI,
                Kit.Divider(),
                Kit.Stack(
                        _leaderboardVehicleGroupSelectionUI.Node.Inactive(),
                        _vehicleGroupLeaderboardUI.Node.Inactive(),
                        _spinner.Node.Align(Anchor.Center)
                    )
                    .Height(ListHeight)
            )
            .Width(WindowWidth)
            .Named("Leaderboard");
        var screen = Kit.PopUpScreen(out _animator, window);
        // Show needs this canvas to place the pop-up in front of the element that asked for it.
        _canvas = screen.Get<Canvas>()!;
        return screen;
    }
}
