/*
 * Draws one selectable tile in the picture grid of the preview page. The page calls Setup with
 * what a press should do, and Show once the capture is finished; until then Texture is null, which
 * the page reads as nothing to upload yet. The page also decides which tile is chosen, and the
 * tile only draws the highlight it is told to.
 */
using Vantor.Engine.Graphics;

namespace Vantor.Game.Editor.UI.Share;

/// <summary>One of the pictures a track may be published with; pressing it chooses it.</summary>
public sealed class UploadPreviewScreenshot : Component
{
    public const float Width = 152f;
    /// <summary>
    /// Keeps the 750 to 450 shape of the captured pictures: 152 wide gives 91.2 high.
    /// </summary>
    public const float Height = Width * 450f / 750f;

    private Panel _highlight = null!;
    private Image _rawImage = null!;
    private Spinner _spinner = null!;
    private Action _onSelected = delegate { };

    public Texture? Texture { get; private set; }

    public void Setup(Action onSelected) => _onSelected = onSelected;

    public void Show(Texture texture)
    {
        Texture = texture;
        _rawImage.Sprite = texture;
        _spinner.StopSpinning();
    }

    /// <summary>Lets the picture go; the chosen one is kept by the wizard for the upload.</summary>
    public void Forget()
    {
        Texture = null;
        _rawImage.Sprite = null;
    }

    public void SetHighlighted(bool highlighted) => _highlight.Node.SetActive(highlighted);

    /// <summary>
    /// The highlight lies over the picture, so it lets input through for a press to reach the card.
    /// </summary>
    protected override IHasNode? Build() =>
        Kit.Card(
                () => _onSelected(),
                Kit.Stack(
                    _rawImage = new Image
                    {
                        Fit = ImageFit.Cover,
                        Radius = Theme.Corner,
                        Color = Color.White,
                    },
                    (_spinner = new Spinner(automaticallySpin: true)).Size(Theme.IconSize).Align(Anchor.Center)
                ),
                _highlight = new Panel(Color.Clear, Theme.Corner)
                {
                    Outline = Theme.Accent,
                    OutlineWidth = 4f,
                    BlocksInput = false,
                }.Inactive()
            )
            .Size(Width, Height)
            .Named("Screenshot");
}
