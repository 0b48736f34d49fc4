namespace Vantor.Game.Core.UI;

public sealed partial class LoadingScreen
{
    private const float FadeTime = 0.35f;
    private const float TrackPictureHeight = 396f;
    private const float AboutWidth = 440f;

    // Lifts the track's picture clear of the footer, into the middle of what is left above it.
    private const float TrackPictureLift = -56f;

    // Where the picture's card stands on a canvas of the reference height; a taller canvas, of a squarer window,
    // makes it taller between the same two lines, where it would leave a band empty above the footer.
    private static readonly Insets ShowcaseMargin = new(
        2f * Theme.Edge,
        (UiSystem.ReferenceSize.Y - TrackPictureHeight) / 2f - Theme.Step + TrackPictureLift,
        2f * Theme.Edge,
        (UiSystem.ReferenceSize.Y - TrackPictureHeight) / 2f - Theme.Step - TrackPictureLift
    );

    private Animator _animator = null!;
    private Label _loadingTipText = null!;
    private Fill _loadingProgressBar = null!;
    private LoadingText _loadingText = null!;
    private AddressedImage _worldThemeImage = null!;
    private AddressedImage _mainImage = null!;
    private Node _themedBackgroundContainer = null!;
    private Node _neutralLoadingScreen = null!;
    private Node _motorsportLoadingScreen = null!;
    private Node _altrexLoadingScreen = null!;
    private Node _trackShowcase = null!;
    private Image _trackPicture = null!;
    private TrackFacts _trackFacts = null!;
    private TrackFacts _raceFacts = null!;

    protected override Node Build()
    {
        var cover = Kit.Backdrop()
            .Containing(
                _mainImage = new AddressedImage { Fit = ImageFit.Cover },
                _themedBackgroundContainer = Kit.Stack(
                    _worldThemeImage = new AddressedImage { Fit = ImageFit.Cover },
                    Kit.Shadow(Anchor.TopEdge, 320f).Faded(0.8f),
                    (_raceFacts = new TrackFacts()).Width(AboutWidth).Align(Anchor.TopLeft).Margin(2f * Theme.Edge)
                ),
                _trackShowcase = TrackShowcase(),
                _neutralLoadingScreen = Masthead(null).Named("NeutralArt"),
                _motorsportLoadingScreen = Masthead(null).Named("MotorsportArt"),
                _altrexLoadingScreen = Masthead(Kit.Title(Terms.AltrexEdition).Colored(Theme.Gold).Shadowed())
                    .Named("AltrexArt"),
                Footer()
            );

        _animator = Node.Add(
            new Animator().Flag(Animator.Visible, FadeTime, InTwoSteps(cover.Node), shows: cover).Value(ShowInstantly)
        );
        return Kit.Screen(CanvasOrder.Loading, cover);
    }

    // What the screen shows goes first and the plain backdrop after it, so that the backdrop alone crosses with the
    // screen beneath: a title of one never lies over a logo of the other.
    private static Motion InTwoSteps(Node cover) =>
        amount =>
        {
            cover.Rect.Alpha = MathX.Clamp01(2f * amount);
            var content = MathX.Clamp01(2f * amount - 1f);
            foreach (var child in cover.Children)
                child.Rect.Alpha = content;
        };

    // Shaded at the foot too, so that the art's own lines do not show through the footer's see-through back.
    private static Node Masthead(Label? edition) =>
        Kit.Stack(
            Kit.Shadow(Anchor.TopEdge, 280f).Faded(0.6f),
            Kit.Shadow(Anchor.BottomEdge, 200f).Faded(0.7f),
            Kit.Column(Kit.Logo(), edition).Gap(Theme.Step).Align(Anchor.TopLeft).Margin(2f * Theme.Edge)
        );

    // Without a splash picture of its own, the screen shows off one of the island's tracks: what it is under the logo,
    // and its picture beside that.
    private Node TrackShowcase()
    {
        // A wide window widens the picture, which then shows less of the sea above and below the island.
        var card = Kit.Panel((_trackPicture = new Image { Fit = ImageFit.Cover, Radius = Theme.Corner }).Grow())
            .Padding(Theme.Step)
            .Grow();
        card.Shadow = Theme.Edge;
        var about = (_trackFacts = new TrackFacts()).Width(AboutWidth);
        return Kit.Row(about, card).Gap(Theme.Edge).Align(Anchor.Fill).Margin(ShowcaseMargin).Named("TrackShowcase");
    }

    private Panel Footer() =>
        Kit.Panel(
                Kit.Row(
                        Kit.Column(
                                Kit.Caption(Terms.LoadingTipHeading).Colored(Theme.Accent),
                                _loadingTipText = Kit.Strong().Lines(2)
                            )
                            .Gap(Theme.Tight)
                            .Justify(1f)
                            .Grow(),
                        (
                            _loadingText = new LoadingText(Kit.Text().Lines(2).Aligned(0f, 1f).Colored(Theme.Muted))
                        ).Width(240f)
                    )
                    .Gap(2f * Theme.Edge),
                _loadingProgressBar = Kit.ProgressBar()
            )
            .Colored(Theme.Scrim)
            .Align(Anchor.BottomEdge)
            .Margin(Theme.Edge);
}
