/*
 * Builds the screen of the prize reveal and the animator that the rest of the class drives by
 * name. Build makes the animated nodes while it sets up the animator, then places them in the
 * screen. Open later decides what is visible and where the prize stands, so the tree built here is
 * only a starting state.
 */
using Vantor.Game.Social;

namespace Vantor.Game.Rewards;

public sealed partial class GachaPopupUI
{
    // The prize views are cards of a set size; the stage shows them large.
    private const float PrizeScale = 1.75f;
    /// <summary>
    /// 180 times 1.75 is 315, the height on screen of the stage that PrizeStage makes; the club
    /// banner is placed half of that above the middle, so the two heights must stay equal.
    /// </summary>
    private const float PrizeHeight = 180f * PrizeScale;

    // Canvas units right of the middle, clear of the crate on its stand.
    private const float PrizeBesideCrate = 340f;

    private Animator _animator = null!;
    private Node _background = null!;
    private Node _awardUIParent = null!;
    private Node _titleTextContainer = null!;
    private Label _titleText = null!;
    private Label _itemsRemainingText = null!;
    private Label _prizeTermsAndConditions = null!;
    private Node _racingClubBonusBanner = null!;
    private Button _continueButton = null!;
    private Spinner _largeLoadingSpinner = null!;
    private GachaAwardSummaryUI _awardSummaryUI = null!;
    /// <summary>
    /// There is a counter for each way of opening, with a crate or without; Open sets up only the
    /// one it shows.
    /// </summary>
    private readonly CurrencyProfileUIElement _popupCurrencyUIElement = new();
    private readonly CurrencyProfileUIElement _crateOpenCurrencyUIElement = new();
    private Node _tapHint = null!;
    private Label _tapHintText = null!;
    private Node _itemsRemaining = null!;
    private Node _popupCounter = null!;
    private Node _crateCounter = null!;
    private Panel _flash = null!;

    // The white of the crate bursting, at the moment of the burst into its opening.
    private const float FlashSeconds = 1.5f;
    /// <summary>
    /// The share of the flash's run at which the crate bursts; Flash stays dark before it.
    /// </summary>
    private static readonly float FlashPeak = GachaCrate.BurstTime / FlashSeconds;

    protected override IHasNode Build()
    {
        // Comes before the screen because the spinner, stage, summary, crate counter and flash are
        // created inside these calls; placing them first would use fields that are still null.
        _animator = new Animator()
            .Flag(
                WaitingForData,
                Theme.Slide,
                Motions.Fade(_largeLoadingSpinner = new Spinner(automaticallySpin: true))
            )
            .Trigger(
                PrizeAwarded,
                Theme.Slide * 2f,
                Motions.Zoom(_awardUIParent = PrizeStage(), 0.85f * PrizeScale, PrizeScale)
                    + Motions.Fade(_awardUIParent, 0.4f),
                onEnd: null
            )
            .Trigger(ShowingSummary, Theme.Slide, Motions.Fade(_awardSummaryUI = new GachaAwardSummaryUI()))
            .Trigger(ShowCrate, Theme.Slide * 2f, Motions.Fade(_crateCounter = Kit.Row(_crateOpenCurrencyUIElement)))
            .Flag(PlayingIntro, Theme.Slide, null)
            .Trigger(OpenCrate, FlashSeconds, Flash(_flash = new Panel(Color.Clear, 0f)));
        // The offsets of the title and the club banner are repeated in PlacePrize, which sets them
        // again at each opening, so a change here has to be made there too.
        return Kit.Screen(
                CanvasOrder.PopUp,
                _background = Kit.Backdrop().Node,
                _flash.Align(Anchor.Fill),
                (_popupCounter = Kit.Row(_popupCurrencyUIElement)).Align(Anchor.TopRight, -Theme.Edge, Theme.Edge),
                _crateCounter.Align(Anchor.TopRight, -Theme.Edge, Theme.Edge),
                _titleTextContainer = Kit.Chip(_titleText = Kit.Display().Shadowed().Named("Prize title"))
                    .Align(Anchor.Top, 0f, 3f * Theme.Edge)
                    .Node,
                _awardUIParent,
                (_racingClubBonusBanner = Kit.Chip(Kit.Strong(Terms.ClubBonus).Colored(Theme.Gold)).Node).Align(
                    Anchor.Center,
                    0f,
                    -PrizeHeight / 2f - Theme.Edge
                ),
                _awardSummaryUI.Align(Anchor.Center),
                _largeLoadingSpinner.Align(Anchor.Center),
                // Under the prize: how many are still to come, the small print, and what a click does next.
                Kit.Column(
                        _itemsRemaining = Kit.Chip(_itemsRemainingText = Kit.Strong().Centered().Named("Remaining"))
                            .Align(Anchor.Top)
                            .Node,
                        _prizeTermsAndConditions = Kit.Caption().Centered().Lines(2),
                        _tapHint = Kit.Chip(_tapHintText = Kit.Title(Terms.CrateTapToOpen).Shadowed())
                            .Named("Tap hint")
                            .Align(Anchor.Top)
                            .Node
                    )
                    .Gap(Theme.Step)
                    .Align(Anchor.Bottom, 0f, -3f * Theme.Edge)
                    .Width(720f),
                (_continueButton = Kit.MainButton(Terms.Continue, ContinueButtonPressed))
                    .Named("Continue")
                    .Align(Anchor.BottomRight, -Theme.Edge, -Theme.Edge)
            )
            .With(_animator);
    }

    private static Motion Flash(Panel flash) =>
        amount =>
        {
            // Zero until the peak, then 1 falling to 0 at the end. Halfway between the peak and
            // the end the strength is 0.5, and squaring it gives an alpha of 0.85 * 0.25, about
            // 0.21, so the white fades fast at first and slowly later.
            var strength = amount < FlashPeak ? 0f : 1f - MathX.InverseLerp(FlashPeak, 1f, amount);
            // Switched off at no strength, so the full-screen panel is active only while it shows.
            flash.Node.SetActive(strength > 0f);
            flash.Color = Color.White.WithAlpha(0.85f * strength * strength);
        };

    // One prize at a time, large in the middle.
    private static Node PrizeStage()
    {
        var stage = new Node("Prize").Size(160f, 180f).Align(Anchor.Center).LaidOut(UiLayout.Stack);
        // The same scale at which the zoom of PrizeAwarded ends.
        stage.Rect.Scale = new Vector2(PrizeScale, PrizeScale);
        return stage;
    }
}
