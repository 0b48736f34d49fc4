/*
 * Shows a welcome dialog as a task that ends when the player closes it. FrontendUI.Setup awaits
 * Show, so the account set-up and the start-up pop-ups wait until Close clears the flag.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Frontend;

/// <summary>A one-off welcome that the backend can ask for; nothing else starts until the player closes it.</summary>
public sealed class Version3WelcomeUI : SingletonBehaviour<Version3WelcomeUI>
{
    public const string PopupMessage = "v3_welcome";

    private Animator _animator = null!;
    private bool _isOpen;

    public bool IsActive => _isOpen;

    public async Task Show()
    {
        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        // Must be set before the wait below, which would otherwise end at once.
        _isOpen = true;
        await Wait.Until(() => !_isOpen);
    }

    public void Close()
    {
        _animator.SetBool(Animator.Visible, false);
        _isOpen = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    /// <summary>
    /// The dialog gets no close handler, so its main button is the only control here that calls
    /// Close.
    /// </summary>
    protected override IHasNode Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    Terms.WelcomeTitle,
                    onClose: null,
                    Kit.Row(Kit.Logo(), Kit.Text(Terms.WelcomeBody).Grow()).Gap(Theme.Edge),
                    Kit.MainButton(Terms.Continue, Close).Align(Anchor.Right)
                )
                .Width(720f)
        );
}
