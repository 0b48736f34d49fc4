using Vantor.Game.Social;

namespace Vantor.Game.Rewards;

public sealed partial class GachaPopupUI
{
    // The prize views are cards of a set size; the stage shows them large.
    private const float PrizeScale = 1.75f;
    private const float PrizeHeight = 180f * PrizeScale;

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
    private readonly CurrencyProfileUIElement _popupCurrencyUIElement = new();

    protected override IHasNode Build()
    {
        _animator = new Animator()
            .Flag(
                WaitingForData,
                Theme.Slide,
                Motions.Fade(_largeLoadingSpinner = new Spinner(automaticallySpin: true))
            )
            .Trigger(
                PrizeAwarded,
                Theme.Slide * 2f,
                Motions.Zoom(_awardUIParent = new Node("Prize").LaidOut(UiLayout.Stack), 0.85f)
                    + Motions.Fade(_awardUIParent, 0.4f),
                onEnd: null
            )
            .Trigger(ShowingSummary, Theme.Slide, Motions.Fade(_awardSummaryUI = new GachaAwardSummaryUI()));
        return Kit.Screen(
                CanvasOrder.PopUp,
                _background = Kit.Backdrop().Node,
                Kit.Row(_popupCurrencyUIElement).Align(Anchor.TopRight, -Theme.Edge, Theme.Edge),
                _titleTextContainer = Kit.Chip(_titleText = Kit.Display().Shadowed().Named("Prize title"))
                    .Align(Anchor.Top, 0f, 3f * Theme.Edge)
                    .Node,
                PrizeStage(_awardUIParent),
                (_racingClubBonusBanner = Kit.Chip(Kit.Strong(Terms.ClubBonus).Colored(Theme.Gold)).Node).Align(
                    Anchor.Center,
                    0f,
                    -PrizeHeight / 2f - Theme.Edge
                ),
                _awardSummaryUI.Align(Anchor.Center),
                _largeLoadingSpinner.Align(Anchor.Center),
                Kit.Column(
                        _itemsRemainingText = Kit.Strong().Centered().Colored(Theme.Muted).Named("Remaining"),
                        _prizeTermsAndConditions = Kit.Caption().Centered().Lines(2)
                    )
                    .Align(Anchor.Bottom, 0f, -4f * Theme.Edge)
                    .Width(720f),
                (_continueButton = Kit.MainButton(Terms.Continue, ContinueButtonPressed))
                    .Named("Continue")
                    .Align(Anchor.BottomRight, -Theme.Edge, -Theme.Edge)
            )
            .With(_animator);
    }

    // The zoom of each prize plays inside a stage that shows the views large.
    private static Node PrizeStage(Node prize)
    {
        var stage = new Node("Prize stage").Size(160f, 180f).Align(Anchor.Center).Containing(prize);
        stage.Rect.Scale = new Vector2(PrizeScale, PrizeScale);
        return stage;
    }
}
