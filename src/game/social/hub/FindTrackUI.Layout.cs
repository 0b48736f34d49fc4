/*
 * Builds the find-a-track pop-up as one dialog holding three areas: the id entry, the loading
 * spinner and the failure message with its retry button. Build fills the fields that the rest of
 * the class reads, so it has to run before any of them is used. The areas are siblings, and
 * ShowPage later picks the one that is active.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class FindTrackUI
{
    private const int IdLength = 12;

    private readonly Spinner _dataLoadingSpinner = new();
    private Animator _animator = null!;
    private IdSearch _search = null!;
    private Node _findingTrackArea = null!;
    private Node _retryFindingArea = null!;

    protected override IHasNode Build()
    {
        _search = Kit.IdSearch(
                Terms.FindTrackInstructions,
                Terms.FindTrackNotFound,
                IdLength,
                Terms.FindTrackPlaceholder,
                Terms.FindTrackButton,
                FindTrackButton
            )
            .Named("TrackIdInput", "FindTrack");
        _findingTrackArea = Kit.Stack(_dataLoadingSpinner.Node.Align(Anchor.Center)).Height(96f);
        // Starts inactive because it belongs only to a failed fetch, not to an id that wasn't
        // found.
        _retryFindingArea = Kit.Column(
                Kit.Text(Terms.FindTrackFailed).Colored(Theme.Bad),
                Kit.Button(Terms.TryAgain, RetryButton).Named("RetryFindTrack")
            )
            .Inactive();
        return Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(Terms.FindTrackTitle, CloseButton, _search, _findingTrackArea, _retryFindingArea)
                .Named("FindTrackDialog")
        );
    }
}
