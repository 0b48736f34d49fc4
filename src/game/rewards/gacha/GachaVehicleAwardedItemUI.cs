using Vantor.Game.Racing.Vehicles;

namespace Vantor.Game.Rewards;

/// <summary>A car won from a crate: its picture, its full name, and the mark of the range it belongs to.</summary>
public sealed class GachaVehicleAwardedItemUI(Image prizeImage, Label titleText, Node vantorLogo, Node altrexLogo)
    : AwardedItemUI
{
    private AwardIconRef? _imageRef;

    protected override void Setup(bool itemBeingAwarded, bool itemHasBeenAwarded)
    {
        Node.SetActive(true);
        var config = AwardedItemConfig.Instance.GetVehicleConfig(AwardedItem);
        _imageRef?.Dispose();
        prizeImage.Sprite = null;
        var imageRef = _imageRef = AwardedItemConfig.Instance.GetIconTextureForItem(AwardedItem);
        _ = imageRef.WhenLoaded(sprite =>
        {
            if (!prizeImage.Node.IsDestroyed)
                prizeImage.Sprite = sprite;
        });
        // The catalogue's own markup, not a stranger's text.
        titleText.Text = config?.FormattedFullName ?? "";
        vantorLogo.SetActive(config?.Category == VehicleConfig.VehicleCategory.Quenmoor);
        altrexLogo.SetActive(config?.Category == VehicleConfig.VehicleCategory.Altrex);
    }

    protected override void ReadyToAward()
    {
        AwardItem();
        Complete();
    }

    protected override void OnDestroyed() => _imageRef?.Dispose();
}
