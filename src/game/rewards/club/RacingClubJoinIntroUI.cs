/*
 * Shows the club's picture, title and text, with one button that leads on. Setup fills the page
 * from the club of the player's country and stores the callback that the button calls. Setup does
 * not make the page visible: the owner does that through the Animator's ShowInstantly trigger, and
 * takes it away with HideForwards.
 */
namespace Vantor.Game.Rewards;

/// <summary>What the club is, before the form to join it.</summary>
public sealed class RacingClubJoinIntroUI : Component
{
    public const string ShowInstantly = "ShowInstantly";
    public const string HideForwards = "HideForwards";

    private Image _overviewImage = null!;
    private Label _titleText = null!;
    private Label _bodyText = null!;
    private Action? _onButtonPressed;

    public Animator Animator { get; private set; } = null!;

    public void Setup(Action onButtonPressed)
    {
        _onButtonPressed = onButtonPressed;
        var club = RacingClubJoinWidget.ClubOfPlayersCountry();
        _overviewImage.Sprite = ClubArt.Overview(club.AssetsFolder);
        _titleText.Text = RichText.Literal(
            LocalizationUtils.GetLocalizedStringFromDictionary(club.IntroScreenTitleText)
        );
        _bodyText.Text = RichText.Literal(LocalizationUtils.GetLocalizedStringFromDictionary(club.IntroScreenBodyText));
    }

    /// <summary>
    /// The callback is kept after a press, so a second press calls it again; before Setup there is
    /// none and a press does nothing.
    /// </summary>
    public void ContinueButtonPressed() => _onButtonPressed?.Invoke();

    protected override IHasNode Build()
    {
        var page = Kit.Column(
                (_overviewImage = new Image { Fit = ImageFit.Contain }).Node.Size(420f, 240f),
                _titleText = Kit.Title().Centered(),
                _bodyText = Kit.Text().Centered(),
                Kit.MainButton(Terms.Continue, ContinueButtonPressed).Named("Club continue")
            )
            .Gap(Theme.Gap)
            .Justify(0.5f)
            .Width(560f);
        // Hiding plays the entry motions backwards and switches the page off at the end, not at
        // the start, or the slide would not be seen.
        Animator = new Animator()
            .Trigger(ShowInstantly, 0.01f, amount => page.SetActive(true))
            .Trigger(
                HideForwards,
                Theme.Slide,
                Motions.SlideFrom(page, -80f, 0f).Reversed() + Motions.Fade(page).Reversed(),
                onEnd: () => page.SetActive(false)
            );
        // Starts off, so that nothing shows until ShowInstantly is triggered.
        page.SetActive(false);
        return new Node("Club intro").Containing(page.Align(Anchor.Center)).With(Animator);
    }
}
