/*
 * Builds a pop-up with three headed sections of text in a scroll view, and opens and closes it
 * through the Visible flag of its animator. Show registers Close with the back button and Close
 * takes it off again, so the dialog's own close control and the back button share one path.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

/// <summary>A scrolling page about the game and the people and tools behind it, opened from the settings.</summary>
public sealed class AboutAppUI : SingletonBehaviour<AboutAppUI>
{
    private const float WindowWidth = 720f;
    private const float TextHeight = 380f;

    private Animator _animator = null!;
    private ScrollView _scrollView = null!;

    /// <summary>
    /// Close clears the flag but does not itself deactivate the node, so the flag is what makes
    /// this false straight after a close.
    /// </summary>
    public bool IsShowing => Node.IsActiveSelf && _animator.GetBool(Animator.Visible);

    public void Show()
    {
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        // The scroll view is kept between openings, so without this the page would reopen where it
        // was last left.
        _scrollView.Position = 0f;
        BackButtonUI.Instance?.PushBackButtonAction(nameof(AboutAppUI), Close, BackButtonUI.SpriteType.Back);
    }

    public void Close()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(Close);
        _animator.SetBool(Animator.Visible, false);
    }

    protected override IHasNode Build()
    {
        var text = Kit.Column(
                Section(Terms.AboutGameHeading, Terms.AboutGameBody),
                Section(Terms.AboutMakingHeading, Terms.AboutMakingBody),
                Section(Terms.AboutThanksHeading, Terms.AboutThanksBody)
            )
            .Gap(Theme.Edge);
        return Kit.PopUp(
            out _animator,
            Kit.Dialog(Terms.About, Close, (_scrollView = Kit.Scroll(text)).Height(TextHeight)).Width(WindowWidth)
        );
    }

    // A heading kept close to its paragraph, and further from the paragraph before it.
    private static Node Section(Term heading, Term body) =>
        Kit.Column(Kit.Strong(heading), Kit.Text(body).Colored(Theme.Muted)).Gap(Theme.Tight);

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }
}
