/*
 * Builds the wizard's screen: a card that holds the step pages, the progress dots and the Back and
 * Next buttons, beside the logo on a backdrop. Build also fills the fields for the buttons and the
 * animator, so Show and the step changes can only run after it. From then on Update calls
 * ShowProgress each frame while a page is open, and the dots follow _firstScreen and _currentStep
 * without being told of a change.
 */
using Vantor.Game.Core;
using Vantor.Game.Core.UI;

namespace Vantor.Game.Social;

public sealed partial class AccountSetupUI
{
    private const float CardWidth = 720f;
    private const float CardHeight = 580f;
    private const float DotSize = 10f;

    // Keeps the logo on the left and the card on the right apart, even on the narrowest canvas.
    private const float Margin = 2f * Theme.Edge;

    private Animator _animator = null!;
    private TextButton _forwardButton = null!;
    private TextButton _backButton = null!;
    private readonly Spinner _spinner = new();
    private readonly Spinner _bigSpinner = new();
    private readonly List<Panel> _dots = [];

    protected override IHasNode Build()
    {
        // The pages lie over one another in one stack, and the step changes show one and hide
        // another. The order in which the player meets them comes from _steps, not from here.
        var pages = Kit.Stack(
                _dateOfBirthStep.Named("DateOfBirth"),
                _privacyPolicyStep.Named("PrivacyPolicy"),
                _nameEntryStep.Named("NameEntry"),
                _iconSelectionStep.Named("IconSelection"),
                _countrySelectionStep.Named("CountrySelection"),
                _regionSelectionStepStep.Named("RegionSelection"),
                _finalStep.Named("Final"),
                _bigSpinner.Align(Anchor.Center)
            )
            .Grow();
        // One dot for each entry of _steps, under the same index; a step added there needs a dot
        // here, or ShowProgress has none to light for the last page.
        for (var i = 0; i < 7; i++)
            _dots.Add(new Panel(Theme.Raised, Theme.Pill) { BlocksInput = false }.Size(DotSize));

        var card = Kit.Panel(
                Kit.Row(_dots).Gap(Theme.Step).Align(Anchor.TopRight),
                pages,
                Kit.Row(
                    (_backButton = Kit.Button(Terms.Back, BackButtonPressed, Icons.Back)).Named("Back"),
                    Kit.Spacer(),
                    _spinner,
                    (_forwardButton = Kit.MainButton(Terms.Next, ForwardButtonPressed)).Named("Next")
                )
            )
            .Size(CardWidth, CardHeight)
            .Align(Anchor.Right, -Margin);
        card.Shadow = Theme.Edge;

        var screen = Kit.Stack(Kit.Backdrop(), Kit.Logo().Align(Anchor.Left, Margin), card);
        // The fade covers the whole screen but only the card slides, so the logo and backdrop stay
        // in place. Show and PlayerInfoSet switch the flag.
        _animator = new Animator().Flag(
            Animator.Visible,
            Theme.Slide,
            Motions.Fade(screen) + Motions.SlideFrom(card, 0f, Theme.Edge),
            screen
        );
        return Kit.Screen(CanvasOrder.PopUp, screen).With(_animator);
    }

    // The dots count the pages that the player walks through, from the first one shown.
    private void ShowProgress()
    {
        for (var i = 0; i < _dots.Count; i++)
        {
            // With _firstScreen at 1 and _currentStep at 3, dot 0 is hidden, dots 1 and 2 are
            // faint, dot 3 is bright and dots 4 to 6 are plain.
            _dots[i].Node.SetActive(i >= _firstScreen);
            _dots[i].Color =
                i == _currentStep ? Theme.Accent
                : i < _currentStep ? Theme.Accent.WithAlpha(0.45f)
                : Theme.Raised;
        }
    }
}
