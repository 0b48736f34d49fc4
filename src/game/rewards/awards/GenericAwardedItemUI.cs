using Vantor.Game.Services;
using Vantor.Game.Track.World;

namespace Vantor.Game.Rewards;

/// <summary>The default view of a prize: its picture and its quantity. It awards at once and calls back at once.</summary>
/// <remarks>A prize with a second picture (the points of an upgrade) wears it as a badge, when the view has one.</remarks>
public class GenericAwardedItemUI(Image prizeImage, Label? valueText, Image? secondaryImage = null) : AwardedItemUI
{
    private AwardIconRef? _imageRef;

    public Image PrizeImage => prizeImage;

    protected override void Setup(bool itemBeingAwarded, bool itemHasBeenAwarded)
    {
        if (valueText is not null)
        {
            var (value, isCounted) = ValueOf(AwardedItem);
            valueText.Text = value;
            // A number stands large; a name in the plainer face of a car's name, which has room for two lines.
            valueText.Font = isCounted ? Theme.TitleFont : Theme.ButtonFont;
        }
        if (secondaryImage is not null)
        {
            secondaryImage.Sprite = AwardedItemConfig.Instance.GetSecondarySpriteForItem(AwardedItem);
            secondaryImage.Node.SetActive(secondaryImage.Sprite is not null);
        }
        _imageRef?.Dispose();
        prizeImage.Sprite = null;
        var imageRef = _imageRef = AwardedItemConfig.Instance.GetIconTextureForItem(AwardedItem);
        _ = imageRef.WhenLoaded(sprite => prizeImage.Sprite = sprite);
    }

    // The award effect starts at the picture; the view does not wait for it.
    protected override void ReadyToAward()
    {
        AwardItem(PictureCentre());
        Complete();
    }

    protected override void OnDestroyed() => _imageRef?.Dispose();

    private Vector2 PictureCentre() => prizeImage.Node.Rect.OnCanvas.Center;

    // Coins, keys and points are counted; a single crate, track or theme is named instead of being called "1".
    private static (Text Value, bool IsCounted) ValueOf(AwardedItem item)
    {
        var counted =
            item.Quantity > 1
            || item.Type
                is AwardedItem.ItemType.currency
                    or AwardedItem.ItemType.gacha_currency
                    or AwardedItem.ItemType.trophies
                    or AwardedItem.ItemType.vehicle_upgrade
                    or AwardedItem.ItemType.racing_club_points;
        if (counted)
            return (item.Quantity.ToString(System.Globalization.CultureInfo.InvariantCulture), true);
        Text name =
            item.Type == AwardedItem.ItemType.world_theme
            && WorldThemeConfig.Instance.GetWorldTheme(item.GetStringValue("name")) is { } theme
                ? new Term($"Theme {theme.Name}")
                : RichText.Literal(AwardedItemConfig.Instance.GetAwardTypeName(item));
        return (name, false);
    }
}

/// <summary>A player icon as a prize: the icon alone, without a quantity.</summary>
public sealed class IconAwardedItemUI(Image prizeImage) : GenericAwardedItemUI(prizeImage, null);

/// <summary>Loyalty-club points: the club's points picture and the number of points.</summary>
public sealed class RaceClubPointsAwardedItemUI(Image prizeImage, Label valueText)
    : GenericAwardedItemUI(prizeImage, valueText);
