/*
 * Shows three numbered hints in a dialog whose close callback is null, leaving the Continue button
 * to end it. TrackEditorUI calls Show at its first track load if the step has not been seen. Show
 * turns the editor's camera input off and ContinueButton turns it on again, so the two must stay
 * paired.
 */
using Vantor.Game.Racing;
using Vantor.Game.Services;

namespace Vantor.Game.Editor.UI;

/// <summary>What a first visit is told: how a track is snapped together. It shows once for a player.</summary>
public sealed class EditorTutorialUI : Component
{
    /// <summary>
    /// The key under which the step is marked as seen, and which TrackEditorUI checks before
    /// showing the dialog.
    /// </summary>
    public const string Step = "Editor";

    private static readonly Term[] Hints =
    [
        Terms.EditorTutorialPick,
        Terms.EditorTutorialPlace,
        Terms.EditorTutorialDrive,
    ];

    private Animator _animator = null!;
    private float _timeShown;

    public bool IsShowing => _animator.GetBool(Animator.Visible);

    public void Show()
    {
        _timeShown = Time.Game;
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        AnalyticsSystem.SendEvent("editor_tutorial_shown");
        TrackEditor.Instance?.DisableCameraInput();
    }

    public void ContinueButton()
    {
        // Sends the game time the dialog stayed open, measured from Show.
        AnalyticsSystem.SendEvent("editor_tutorial_hidden", Time.Game - _timeShown);
        TrackEditor.Instance?.EnableCameraInput();
        // The step is marked here and not in Show, so a player who leaves without pressing
        // Continue has not used up the tutorial.
        TutorialSteps.MarkSeen(Step);
        _animator.SetBool(Animator.Visible, false);
    }

    protected override IHasNode? Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                Terms.EditorTutorialTitle,
                onClose: null,
                [
                    .. Hints.Select(
                        (hint, index) =>
                            Kit.Row(
                                    new Panel(Theme.Accent, Theme.Pill)
                                        .Size(32f)
                                        .Containing(Kit.Strong($"{index + 1}").Colored(Theme.Ink).Centered()),
                                    Kit.Text(hint).Grow()
                                )
                                .Gap(Theme.Gap)
                    ),
                    Kit.Row(Kit.Spacer(), Kit.MainButton(Terms.Continue, ContinueButton).Named("Continue")),
                ]
            )
        );
}
