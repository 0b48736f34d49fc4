using System.Globalization;
using Vantor.Game.Services;

namespace Vantor.Game.Rewards;

/// <summary>A small badge for one prize: its picture, and "+ " and the quantity when there is more than one.</summary>
public sealed partial class PrizeAwardUI : Component
{
    public const string ShowTrigger = "Show";

    // A car of a rarity has no picture until it is drawn from the crate.
    private const string FallbackPicture = "Gift";

    private AwardedItem? _awardedItem;
    private AwardIconRef? _imageRef;

    public AwardedItem? AwardedItem => _awardedItem;

    /// <summary>The quantity as shown, or none when it is hidden.</summary>
    public string? ValueText => _valueText.Node.IsActiveSelf ? _valueText.PlainText : null;

    public void Show(AwardedItem awardedItem)
    {
        _awardedItem = awardedItem;
        _imageRef?.Dispose();
        var imageRef = _imageRef = AwardedItemConfig.Instance.GetIconTextureForItem(awardedItem);
        _prizeImage.Sprite = null;
        _ = imageRef.WhenLoaded(sprite => _prizeImage.Sprite = sprite ?? PrizeArt.Named(FallbackPicture));

        var quantity = awardedItem.Quantity;
        _valueText.Node.SetActive(quantity != 1);
        _valueText.Text = "+ " + quantity.ToString("N0", CultureInfo.CurrentCulture);
        _animator.SetTrigger(ShowTrigger);
    }

    /// <summary>Just after the quantity's last digit, on the canvas, for what flies out of the badge.</summary>
    public Vector2 ValueTextWorldPosition()
    {
        var text = _valueText.Node.Rect.OnCanvas;
        return new Vector2(text.X + _valueText.Measure(float.PositiveInfinity).X / 2f, text.Center.Y);
    }

    protected override void OnDestroyed() => _imageRef?.Dispose();
}
