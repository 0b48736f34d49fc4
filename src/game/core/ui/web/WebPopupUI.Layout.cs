/*
 * Lays out the popup as a fixed-size dialog and assigns the animator, title, page container and
 * spinner, which Show and the page's events then use.
 */
using Vantor.Engine.UI.Web;

namespace Vantor.Game.Core.UI;

public sealed partial class WebPopupUI
{
    private const float PageWidth = 760f;
    private const float PageHeight = 520f;

    private static WebViewStyle PageStyle =>
        new(Theme.TitleFont, Theme.ButtonFont, Theme.TextFont, Theme.Text, Theme.Accent, Theme.Gap);

    /// <summary>
    /// The dialog's close control goes through CloseButton, as the back button does, so both run
    /// the cancel callback.
    /// </summary>
    protected override IHasNode Build() =>
        Kit.PopUpScreen(
            out _animator,
            Kit.Dialog(
                    _title = Kit.Title(),
                    onClose: () => CloseButton().Forget(),
                    _contentsTransform = Kit.Stack((_spinner = new Spinner()).Align(Anchor.Center).Named("Spinner"))
                        .Height(PageHeight)
                        .Named("Page")
                )
                .Width(PageWidth)
        );
}
