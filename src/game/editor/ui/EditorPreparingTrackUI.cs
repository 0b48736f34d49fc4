/*
 * Covers the editor with a spinner and a title, with the animator's Visible flag as the only
 * record of whether it is showing.
 */
namespace Vantor.Game.Editor.UI;

/// <summary>Covers the editor while a test drive is being prepared.</summary>
public sealed class EditorPreparingTrackUI : Component
{
    private Animator _animator = null!;

    public bool IsShowing => _animator.GetBool(Animator.Visible);

    public void Show()
    {
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
    }

    /// <summary>
    /// Clears the flag but leaves the node active, so IsShowing can be false while the node is
    /// still on.
    /// </summary>
    public void Hide() => _animator.SetBool(Animator.Visible, false);

    protected override IHasNode? Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Panel(
                    new Spinner(automaticallySpin: true).Align(Anchor.Center),
                    Kit.Title(Terms.EditorPreparingTrack).Centered()
                )
                .Align(Anchor.Center)
                .Width(420f)
        );
}
