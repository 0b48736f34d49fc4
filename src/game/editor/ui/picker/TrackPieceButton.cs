/*
 * Shows one track piece with its count or lock and hands taps to a callback together with the
 * piece's orientation. Create builds the nodes, and Setup must follow before a tap does anything.
 * The lock state, count, alpha and orientation are remembered, so that repeated calls with the
 * same count or orientation return early and alpha can be applied again.
 */
using Vantor.Game.Editor.Catalogue;
using Vantor.Game.Track.Layout;

namespace Vantor.Game.Editor.UI.Picker;

/// <summary>One piece in the picker: its picture either way round, how many are left, or a lock.</summary>
public sealed class TrackPieceButton : Component
{
    private const float LockedAlpha = 0.5f;

    private AddressedImage _image = null!;
    private AddressedImage _rotatedImage = null!;
    private Label _numberAvailableText = null!;
    private Image _lockedIcon = null!;
    private Action<WorldPieceConfig, bool> _onWorldPieceSelected = delegate { };
    private int _previousQuantity = -1;
    private bool _unlocked;
    private float _alpha = 1f;

    /// <summary>Off for a neighbour glimpsed at the edge of the magnified strip, whose count would stand over the chosen piece.</summary>
    public bool ShowsCount { get; init; } = true;

    public WorldPieceConfig? CurrentWorldPiece { get; private set; }
    public bool IsReversed { get; private set; }
    public string CountText => _numberAvailableText.Node.IsActive ? _numberAvailableText.PlainText : "";

    /// <summary>A button of the picker, or, tinted, a picture of the magnified strip that leaves taps to the strip.</summary>
    public static TrackPieceButton Create(float size, Color? tint = null, bool showsCount = true)
    {
        var button = new TrackPieceButton { ShowsCount = showsCount };
        IHasNode[] faces =
        [
            button._image = new AddressedImage { Fit = ImageFit.Contain, Color = tint ?? Color.White },
            button._rotatedImage = new AddressedImage { Fit = ImageFit.Contain, Color = tint ?? Color.White },
            button._lockedIcon = Kit.Picture(Icons.Lock, Theme.IconSize, tint)
                .Align(Anchor.TopRight, -Theme.Step, Theme.Step),
            button._numberAvailableText = Kit.Strong()
                .Colored(tint ?? Theme.Gold)
                .Align(Anchor.BottomRight, -Theme.Step, -Theme.Tight),
        ];
        if (tint is null)
            button._numberAvailableText.Shadowed();
        foreach (var image in new[] { button._image, button._rotatedImage })
            image.Margin(Theme.Step).Untouchable();
        IHasNode holder = tint is null ? Kit.Card(button.Tap, faces) : new Node("Picture").Containing(faces);
        return holder.Size(size).Named(tint is null ? "Piece" : "Magnified").With(button).Node.Get<TrackPieceButton>()!;
    }

    public void Setup(
        WorldPieceConfig config,
        bool unlocked,
        int numberAvailable,
        bool reversed,
        Action<WorldPieceConfig, bool> onSelected
    )
    {
        _onWorldPieceSelected = onSelected;
        if (config != CurrentWorldPiece)
        {
            CurrentWorldPiece = config;
            _image.LoadImage(config.PreviewSprite).Forget();
            // A piece with no reversed picture leaves the former one in _rotatedImage, which stays
            // hidden because SetReversedState checks the same validity.
            if (config.PreviewSpriteReversed.IsValid)
                _rotatedImage.LoadImage(config.PreviewSpriteReversed).Forget();
            // Lets SetQuantityAvailable past its guard even when the new piece has as many left as
            // the old one, say 3 and 3.
            _previousQuantity = -1;
        }
        // Stored first because SetAlpha and SetQuantityAvailable below both read it.
        _unlocked = unlocked;
        _lockedIcon.Node.SetActive(!unlocked);
        _numberAvailableText.Node.SetActive(unlocked && ShowsCount);
        SetAlpha(_alpha);
        SetQuantityAvailable(numberAvailable);
        // The opposite value gets SetReversedState past its guard, so the pictures are switched to
        // fit the new piece even when the orientation is unchanged.
        IsReversed = !reversed;
        SetReversedState(reversed);
    }

    public void SetReversedState(bool reversed)
    {
        if (reversed == IsReversed)
            return;

        // Kept even for a piece without a reversed picture: the ordinary picture then stays up,
        // and Tap still reports the piece as reversed.
        IsReversed = reversed;
        var showsReversed = reversed && CurrentWorldPiece?.PreviewSpriteReversed.IsValid == true;
        _image.Node.SetActive(!showsReversed);
        _rotatedImage.Node.SetActive(showsReversed);
    }

    public void SetQuantityAvailable(int quantity)
    {
        if (quantity == _previousQuantity)
            return;

        _previousQuantity = quantity;
        // With 3 left of an unlocked piece the label reads x3. For a locked or unlimited piece the
        // text is still written but hidden, so CountText does not return it.
        var isShown = _unlocked && ShowsCount && quantity != WorldPiecesCatalogue.Unlimited;
        _numberAvailableText.Node.SetActive(isShown);
        _numberAvailableText.Text = "x" + quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetAlpha(float alpha)
    {
        // The unscaled alpha is kept so that Setup can apply it again when the lock state changes;
        // a locked piece given 0.5 is drawn at 0.25.
        _alpha = alpha;
        Node.Rect.Alpha = alpha * (_unlocked ? 1f : LockedAlpha);
    }

    private void Tap()
    {
        if (CurrentWorldPiece is { } piece)
            _onWorldPieceSelected(piece, IsReversed);
    }
}
