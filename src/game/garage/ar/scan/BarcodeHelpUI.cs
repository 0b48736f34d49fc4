/*
 * Shows a dialog of three scanning steps over the scanner and ties it to the back button. Show
 * activates the node, raises the animator's flag and pushes CloseButton as a back action. The
 * dialog's own controls and the back button all end in CloseButton, which pops that entry and
 * lowers the flag.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Garage;

/// <summary>How to scan a toy: where its codes are printed, and what to do without a camera.</summary>
public sealed class BarcodeHelpUI : SingletonBehaviour<BarcodeHelpUI>
{
    private Animator _animator = null!;

    /// <summary>
    /// Closing lowers only the flag and leaves the node active, so both must be checked.
    /// </summary>
    public bool IsShowing => Node.IsActiveSelf && _animator.GetBool(Animator.Visible);

    public void Show()
    {
        // A second call while open would push a second back entry for the same dialog.
        if (IsShowing)
            return;

        Node.SetActive(true);
        _animator.SetBool(Animator.Visible, true);
        BackButtonUI.Instance?.PushBackButtonAction(nameof(BarcodeHelpUI), CloseButton, BackButtonUI.SpriteType.Back);
    }

    public void CloseButton()
    {
        BackButtonUI.Instance?.PopBackButtonOnlyIfCurrentAction(CloseButton);
        _animator.SetBool(Animator.Visible, false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    protected override IHasNode Build()
    {
        var dialog = Kit.Dialog(
            Terms.BarcodeHelpTitle,
            CloseButton,
            Step("Barcode", Terms.BarcodeHelpBarcode),
            Step("Qrcode", Terms.BarcodeHelpQrCode),
            Step("ImageSearch", Terms.BarcodeHelpNoCamera),
            Kit.MainButton(Terms.Ok, CloseButton)
        );
        return Kit.Screen(CanvasOrder.PopUp + 2, Kit.PopUp(out _animator, dialog));
    }

    private static Node Step(string icon, Term text) =>
        Kit.Row(Kit.Picture(Icon.Named(icon), 2f * Theme.IconSize, Theme.Accent), Kit.Text(text).Grow()).Gap(Theme.Gap);
}
