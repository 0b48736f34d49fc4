using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class FindTrackUI
{
    private const int IdLength = 12;

    private readonly Spinner _dataLoadingSpinner = new();
    private Animator _animator = null!;
    private TextField _trackIdInputField = null!;
    private Node _findTrackArea = null!;
    private Node _findingTrackArea = null!;
    private Node _retryFindingArea = null!;
    private Node _findTrackInstructions = null!;
    private Node _trackNotFoundInstructions = null!;

    protected override IHasNode Build()
    {
        _findTrackArea = Kit.Column(
            Kit.Stack(
                _findTrackInstructions = Kit.Text(Terms.FindTrackInstructions).Colored(Theme.Muted).Node,
                _trackNotFoundInstructions = Kit.Text(Terms.FindTrackNotFound).Colored(Theme.Bad).Node
            ),
            Kit.Row(
                    (_trackIdInputField = Kit.TextField(IdLength, Terms.FindTrackPlaceholder))
                        .Named("TrackIdInput")
                        .Grow(),
                    Kit.MainButton(Terms.FindTrackButton, FindTrackButton, Icon.Named("Magnify")).Named("FindTrack")
                )
                .Gap(Theme.Step)
        );
        _findingTrackArea = Kit.Stack(_dataLoadingSpinner.Node.Align(Anchor.Center)).Height(96f);
        _retryFindingArea = Kit.Column(
                Kit.Text(Terms.FindTrackFailed).Colored(Theme.Bad),
                Kit.Button(Terms.TryAgain, RetryButton).Named("RetryFindTrack")
            )
            .Inactive();
        return Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(Terms.FindTrackTitle, CloseButton, _findTrackArea, _findingTrackArea, _retryFindingArea)
                .Named("FindTrackDialog")
        );
    }
}
