/*
 * Builds the language selector's screen: a backdrop, a logo on the left, and on the right a card
 * with the drum and the confirm button. Show and Hide drive it through the animator built here,
 * and LanguageSelected reads the choice from the drum.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class LanguageSelectorUI
{
    private const float CardWidth = 520f;
    private const float DrumHeight = 300f;
    private const float LogoInset = 96f;

    private Animator _animator = null!;
    private StringSelector _stringSelector = null!;

    // On the first start the selector is the whole screen; from the settings it stands over them, without the logo.
    protected override IHasNode Build()
    {
        var backdrop = Kit.Backdrop();
        var logo = Kit.Logo().Align(Anchor.Left, LogoInset);
        var card = Kit.Dialog(
                Terms.ChooseLanguage,
                onClose: null,
                Kit.Text(Terms.ChooseLanguageDetail).Colored(Theme.Muted),
                Kit.Drums(_stringSelector = new StringSelector().Grow()).Height(DrumHeight),
                Kit.MainButton(Terms.Continue, LanguageSelected).Named("Confirm").Align(Anchor.Right)
            )
            .Width(CardWidth)
            .Align(Anchor.Right, -LogoInset);
        var screen = Kit.Stack(backdrop, logo, card);

        // Visible moves the screen and the card together. FromSettings fades the logo from 1 to 0
        // but the backdrop only from 1 to 0.9, so it still covers most of what lies beneath.
        _animator = new Animator()
            .Flag(Animator.Visible, Theme.Slide, Motions.Fade(screen) + Motions.SlideFrom(card, 0f, Theme.Edge), screen)
            .Flag(FromSettings, Theme.Slide, Motions.Fade(logo, 1f, 0f) + Motions.Fade(backdrop, 1f, 0.9f));
        return Kit.Screen(CanvasOrder.PopUp, screen).With(_animator);
    }
}
