/*
 * Builds the nodes of the claim pop-up and fills the fields through which the rest of the class
 * drives them. The right-hand column holds four areas, for asking for an e-mail address,
 * confirming one, offering a code and showing it, and Setup leaves exactly one of them active.
 * Spinners share a stack with what they stand in for, so the code swaps the two by hiding one and
 * starting the other. The buttons call CloseButton, SubmitEmail, RevealCode and
 * ShowTermsAndConditions.
 */
namespace Vantor.Game.Rewards;

public sealed partial class RealItemClaimUI
{
    private const float EmailLength = 254f;
    private const float FaceWidth = 380f;
    private const float ClaimWidth = 360f;
    private const float Height = 420f;

    /// <summary>
    /// These fields are null until Build has run; the animator and the face come back through out
    /// parameters, the others are assigned inside the tree.
    /// </summary>
    private Animator _animator = null!;
    private PrizeFace _face = null!;
    private Node _contents = null!;
    private Spinner _spinner = null!;
    private Label _smallPrint = null!;
    private Button _smallPrintButton = null!;
    private Node _emailArea = null!;
    private Node _emailInputArea = null!;
    private TextField _emailInput = null!;
    private Spinner _emailSubmitSpinner = null!;
    private Node _emailAlreadyProvidedArea = null!;
    private Node _codeArea = null!;
    private Label _readyToClaimWithoutEmailText = null!;
    private Node _claimWithoutEmailButton = null!;
    private Spinner _claimingWithoutEmailSpinner = null!;
    private Node _codeAvailableArea = null!;
    private Image _codeImage = null!;
    private Spinner _codeLoadingSpinner = null!;
    private Label _codeAvailableText = null!;
    private Node _codeMissing = null!;
    private Label _realItemCurrentTimeText = null!;

    // The prize on the left; on the right, how to claim it, then the clock and the small print.
    protected override IHasNode Build()
    {
        // The areas that Setup hides are still built here, so switching between them only toggles
        // nodes. The spacer comes after them, to take up the room left above the clock and the
        // small print.
        var claim = Kit.Column(
                EmailArea(),
                EmailAlreadyProvidedArea(),
                CodeArea(),
                CodeAvailableArea(),
                Kit.Spacer(),
                _realItemCurrentTimeText = Kit.Caption().Named("Clock"),
                _smallPrint = Kit.Caption().Lines(4).Named("Small print"),
                _smallPrintButton = Kit.LinkButton(Terms.SmallPrint, ShowTermsAndConditions)
            )
            .Gap(Theme.Step)
            .Width(ClaimWidth);
        // The content is both columns and one Edge between them. The dialog is two Edges wider,
        // hence three in its width, which leaves one on each side.
        return Kit.Screen(
            CanvasOrder.PopUp + 20,
            Kit.PopUp(
                out _animator,
                Kit.Dialog(
                        Terms.PrizeClaimTitle,
                        CloseButton,
                        Kit.Stack(
                                _contents = Kit.Row(PrizeFaceLayout.Large(out _face, FaceWidth, Height), claim)
                                    .Gap(Theme.Edge)
                                    .Named("Claim"),
                                (_spinner = new Spinner()).Align(Anchor.Center)
                            )
                            .Size(FaceWidth + Theme.Edge + ClaimWidth, Height)
                    )
                    .Width(FaceWidth + ClaimWidth + 3f * Theme.Edge)
            )
        );
    }

    /// <summary>
    /// The prompt stays outside the stack, so it remains readable while SubmitEmail hides the field
    /// and its button and the spinner turns in their place.
    /// </summary>
    private Node EmailArea()
    {
        _emailInput = Kit.TextField((int)EmailLength, Terms.PrizeEmailPlaceholder).Named("Email");
        return _emailArea = Kit.Column(
                Kit.Text(Terms.PrizeEmailPrompt),
                Kit.Stack(
                    _emailInputArea = Kit.Row(
                            _emailInput.Grow(),
                            Kit.MainButton(Terms.PrizeEmailSend, SubmitEmail).Named("Send")
                        )
                        .Gap(Theme.Step),
                    (_emailSubmitSpinner = new Spinner()).Align(Anchor.Center)
                )
            )
            .Gap(Theme.Step)
            .Named("Email area");
    }

    /// <summary>
    /// Shown for a prize claimed without a code, both when it is opened again and straight after
    /// SubmitEmail succeeds.
    /// </summary>
    private Node EmailAlreadyProvidedArea() =>
        _emailAlreadyProvidedArea = Kit.Row(
                Kit.Picture(Icons.Check, Theme.IconSize, Theme.Good),
                Kit.Text(Terms.PrizeEmailProvided).Grow()
            )
            .Gap(Theme.Step)
            .Named("Email provided");

    /// <summary>
    /// The field keeps the button's node, not the button, because it is only ever shown and hidden.
    /// The text above it is filled by Setup when the prize says how many hours a code lasts.
    /// </summary>
    private Node CodeArea() =>
        _codeArea = Kit.Column(
                _readyToClaimWithoutEmailText = Kit.Text(),
                Kit.Stack(
                    _claimWithoutEmailButton = Kit.MainButton(Terms.PrizeRevealCode, RevealCode)
                        .Named("Reveal code")
                        .Node,
                    (_claimingWithoutEmailSpinner = new Spinner()).Align(Anchor.Center)
                )
            )
            .Gap(Theme.Step)
            .Named("Code area");

    /// <summary>
    /// Picture, spinner and missing-code text lie over one another on the plate, and LoadCode
    /// decides which is seen. The plate is white whatever the theme, so the text on it is given the
    /// Ink colour.
    /// </summary>
    private Node CodeAvailableArea() =>
        _codeAvailableArea = Kit.Column(
                new Panel(Color.White, Theme.Corner)
                    .Height(150f)
                    .Containing(
                        (_codeImage = new Image { Fit = ImageFit.Contain }).Node.Align(Anchor.Fill, Theme.Step),
                        (_codeLoadingSpinner = new Spinner()).Align(Anchor.Center),
                        _codeMissing = Kit.Text(Terms.PrizeCodeMissing)
                            .Colored(Theme.Ink)
                            .Centered()
                            .Align(Anchor.Center)
                            .Node
                    ),
                _codeAvailableText = Kit.Strong().Named("Code valid for")
            )
            .Gap(Theme.Step)
            .Named("Code available");
}
